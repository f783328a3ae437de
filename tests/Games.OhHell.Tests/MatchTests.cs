/*
 * Runs whole matches and checks their bookkeeping from the first deal to the last. One test lets
 * the search play a match, then rebuilds it from the same constructor arguments and the recorded
 * move identifiers and compares the final states. The other follows seeded matches and adds up the
 * deal scores itself.
 */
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
        SearchMatch match = SearchMatch.Play(new Game(seed, 0, players, open), new FixedBudget(40));
        var final = (Game)match.Final;
        Assert.Equal(13, match.Deals);
        Assert.Equal(12, final.Round);

        State replayed = MatchRecord.Replay(new Game(seed, 0, players, open), match.MoveIds);

        var again = (Game)replayed;
        Assert.Equal(final.Points, again.Points);
        Assert.Equal(final.Bids, again.Bids);
        Assert.Equal(final.Tricks, again.Tricks);
        Assert.Equal(final.Reward, again.Reward);
        Assert.Null(again.NextRound());
    }

    [Theory]
    [MemberData(nameof(SeedRows.Of), 12, MemberType = typeof(SeedRows))]
    public void Every_deal_hands_out_all_its_tricks_and_the_points_add_up_the_deal_scores(int seed)
    {
        // The sum lives outside the callback so that it carries over from deal to deal; its length
        // is known only once a finished deal shows how many seats play.
        int[]? summed = null;
        MatchRecord.Play(new OhHellFixture(), seed, state =>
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
            // At the end of a deal Points already includes that deal's scores, so the sums must
            // agree here and not one deal later.
            Assert.Equal(summed, deal.Points);
        });
    }
}
