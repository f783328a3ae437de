/*
 * Checks how a deal is settled in points, how the reward for the search is worked out, and how one
 * deal leads to the next. Most tests set up a contract through the auction and then write trick
 * counts straight into the deal instead of playing cards. Cached results must be cleared after
 * such a write, before scores or rewards are read. Scores sum to zero, while the reward pays
 * winners by the bid and losers by their standing in the match.
 */
using ismcts;
using Game = ismcts_games.CallAceWhist.CallAceWhist;

namespace Games.CallAceWhist.Tests;

public sealed class ScoringTests
{
    /// <summary>Seat 0 wins the auction with nine and Halves, each other seat having bid once.</summary>
    private const string NineHalves = "bid_Seven_Halves bid_Eight_Halves bid_Nine_None bid_Nine_Tournee bid_Nine_Halves";

    /// <summary>Seat 0 wins the auction with the bids (made in turn from seat 0), goes through the declaration and takes the tricks given.</summary>
    private static Game Settled(string bids, string declaration, int[] tricks)
    {
        Game deal = Mixed.Deal();
        Deals.Auction(deal, bids.Split(' '));
        // An empty text means stopping right after the auction. Splitting it would give one empty
        // identifier, which is no move to play.
        if (declaration.Length > 0)
        {
            Deals.Play(deal, declaration.Split(' '));
        }
        tricks.CopyTo(deal.Tricks, 0);
        // Tricks were changed behind the game's back, so results it has kept must be dropped or
        // the old ones could be returned.
        deal.ClearCache();
        return deal;
    }

    /// <summary>
    /// Seven is worth 1 point, nine and solo 3, pure solo 4. With a partner both sides win or lose
    /// that amount per seat; alone, the declarer wins or loses it three times. Nine is made with 5
    /// + 4 tricks and lost with 4 + 4.
    /// </summary>
    [Theory]
    // Declarer and partner (the ace of clubs, seat 1) make nine: one bid's worth each way.
    [InlineData(NineHalves, "declare_ace_Clubs", new[] { 5, 4, 2, 2 }, true, new[] { 3, 3, -3, -3 })]
    [InlineData(NineHalves, "declare_ace_Clubs", new[] { 4, 4, 3, 2 }, false, new[] { -3, -3, 3, 3 })]
    // Calling his own ace leaves the declarer alone: three times the bid.
    [InlineData(NineHalves, "declare_ace_Hearts", new[] { 9, 2, 1, 1 }, true, new[] { 9, -3, -3, -3 })]
    [InlineData(NineHalves, "declare_ace_Hearts", new[] { 8, 3, 1, 1 }, false, new[] { -9, 3, 3, 3 })]
    // A called ace that never falls is settled as a declarer alone.
    [InlineData("bid_Seven_GoodOnes", "declare_ace_Spades", new[] { 6, 3, 2, 2 }, false, new[] { -3, 1, 1, 1 })]
    [InlineData("bid_Seven_GoodOnes", "", new[] { 7, 2, 2, 2 }, true, new[] { 3, -1, -1, -1 })]
    // Solo contracts are lost by taking too many tricks.
    [InlineData("bid_Solo_None", "", new[] { 1, 4, 4, 4 }, true, new[] { 9, -3, -3, -3 })]
    [InlineData("bid_Solo_None", "", new[] { 2, 4, 4, 3 }, false, new[] { -9, 3, 3, 3 })]
    [InlineData("bid_Solo_None bid_pass bid_pass bid_Nine_Tournee bid_PureSolo_None", "", new[] { 0, 0, 0, 0 }, true, new[] { 12, -4, -4, -4 })]
    public void The_deal_is_settled_in_bid_points_and_adds_up_to_nothing(
        string bids, string declaration, int[] tricks, bool made, int[] scores)
    {
        Game deal = Settled(bids, declaration, tricks);
        Assert.Equal(made, deal.DidDeclarerWin);
        Assert.Equal(scores, Enumerable.Range(0, 4).Select(deal.GetScore));
    }

    /// <summary>
    /// Partners see their joint count, 5 + 4 = 9, and so do their opponents, 3 + 1 = 4. Where the
    /// ace of spades was called but not played, seat 0 counts only its own 5 and the rest share 8.
    /// </summary>
    [Fact]
    public void Each_side_counts_its_own_tricks()
    {
        Game deal = Settled(NineHalves, "declare_ace_Clubs", [5, 4, 3, 1]);
        Assert.Equal([9, 9, 4, 4], Enumerable.Range(0, 4).Select(deal.GetTricks));
        Game alone = Settled("bid_Seven_GoodOnes", "declare_ace_Spades", [5, 4, 3, 1]);
        Assert.Equal([5, 8, 8, 8], Enumerable.Range(0, 4).Select(alone.GetTricks));
    }

    [Fact]
    public void Losers_are_rewarded_by_their_place_in_the_standings_and_winners_by_the_bid()
    {
        Game deal = Settled(NineHalves, "declare_ace_Clubs", [5, 4, 2, 2]);
        int[] points = [10, 10, -5, -15];
        points.CopyTo(deal.Points, 0);
        deal.ClearCache();

        double[] reward = deal.Reward;

        // A win pays 1 + 2 * log(value + 1) / log(8). Nine is worth 3, so this is 1 + 2 * 2/3,
        // about 2.3333, and half the side's share of the thirteen tricks is added.
        double winner = 1 + 2 * Math.Log(4) / Math.Log(8);
        Assert.Equal(winner + 0.5 * 9 / 13, reward[0], 12);
        Assert.Equal(winner + 0.5 * 9 / 13, reward[1], 12);
        // The top group, the two seats on 10, would weigh 0.25. Seat 2 on -5 is in the second
        // group, 0.25 * 0.25 = 0.0625, and seat 3 on -15 in the third, 0.015625.
        Assert.Equal(0.0625 + 0.5 * 4 / 13, reward[2], 12);
        Assert.Equal(0.015625 + 0.5 * 4 / 13, reward[3], 12);
    }

