using Conformance;
using ismcts;
using Game = ismcts_games.GermanWhist.GermanWhist;

namespace Games.GermanWhist.Tests;

public sealed class MatchTests
{
    [Fact]
    public void A_match_played_by_the_search_ends_and_replays_from_its_seed_and_identifiers()
    {
        const int seed = 2024;
        var budget = new FixedBudget(50);
        var ids = new List<string>();
        State state = new GermanWhistFixture().NewMatch(seed);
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
            Assert.Equal(13, ((Game)state).Tricks.Sum());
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
        Assert.Equal(4, deals);
        Assert.True(final.Points.Sum() > 0);

        (State replayed, _) = MatchRecord.Replay(new GermanWhistFixture(), seed, ids);

        var again = (Game)replayed;
        Assert.Equal(final.Points, again.Points);
        Assert.Equal(final.Tricks, again.Tricks);
        Assert.Equal(3, again.Round);
        Assert.Null(again.NextRound());
    }

    [Fact]
    public void Every_deal_books_the_tricks_above_six_to_the_seat_that_took_seven_or_more()
    {
        var fixture = new GermanWhistFixture();
        for (int seed = 0; seed < 20; seed++)
        {
            var summed = new int[2];
            MatchRecord.Play(fixture, seed, state =>
            {
                if (!state.GameOver)
                {
                    return;
                }
                var deal = (Game)state;
                Assert.Equal(13, deal.Tricks.Sum());
                for (int seat = 0; seat < 2; seat++)
                {
                    summed[seat] += Math.Max(0, deal.Tricks[seat] - 6);
                }
                Assert.Equal(summed, deal.Points);
            });
        }
    }
}
