using Conformance;
using ismcts;
using Game = ismcts_games.OhHell.OhHell;

namespace Games.OhHell.Tests;

public sealed class MatchTests
{
    [Theory]
    [InlineData(2024, 4, false)]
    [InlineData(77, 3, true)]
    public void A_match_played_by_the_search_ends_and_replays_from_its_seed_and_identifiers(int seed, int players, bool open)
    {
        var budget = new FixedBudget(40);
        var ids = new List<string>();
        State state = new Game(seed, 0, players, open);
        int deals = 1;
        while (true)
        {
            while (state.Moves.Length > 0)
            {
                Move move = state.Moves.Length == 1
                    ? state.Moves[0]
                    : state.FindMove(new Ismcts().Search(state, budget)![0].MoveID)!;
                ids.Add(move.MoveID);
                state.Move(move);
            }
            Assert.True(state.GameOver);
            State? next = state.NextRound();
            if (next is null)
            {
                break;
            }
            deals++;
            ids.Add(GameFixture.NextRoundId);
            state = next;
        }
        var final = (Game)state;
        Assert.Equal(13, deals);
        Assert.Equal(12, final.Round);

        State replayed = new Game(seed, 0, players, open);
        foreach (string id in ids)
        {
            replayed = id == GameFixture.NextRoundId ? replayed.NextRound()! : Apply(replayed, id);
        }

        var again = (Game)replayed;
        Assert.Equal(final.Points, again.Points);
        Assert.Equal(final.Bids, again.Bids);
        Assert.Equal(final.Tricks, again.Tricks);
        Assert.Equal(final.Reward, again.Reward);
        Assert.Null(again.NextRound());
    }

    [Fact]
    public void Every_deal_hands_out_all_its_tricks_and_the_points_add_up_the_deal_scores()
    {
        var fixture = new OhHellFixture();
        for (int seed = 0; seed < 12; seed++)
        {
            int[]? summed = null;
            MatchRecord.Play(fixture, seed, state =>
            {
                if (!state.GameOver)
                {
                    return;
                }
                var deal = (Game)state;
                summed ??= new int[deal.Players];
                Assert.Equal(Game.ROUNDS[deal.Round], deal.Tricks.Sum());
                for (int seat = 0; seat < deal.Players; seat++)
                {
                    summed[seat] += deal.GetPoints(seat);
                }
                Assert.Equal(summed, deal.Points);
            });
        }
    }

    private static State Apply(State state, string id)
    {
        Move? move = state.FindMove(id);
        Assert.True(move is not null, $"{id} is not legal on replay");
        state.Move(move);
        return state;
    }
}
