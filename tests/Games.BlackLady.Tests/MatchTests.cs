/*
 * Plays whole matches and checks their points deal by deal. One test lets the search play from a
 * fixed seed, then rebuilds the match from that seed and the recorded move identifiers and
 * compares the outcome. The other plays a match per seed and keeps its own running sum. Both pass
 * finished deals to AssertDealPointsAddUp.
 */
using Conformance;
using ismcts;
using Game = ismcts_games.BlackLady.BlackLady;

namespace Games.BlackLady.Tests;

public sealed class MatchTests
{
    [Fact]
    public void A_match_played_by_the_search_ends_and_replays_from_its_seed_and_identifiers()
    {
        const int seed = 2024;
        SearchMatch match = SearchMatch.Play(new Game(seed, 0), new FixedBudget(50), deal => AssertDealPointsAddUp((Game)deal), maxDeals: 39);
        var final = (Game)match.Final;
        Assert.Contains(final.Penalty, p => p >= Game.MAX_PENALTY);

        (State replayed, _) = MatchRecord.Replay(new BlackLadyFixture(), seed, match.MoveIds);

        var again = (Game)replayed;
        Assert.Equal(final.Penalty, again.Penalty);
        Assert.Equal(final.RoundPenalty, again.RoundPenalty);
        Assert.Equal(final.Round, again.Round);
        // A null next round shows that the replay, too, ended the match.
        Assert.Null(again.NextRound());
    }

    [Theory]
    [MemberData(nameof(SeedRows.Of), 20, MemberType = typeof(SeedRows))]
    public void Every_deal_hands_out_26_points_or_the_moon_shot_total_and_the_totals_add_them_up(int seed)
    {
        var summed = new int[4];
        MatchRecord.Play(new BlackLadyFixture(), seed, state =>
        {
            // RoundPenalty is added to the sum only once the deal is over, so points of a deal in
            // progress are not counted.
            if (!state.GameOver)
            {
                return;
            }
            var deal = (Game)state;
            AssertDealPointsAddUp(deal);
            for (int seat = 0; seat < 4; seat++)
            {
                summed[seat] += deal.RoundPenalty[seat];
            }
            Assert.Equal(summed, deal.Penalty);
        });
    }

    private static void AssertDealPointsAddUp(Game deal)
    {
        Assert.True(deal.GameOver);
        int total = deal.RoundPenalty.Sum();
        // A moon shot totals 78 (three seats at 26, one at 0), so a check for 26 alone would
        // reject it.
        bool moon = deal.RoundPenalty.Count(p => p == 0) == 1 && deal.RoundPenalty.Count(p => p == 26) == 3;
        Assert.True(total == 26 || moon, $"deal points {string.Join(",", deal.RoundPenalty)}");
    }
}
