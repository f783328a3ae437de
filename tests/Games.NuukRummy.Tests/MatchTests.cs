using Conformance;
using ismcts;
using Game = ismcts_games.NuukRummy.NuukRummy;

namespace Games.NuukRummy.Tests;

public sealed class MatchTests
{
    [Fact]
    public void A_match_played_by_the_search_runs_two_deals_a_seat_and_replays_to_the_same_scores()
    {
        const int seed = 7;
        // Below about a hundred iterations the search discards nearly at random and deals drag on.
        var budget = new FixedBudget(100);
        var summed = new int[4];
        SearchMatch match = SearchMatch.Play(new Game(seed, seed % 4, 4), budget, deal => AssertKnocked((Game)deal, summed));
        var final = (Game)match.Final;
        Assert.Equal(8, match.Deals);

        var replayed = (Game)MatchRecord.Replay(new Game(seed, seed % 4, 4), match.MoveIds);

        Assert.Equal(final.Penalty, replayed.Penalty);
        Assert.Equal(final.RoundPenalty, replayed.RoundPenalty);
        Assert.Equal(final.Winner, replayed.Winner);
        Assert.Null(replayed.NextRound());
    }

    /// <summary>
    /// Whole matches played by the playout weights: every deal ends with a knock and the totals
    /// add up; and at every few positions a clone determinized for any observer keeps what that
    /// observer knows, leaves the real deal as it was, and plays on to the knock.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 2)]
    [InlineData(2, 7)]
    public void Matches_played_by_the_playout_weights_end_every_deal_with_a_knock(int seed, int players)
    {
        var fixture = new NuukRummyFixture();
        var random = new SeededRandom(seed);
        var summed = new int[players];
        State state = new Game(seed, 0, players);
        int step = 0;
        while (true)
        {
            while (!state.GameOver)
            {
                if (step++ % 7 == 0)
                {
                    CheckDeterminization(fixture, state, random);
                }
                state.Move(Deals.Weighted(state, random));
            }
            Assert.Empty(state.Moves);
            AssertKnocked((Game)state, summed);
            State? next = state.NextRound();
            if (next is null)
            {
                break;
            }
            state = next;
        }
        Assert.Equal(2 * players - 1, ((Game)state).Round);
    }

    private static void CheckDeterminization(NuukRummyFixture fixture, State state, SeededRandom random)
    {
        string before = fixture.Fingerprint(state);
        for (int observer = -1; observer < state.Players; observer++)
        {
            State clone = Sampling.DeterminizeKeepingKnowledge(fixture, state, observer);
            if (observer == state.CurrentPlayer)
            {
                while (!clone.GameOver)
                {
                    clone.Move(Deals.Weighted(clone, random));
                }
            }
        }
        Assert.Equal(before, fixture.Fingerprint(state));
    }

    /// <summary>The deal ended with a knock: the knocker pays nothing and the match totals grew by the deal's penalties.</summary>
    private static void AssertKnocked(Game deal, int[] summed)
    {
        Assert.True(deal.GameOver);
        Assert.InRange(deal.Winner, 0, deal.Players - 1);
        Assert.Equal(0, deal.RoundPenalty[deal.Winner]);
        Assert.InRange(deal.Multiplier, 1, 8);
        Assert.Equal(1.0, deal.Reward[deal.Winner]);
        for (int seat = 0; seat < summed.Length; seat++)
        {
            Assert.Equal(0, deal.RoundPenalty[seat] % deal.Multiplier);
            summed[seat] += deal.RoundPenalty[seat];
        }
        Assert.Equal(summed, deal.Penalty);
    }
}
