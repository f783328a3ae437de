/*
 * Checks how bids and tricks turn into points, points into rewards, and one deal into the next.
 * Several tests write Bids, Tricks or Points directly instead of playing, and clear the cache
 * before they read Reward. The reward has two forms: before the last deal it tells who made the
 * bid, in the last one it ranks the match totals. The remaining tests follow NextRound through the
 * thirteen deals and check which tables are refused.
 */
using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.OhHell.OhHell;

namespace Games.OhHell.Tests;

public sealed class ScoringTests
{
    /// <summary>
    /// A bid of 3 made exactly gives 10 + 3 * 5 = 25; a bid of 4 with one trick misses by three and
    /// gives -15. Too many tricks cost as much as too few.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(3, 3, 25)]
    [InlineData(7, 7, 45)]
    [InlineData(2, 4, -10)]
    [InlineData(4, 1, -15)]
    [InlineData(1, 0, -5)]
    [InlineData(0, 7, -35)]
    public void An_exact_bid_scores_10_plus_5_a_trick_and_a_miss_loses_5_a_trick_of_difference(int bid, int tricks, int points)
    {
        var deal = new Game(0, 0, 3, false);
        deal.Bids[1] = bid;
        deal.Tricks[1] = tricks;
        Assert.Equal(points, deal.GetPoints(1));
    }

    [Fact]
    public void The_deals_scores_are_booked_at_its_last_trick_only()
    {
        Game deal = Deals.Scripted(5, 0, false, "A♦ 2♣", "K♦ 3♣");
        deal.Points[0] = 40;
        deal.Points[1] = -5;
        Deals.Play(deal, "bid_2", "bid_1", "show_bids");
        Deals.Play(deal, "play_K♦", "play_A♦", "take_trick");
        // The first trick is taken but one card each remains, so the totals set above must not
        // have moved.
        Assert.Equal([40, -5], deal.Points);

        Deals.Play(deal, "play_2♣", "play_3♣", "take_trick");

        // Seat 1 bid first (dealer 0): seat 1 bid 2 and missed by one, seat 0 bid 1 and made it.
        Assert.Equal([1, 2], deal.Bids);
        Assert.Equal([1, 1], deal.Tricks);
        Assert.Equal([40 + 15, -5 - 5], deal.Points);
        Assert.Equal([1.0, 0.0], deal.Reward);
    }

    /// <summary>
    /// Each distinct higher total divides the reward by four, and equal totals share a rank. With
    /// 50, 30, 30, 10 the last seat has two distinct totals above it, not three, and gets 1/16.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 30, 30, 10 }, new[] { 1, 0.25, 0.25, 0.0625 })]
    [InlineData(new[] { 10, 30, 50, 30 }, new[] { 0.0625, 0.25, 1, 0.25 })]
    [InlineData(new[] { 20, 20, 20, 20 }, new[] { 1.0, 1, 1, 1 })]
    [InlineData(new[] { -10, 5, 5, 60 }, new[] { 0.0625, 0.25, 0.25, 1 })]
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { 1 / 64.0, 0.0625, 0.25, 1 })]
    public void The_last_deals_reward_ranks_the_match_points_with_ties_sharing(int[] points, double[] reward)
    {
        Game deal = Deals.AtRound(0, 12, 0, 4);
        points.CopyTo(deal.Points, 0);
        // Bids and tricks play no part in the last deal.
        deal.Tricks[0] = deal.Bids[0];
        deal.ClearCache();
        Assert.Equal(reward, deal.Reward);
    }

    [Fact]
    public void Before_the_last_deal_the_reward_is_1_for_a_made_bid_whatever_the_points()
    {
        Game deal = Deals.AtRound(0, 11, 0, 3);
        // Seat 2 leads the match by far but misses its bid, so its reward must still be 0.
        deal.Points[2] = 100;
        deal.Bids[0] = 2;
        deal.Tricks[0] = 2;
        deal.Bids[1] = 1;
        deal.Tricks[1] = 0;
        deal.Bids[2] = 0;
        deal.Tricks[2] = 3;
        deal.ClearCache();
        Assert.Equal([1.0, 0.0, 0.0], deal.Reward);
    }

    [Fact]
    public void The_next_deal_takes_one_card_fewer_the_next_dealer_and_seed_and_the_points()
    {
        // Dealer 3 of four is the last seat, so the next dealer has to wrap around to seat 0.
        var deal = new Game(40, 3, 4, true);
        int[] totals = [5, 0, -30, 12];
        totals.CopyTo(deal.Points, 0);

        var next = (Game)deal.NextRound()!;

        Assert.Equal(1, next.Round);
        Assert.All(next.Hands, h => Assert.Equal(6, h.Count));
        Assert.Equal(Card.GetDeck(41, 0), next.Cards);
        Assert.Equal(0, next.Dealer);
        Assert.Equal(1, next.CurrentPlayer);
        Assert.Equal(Game.Stage.Bid, next.CurrentStage);
        Assert.Equal(totals, next.Points);
        // The totals are copied, so scores booked in the next deal cannot change the finished one.
        Assert.NotSame(deal.Points, next.Points);
        Assert.True(next.LastCardOpen);
        Assert.Equal(4, next.Players);
        Assert.Equal([0, 0, 0, 0], next.Tricks);
        Assert.Equal([0, 0, 0, 0], next.Bids);
    }

    [Fact]
    public void A_match_is_thirteen_deals_of_seven_cards_down_to_one_and_back()
    {
        Assert.Equal([7, 6, 5, 4, 3, 2, 1, 2, 3, 4, 5, 6, 7], Game.ROUNDS);
        State? state = new Game(6, 1, 5, false);
        var sizes = new List<int>();
        // NextRound returns null after the thirteenth deal, which ends the loop. The deals need
        // not be played out for this.
        while (state is not null)
        {
            var deal = (Game)state;
            sizes.Add(deal.Hands[0].Count);
            Assert.Equal(deal.Round, sizes.Count - 1);
            state = deal.NextRound();
        }
        Assert.Equal(Game.ROUNDS, sizes);
    }

    /// <summary>
    /// Seven cards each for eight players would take 56 of 52 cards, while seven players need only
    /// 49. Four players have the seats 0 to 3, so dealers 4 and -1 are off the table.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(8, 0)]
    [InlineData(4, 4)]
    [InlineData(4, -1)]
    public void A_table_the_deck_cannot_serve_or_a_dealer_off_the_table_is_refused(int players, int dealer)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Game(0, dealer, players, false));
    }
}
