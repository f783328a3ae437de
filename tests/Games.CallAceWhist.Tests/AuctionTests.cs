/*
 * Follows the auction from the opening offer to its end. A seat either passes, and is skipped from
 * then on, or makes a bid higher than the standing one, chosen from a short window of the ladder
 * in Bid.Bids. Once a bid stands and three seats have passed, the last bidder becomes declarer and
 * the stage turns to Declaration. Four passes finish the deal with no declarer, no score and a
 * next round.
 */
using ismcts_games.CallAceWhist;
using ismcts_games.Shared.French;
using Game = ismcts_games.CallAceWhist.CallAceWhist;

namespace Games.CallAceWhist.Tests;

public sealed class AuctionTests
{
    [Fact]
    public void The_first_seat_is_offered_the_pass_the_four_sevens_and_the_solo()
    {
        var deal = new Game(0, 0);
        Assert.Equal(Game.Stage.Bidding, deal.CurrentStage);
        Assert.Equal(1, deal.CurrentPlayer);
        Assert.Equal("bid_pass bid_Seven_None bid_Seven_Tournee bid_Seven_GoodOnes bid_Seven_Halves bid_Solo_None", Deals.Ids(deal));
        // Until the auction is won the declarer is -1, and a bid of None with no attachment stands
        // for no bid yet.
        Assert.Equal(-1, deal.Declarer);
        Assert.Equal(new Bid(BidValue.None, BidAttachment.None), deal.Bid);
    }

    /// <summary>
    /// The solo is listed last although it may rank lower: Solo comes right after the plain Nine on
    /// the ladder, so with Solo standing the offer goes on from Nine Tournee. Above Thirteen Halves
    /// there is nothing left, so only the pass remains.
    /// </summary>
    [Theory]
    [InlineData("bid_Seven_None", "bid_Seven_Tournee bid_Seven_GoodOnes bid_Seven_Halves bid_Eight_None bid_Solo_None")]
    [InlineData("bid_Nine_None", "bid_Nine_Tournee bid_Nine_GoodOnes bid_Nine_Halves bid_Ten_None bid_Solo_None")]
    [InlineData("bid_Solo_None", "bid_Nine_Tournee bid_Nine_GoodOnes bid_Nine_Halves bid_Ten_None bid_PureSolo_None")]
    [InlineData("bid_Twelve_GoodOnes", "bid_Twelve_Halves bid_Thirteen_None bid_Thirteen_Tournee bid_Thirteen_GoodOnes")]
    [InlineData("bid_Thirteen_GoodOnes", "bid_Thirteen_Halves")]
    [InlineData("bid_Thirteen_Halves", "")]
    public void A_bid_is_followed_by_the_next_four_plain_steps_and_the_next_solo(string bid, string offer)
    {
        var deal = new Game(3, 0);
        Bid standing = Bid.Bids.Single(b => new BidMake(b).MoveID == bid);
        // Reach the bid from the bottom so any standing bid can be tried.
        while (deal.Bid != standing)
        {
            // With no bid made yet IndexOf gives -1, so the first bid also counts as a climb.
            int at = Array.IndexOf(Bid.Bids, deal.Bid);
            // Takes the wanted bid as soon as it is offered, otherwise the highest plain step.
            // Moves[0] is the pass, so index 4 is the fourth step, bid_Seven_Halves at the start;
            // Math.Min covers shorter offers.
            string next = deal.Moves.Select(m => m.MoveID).Contains(bid) ? bid : deal.Moves[Math.Min(4, deal.Moves.Length - 1)].MoveID;
            Deals.Play(deal, next);
            // The strict climb keeps the loop finite, since the ladder has an end.
            Assert.True(Array.IndexOf(Bid.Bids, deal.Bid) > at);
        }
        // Trim drops the trailing space when the expected offer is empty.
        Assert.Equal(("bid_pass " + offer).Trim(), Deals.Ids(deal));
    }

    [Fact]
    public void Seats_bid_in_turn_from_the_dealers_left_and_passed_seats_are_skipped()
    {
        // Dealer 2 puts seat 3 first.
        var deal = new Game(5, 2);
        var order = new List<int>();
        foreach (string id in new[] { "bid_Seven_None", "bid_pass", "bid_Seven_Tournee", "bid_Eight_None", "bid_pass", "bid_Nine_None" })
        {
            order.Add(deal.CurrentPlayer);
            Deals.Play(deal, id);
        }
        // Seat 0 passed, then seat 3; seats 1 and 2 go on alone.
        Assert.Equal([3, 0, 1, 2, 3, 1], order);
        Assert.Equal(2, deal.CurrentPlayer);
        Deals.Play(deal, "bid_pass");

        // The third pass ends the auction: the last bidder declares.
        Assert.Equal(Game.Stage.Declaration, deal.CurrentStage);
        Assert.Equal(1, deal.Declarer);
        Assert.Equal(1, deal.CurrentPlayer);
        Assert.Equal(new Bid(BidValue.Nine, BidAttachment.None), deal.Bid);
        Assert.Equal([true, false, true, true], deal.Passed);
    }

    [Fact]
    public void After_three_passes_without_a_bid_the_last_seat_may_still_bid_and_so_declares()
    {
        // With dealer 1 the passes come from seats 2, 3 and 0. Three passes end an auction only
        // when a bid stands, so here the dealer still gets a turn, and a bid from it ends the
        // auction at once.
        var deal = new Game(6, 1);
        Deals.Play(deal, "bid_pass", "bid_pass", "bid_pass");
        Assert.Equal(1, deal.CurrentPlayer);
        Assert.Equal(Game.Stage.Bidding, deal.CurrentStage);

        Deals.Play(deal, "bid_Seven_GoodOnes");

        Assert.Equal(Game.Stage.Declaration, deal.CurrentStage);
        Assert.Equal(1, deal.Declarer);
        Assert.Equal(1, deal.CurrentPlayer);
        // Good Ones play clubs from the end of the auction.
        Assert.Equal(Suit.Clubs, deal.Trump);
    }

    [Fact]
    public void Four_passes_make_a_void_deal_that_still_counts_as_a_round()
    {
        var deal = new Game(7, 0);
        // Starting points other than zero show that a void deal keeps them and hands them on,
        // rather than resetting them.
        int[] points = [4, -4, 2, -2];
        points.CopyTo(deal.Points, 0);

        Deals.Play(deal, "bid_pass", "bid_pass", "bid_pass", "bid_pass");

        Assert.True(deal.GameOver);
        Assert.Empty(deal.Moves);
        Assert.Equal(points, deal.Points);
        Assert.Equal([0.0, 0.0, 0.0, 0.0], deal.Reward);
        Assert.All(Enumerable.Range(0, 4), seat => Assert.Equal(0, deal.GetScore(seat)));
        Assert.False(deal.DidDeclarerWin);
        var next = (Game)deal.NextRound()!;
        Assert.Equal(1, next.Round);
        Assert.Equal(points, next.Points);
    }
}
