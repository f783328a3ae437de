/*
 * Checks the bidding stage of Oh Hell: who bids when, which bids are offered, and who knows them.
 * Bids are made one seat at a time and end with the dealer, after which an environment move shows
 * them and play begins. The tests drive deals by move identifiers and read the stage, the current
 * seat and each observer's remaining possibilities along the way.
 */
using ismcts;
using ismcts_games.OhHell;
using Game = ismcts_games.OhHell.OhHell;

namespace Games.OhHell.Tests;

public sealed class BiddingTests
{
    [Theory]
    [InlineData(4, 2, new[] { 3, 0, 1, 2 })]
    [InlineData(4, 3, new[] { 0, 1, 2, 3 })]
    [InlineData(2, 0, new[] { 1, 0 })]
    [InlineData(7, 6, new[] { 0, 1, 2, 3, 4, 5, 6 })]
    public void Seats_bid_from_the_one_after_the_dealer_round_to_the_dealer(int players, int dealer, int[] order)
    {
        var deal = new Game(9, dealer, players, false);
        var seen = new List<int>();
        // The stage changes with the last bid, so the loop also proves that each seat bids exactly
        // once.
        while (deal.CurrentStage == Game.Stage.Bid)
        {
            seen.Add(deal.CurrentPlayer);
            Deals.Play(deal, "bid_1");
        }
        Assert.Equal(order, seen);

        // The dealer's bid leaves the turn with the dealer, for the bids to be shown.
        Assert.Equal(Game.Stage.ShowBids, deal.CurrentStage);
        Assert.Equal(dealer, deal.CurrentPlayer);
        Move show = Assert.Single(deal.Moves);
        Assert.Equal("show_bids", show.MoveID);
        Assert.True(show.IsEnvironmentMove);

        Deals.Play(deal, "show_bids");
        Assert.Equal(Game.Stage.Play, deal.CurrentStage);
        Assert.Equal((dealer + 1) % players, deal.CurrentPlayer);
    }

    [Theory]
    [InlineData(0, "bid_0 bid_1 bid_2 bid_3 bid_4 bid_5 bid_6 bid_7")]
    [InlineData(3, "bid_0 bid_1 bid_2 bid_3 bid_4")]
    [InlineData(6, "bid_0 bid_1")]
    [InlineData(7, "bid_0 bid_1 bid_2")]
    [InlineData(12, "bid_0 bid_1 bid_2 bid_3 bid_4 bid_5 bid_6 bid_7")]
    public void Any_number_of_tricks_from_none_to_the_hand_size_may_be_bid(int round, string bids)
    {
        Game deal = Deals.AtRound(3, round, 0, 4);
        Assert.Equal(bids, Deals.Ids(deal));
        // One more option than there are cards, because zero is a bid too: a hand of four gives
        // the five bids 0 to 4.
        Assert.Equal(Enumerable.Range(0, Game.ROUNDS[round] + 1), deal.BidOptions);
    }

    [Fact]
    public void The_dealer_may_bid_so_that_the_bids_add_up_to_the_hand_size()
    {
        Game deal = Deals.AtRound(5, 4, 1, 3);
        // Seat 1 deals, so seats 2 and 0 bid first. A third bid of 1 brings the sum to 3, the kind
        // of total that a common variant of the game forbids the dealer.
        Deals.Play(deal, "bid_1", "bid_1");
        Assert.Equal(1, deal.CurrentPlayer);
        Assert.Contains(deal.Moves, m => m.MoveID == "bid_1");
        Deals.Play(deal, "bid_1");
        Assert.Equal([1, 1, 1], deal.Bids);
    }

    [Fact]
    public void A_bid_is_known_to_its_bidder_alone_until_the_bids_are_shown()
    {
        var deal = new Game(4, 2, 3, false);
        Deals.Play(deal, "bid_2");

        Assert.Equal(2, deal.Bids[0]);
        Assert.Equal([2], deal.BidInfo[0].GetPossibilities(0));
        // Seats are 0 to 2, so index 3 is the observer without a seat. With seven cards in hand,
        // all eight bids from 0 to 7 stay possible for these observers.
        foreach (int observer in new[] { 1, 2, 3 })
        {
            Assert.Equal(Enumerable.Range(0, 8), deal.BidInfo[observer].GetPossibilities(0).Order());
        }

        // The bids add up to 9, more than the seven tricks to be won: each bid is limited by the
        // hand size alone, not by the sum.
        Deals.Play(deal, "bid_0", "bid_7", "show_bids");

        for (int observer = 0; observer <= 3; observer++)
        {
            for (int seat = 0; seat < 3; seat++)
            {
                // Once shown, each bid is narrowed to its one true value for every observer, the
                // seatless one included.
                Assert.Equal([deal.Bids[seat]], deal.BidInfo[observer].GetPossibilities(seat));
            }
        }
        Assert.Equal([2, 0, 7], deal.Bids);
    }

    [Fact]
    public void Bid_moves_are_named_for_the_bidder_and_hidden_from_the_others()
    {
        var bid = new Bid(3);
        // The public name leaves out the number, which would otherwise give the bid away before
        // the bids are shown.
        Assert.Equal(("bid_3", "Bid 3", "Bid", false), (bid.MoveID, bid.PrivateNamePrior, bid.PublicNameAfter, bid.IsEnvironmentMove));
        var show = new ShowBids();
        Assert.Equal(("show_bids", "Show Bids", "Show Bids", true, 1.0), (show.MoveID, show.PrivateNamePrior, show.PublicNameAfter, show.IsEnvironmentMove, show.EnvironmentMoveWaitTime));
        Assert.Empty(bid.AiComments);
        Assert.Equal(0.0, bid.MoveOrder);

        // A bid built elsewhere names the move the deal offers.
        var deal = new Game(1, 0, 4, false);
        // Bids are offered upwards from zero, so index 3 holds the bid of 3. The two are separate
        // objects, so this needs equality by value.
        Assert.Equal(deal.Moves[3], bid);
    }
}
