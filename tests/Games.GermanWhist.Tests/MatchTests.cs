/*
 * Checks whole German Whist matches, both those chosen by the search and those played from a seed.
 * The first test plays a match, then rebuilds it from the seed and the recorded move identifiers
 * and compares the two ends. The second keeps its own running score beside the game's and compares
 * them at the end of each deal.
 */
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
        SearchMatch match = SearchMatch.Play(new GermanWhistFixture().NewMatch(seed), new FixedBudget(50), deal => Assert.Equal(13, ((Game)deal).Tricks.Sum()));
        var final = (Game)match.Final;
        Assert.Equal(4, match.Deals);
        Assert.True(final.Points.Sum() > 0);

        (State replayed, _) = MatchRecord.Replay(new GermanWhistFixture(), seed, match.MoveIds);

        var again = (Game)replayed;
        Assert.Equal(final.Points, again.Points);
        Assert.Equal(final.Tricks, again.Tricks);
        Assert.Equal(3, again.Round);
        Assert.Null(again.NextRound());
    }

    [Theory]
    [MemberData(nameof(SeedRows.Of), 20, MemberType = typeof(SeedRows))]
    public void Every_deal_books_the_tricks_above_six_to_the_seat_that_took_seven_or_more(int seed)
    {
        var summed = new int[2];
        MatchRecord.Play(new GermanWhistFixture(), seed, state =>
        {
            if (!state.GameOver)
            {
                return;
            }
            var deal = (Game)state;
            Assert.Equal(13, deal.Tricks.Sum());
            for (int seat = 0; seat < 2; seat++)
            {
                // Six tricks or fewer add nothing: a 9–4 deal adds 3 and 0. The array outlives the
                // callback, so it is compared with points carried over from earlier deals.
                summed[seat] += Math.Max(0, deal.Tricks[seat] - 6);
            }
            Assert.Equal(summed, deal.Points);
        });
    }
}
