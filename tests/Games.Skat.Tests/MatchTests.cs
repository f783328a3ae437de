/*
 * Checks how deals are chained into a match through NextRound, which yields the following deal or
 * null at the end. A match has six counted deals, rounds 0 to 5, and the cards follow from the
 * seed alone, so a list of move identifiers is enough to replay it.
 */
using Conformance;
using ismcts;
using ismcts_games.Skat;

namespace Games.Skat.Tests;

// The game's class, not this project's namespace of the same name.
using Skat = ismcts_games.Skat.Skat;

public sealed class MatchTests
{
    [Fact]
    public void A_match_played_by_the_search_runs_six_deals_and_replays_to_the_same_scores()
    {
        const int seed = 42;
        var roundScores = new List<string>();
        // Each deal's scores are stored as text at the callback, a snapshot that later changes to
        // the array cannot touch.
        SearchMatch match = SearchMatch.Play(new Skat(seed, 0, ramsch: true), new FixedBudget(25), deal => roundScores.Add(string.Join(",", ((Skat)deal).RoundScore)));
        var final = (Skat)match.Final;
        Assert.Equal(6, match.Deals);
        Assert.Equal(5, final.Round);

        var replay = (Skat)MatchRecord.Replay(new SkatRamschFixture(), seed, match.MoveIds).State;
        Assert.Equal(final.Score, replay.Score);
        Assert.Equal(final.RoundScore, replay.RoundScore);
        Assert.Equal(final.game, replay.game);
        Assert.Null(replay.NextRound());
        // The match score is the sum of the deals' scores.
        int[] total = new int[3];
        foreach (string deal in roundScores)
        {
            int[] scores = deal.Split(',').Select(int.Parse).ToArray();
            for (int s = 0; s < 3; s++)
            {
                total[s] += scores[s];
            }
        }
        Assert.Equal(total, final.Score);
    }

    [Fact]
    public void The_next_deal_moves_the_dealer_and_seed_on_and_carries_the_score()
    {
        // Dealer 2 wraps round to 0, and seed 10 becomes 11.
        var first = new Skat(10, 2, ramsch: true);
        first.Score[0] = 36;

        var second = (Skat)first.NextRound()!;

        Assert.Equal(0, second.Dealer);
        Assert.Equal(1, second.Round);
        Assert.Equal([36, 0, 0], second.Score);
        Assert.Equal(new Skat(11, 0, ramsch: true).Cards, second.Cards);
        // A shared array would let points scored in the second deal change the first.
        Assert.NotSame(first.Score, second.Score);
        // The Ramsch option travels with the match.
        second.Apply("pass pass pass");
        Assert.True(second.IsRamsch);
    }

    /// <summary>
    /// Round stays at 5 after three passes, although the dealer still moves from 2 to 0. Once a
    /// seat has called, the deal counts and nothing follows it.
    /// </summary>
    [Fact]
    public void A_deal_passed_out_without_Ramsch_is_dealt_again_without_counting_even_the_last()
    {
        State state = new Skat(20, 0, ramsch: false);
        for (int round = 0; round < 5; round++)
        {
            state = state.NextRound()!;
        }
        var last = (Skat)state;
        Assert.Equal(5, last.Round);

        last.Apply("pass pass pass");
        var again = (Skat)last.NextRound()!;

        Assert.Equal(5, again.Round);
        Assert.Equal(0, again.Dealer);
        again.Apply("pass pass call_0");
        Assert.Null(again.NextRound());
    }
}