    /// <summary>
    /// A tie does not use up places: with 7, -4, 7 and -10, seat 1 is in the second group although
    /// two seats stand above it, and gets 0.0625. In the third row the order 5, 2, -3, -4 puts
    /// seats 0 and 1 in groups three and four.
    /// </summary>
    [Theory]
    [InlineData(new[] { -3, -3, 3, 3 }, 0.0625, 0.0625)]
    [InlineData(new[] { 0, 0, 0, 0 }, 0.25, 0.25)]
    [InlineData(new[] { -3, -4, 5, 2 }, 0.015625, 0.00390625)]
    [InlineData(new[] { 7, -4, 7, -10 }, 0.25, 0.0625)]
    public void Equal_standings_share_a_weight_and_each_lower_group_gets_a_quarter_of_the_one_above(
        int[] points, double seat0, double seat1)
    {
        // Declarer and partner lose nine with eight tricks.
        Game deal = Settled(NineHalves, "declare_ace_Clubs", [4, 4, 3, 2]);
        points.CopyTo(deal.Points, 0);
        deal.ClearCache();
        double share = 0.5 * 8 / 13;
        Assert.Equal(seat0 + share, deal.Reward[0], 12);
        Assert.Equal(seat1 + share, deal.Reward[1], 12);
        // The defenders have won, so seat 2 is paid by the bid and its side's 3 + 2 tricks,
        // whatever the standings say.
        Assert.Equal(1 + 2 * Math.Log(4) / Math.Log(8) + 0.5 * 5 / 13, deal.Reward[2], 12);
    }

    [Fact]
    public void A_solo_contract_adds_no_trick_share_for_winners_or_losers()
    {
        // Nothing has been booked yet, because the tricks were written in and not played, so the
        // seats stand level and the three losers get the first group's full 0.25.
        Game deal = Settled("bid_Solo_None", "exchange_pass", [1, 4, 4, 4]);
        Assert.Equal([1 + 2 * Math.Log(4) / Math.Log(8), 0.25, 0.25, 0.25], deal.Reward);
    }

    /// <summary>
    /// The values run from 1 for seven to 7 for thirteen. Thirteen gives 1 + 2 * log(8) / log(8) =
    /// 3.0, the top of the scale, and eight, worth 2, gives 1 + 2 * log(3) / log(8), about 2.0566.
    /// </summary>
    [Theory]
    [InlineData("bid_Seven_GoodOnes", 1.6667)]
    [InlineData("bid_Seven_Halves bid_Eight_GoodOnes", 2.0566)]
    [InlineData("bid_Solo_None", 2.3333)]
    [InlineData("bid_Solo_None bid_PureSolo_None", 2.5480)]
    [InlineData("bid_Solo_None bid_PureSolo_None bid_Open_None", 2.7233)]
    [InlineData("bid_Solo_None bid_PureSolo_None bid_Open_None bid_PureOpen_None", 2.8716)]
    [InlineData("bid_Seven_Halves bid_Eight_Halves bid_Nine_Halves bid_Ten_Halves bid_Eleven_Halves bid_Twelve_Halves bid_Thirteen_Halves", 3.0)]
    public void A_winner_is_paid_by_the_logarithm_of_the_bid_and_a_trick_contract_adds_the_sides_tricks(string bids, double paid)
    {
        Game deal = Mixed.Deal();
        Deals.Auction(deal, bids.Split(' '));
        int declarer = deal.Declarer;
        int needed = ismcts_games.CallAceWhist.BidExtensions.GetMinAcceptable(deal.Bid.bidValue);
        deal.Tricks[declarer] = needed;
        deal.ClearCache();
        Assert.True(deal.DidDeclarerWin);

        double share = ismcts_games.CallAceWhist.BidExtensions.IsSolo(deal.Bid.bidValue) ? 0 : 0.5 * needed / 13;
        Assert.Equal(paid + share, deal.Reward[declarer], 4);
        // The defenders took nothing, and all stand level: they get the first group's weight alone.
        Assert.All(Enumerable.Range(0, 4).Where(s => s != declarer), s => Assert.Equal(0.25, deal.Reward[s]));
    }

    [Fact]
    public void The_next_deal_advances_seed_dealer_and_round_and_carries_the_points()
    {
        var deal = new Game(40, 3);
        int[] points = [5, -3, 1, -3];
        points.CopyTo(deal.Points, 0);

        var next = (Game)deal.NextRound()!;

        // Seed 40 becomes 41 and dealer 3 wraps round to 0, so comparing with a fresh deal made
        // from those numbers proves both the shuffle and the turn order.
        Assert.Equal(new Game(41, 0).Cards, next.Cards);
        Assert.Equal(0, next.Dealer);
        Assert.Equal(1, next.CurrentPlayer);
        Assert.Equal(1, next.Round);
        Assert.Equal(points, next.Points);
        // The points are carried as a copy, so booking the next deal leaves the finished one as it
        // was.
        Assert.NotSame(deal.Points, next.Points);
        Assert.Equal([0, 0, 0, 0], next.Tricks);
    }

    [Fact]
    public void A_match_is_four_deals()
    {
        State deal = new Game(9, 1);
        var rounds = new List<int>();
        // Follows the chain until there is no next deal. Starting with dealer 1 shows that the
        // length depends on the round and not on who deals.
        for (State? d = deal; d is not null; d = d.NextRound())
        {
            rounds.Add(((Game)d).Round);
        }
        Assert.Equal([0, 1, 2, 3], rounds);
    }
}
