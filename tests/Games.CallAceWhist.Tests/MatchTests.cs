/*
 * Plays whole matches, by search or from seeds, and checks what must hold across deals. A match is
 * four deals whose points carry over and sum to zero, and it can be rebuilt from its seed and move
 * identifiers alone. The last test pins the exact cards of one seeded deal.
 */
using Conformance;
using ismcts;
using Game = ismcts_games.CallAceWhist.CallAceWhist;

namespace Games.CallAceWhist.Tests;

public sealed class MatchTests
{
    [Fact]
    public void A_match_played_by_the_search_ends_after_four_deals_and_replays_from_its_seed_and_identifiers()
    {
        const int seed = 2024;
        SearchMatch match = SearchMatch.Play(new CallAceWhistFixture().NewMatch(seed), new FixedBudget(40));
        var final = (Game)match.Final;
        Assert.Equal(4, match.Deals);
        // Rounds count from zero, so the fourth deal is round 3.
        Assert.Equal(3, final.Round);
        Assert.Equal(0, final.Points.Sum());

        (State replayed, _) = MatchRecord.Replay(new CallAceWhistFixture(), seed, match.MoveIds);

        var again = (Game)replayed;
        Assert.Equal(final.Points, again.Points);
        Assert.Equal(final.Tricks, again.Tricks);
        Assert.Equal(final.Bid, again.Bid);
        Assert.Null(again.NextRound());
    }

    [Theory]
    [MemberData(nameof(SeedRows.Of), 40, MemberType = typeof(SeedRows))]
    public void Every_deal_books_its_settlement_once_and_the_points_always_add_up_to_nothing(int seed)
    {
        // Holds the points carried into the current deal. It is refreshed while nobody has bid or
        // passed, then compared at the end, so a settlement booked twice or not at all would break
        // the sum.
        int[] before = new int[4];
        MatchRecord.Play(new CallAceWhistFixture(), seed, state =>
        {
            var deal = (Game)state;
            if (!state.GameOver)
            {
                if (deal.CurrentStage == Game.Stage.Bidding && deal.Declarer < 0 && deal.Passed.All(p => !p))
                {
                    deal.Points.CopyTo(before, 0);
                }
                return;
            }
            int[] scores = [.. Enumerable.Range(0, 4).Select(deal.GetScore)];
            Assert.Equal(0, scores.Sum());
            Assert.Equal(before.Zip(scores, (b, s) => b + s), deal.Points);
            int tricks = deal.Tricks.Sum();
            // Solo contracts may stop before thirteen tricks, once the declarer has more than the
            // bid allows. A deal without a declarer has no tricks at all.
            bool soloLostEarly = deal.Declarer >= 0
                && deal.Tricks[deal.Declarer] > ismcts_games.CallAceWhist.BidExtensions.GetMaxAcceptable(deal.Bid.bidValue);
            Assert.True(deal.Declarer < 0 ? tricks == 0 : tricks == 13 || soloLostEarly, $"seed {seed}: {tricks} tricks");
            // The ceiling is the best possible win: 3.0 for a bid of thirteen plus 0.5 * 13 / 13
            // for taking all the tricks.
            Assert.All(deal.Reward, r => Assert.InRange(r, 0.0, 3.5));
        });
    }

    [Fact]
    public void The_throttle_benchmarks_deal_is_fixed()
    {
        var deal = new Game(0, 0);
        Assert.Equal(1, deal.CurrentPlayer);
        // The 55 slots are dealt in blocks: 54 down to 42 for seat 0, 41 to 29 for seat 1, 15 to 3
        // for seat 3 and 2 to 0 for the pile. A change in the shuffle or the dealing order shows
        // up here.
        Assert.Equal(Enumerable.Range(42, 13).Reverse(), deal.Hands[0]);
        Assert.Equal(Enumerable.Range(29, 13).Reverse(), deal.Hands[1]);
        Assert.Equal(Enumerable.Range(3, 13).Reverse(), deal.Hands[3]);
        Assert.Equal([2, 1, 0], deal.Exchange);
        Assert.Equal(
            "6♣ 3♥ Q♦ 9♠ 10♥ 9♥ 10♣ 2♥ 10♠ J♥ 3♠ 4♥ 9♣",
            string.Join(" ", deal.Hands[0].Select(s => deal.Cards[s])));
        Assert.Equal("Q♣ 7♦ 4♠", string.Join(" ", deal.Exchange.Select(s => deal.Cards[s])));
        Assert.Equal(new Game(0, 0).Cards, deal.Cards);
    }
}
