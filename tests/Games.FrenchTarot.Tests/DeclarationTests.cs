/*
 * Covers the steps between the bidding and a seat's first card: the slam announcement, which
 * settles who leads, and the handfuls, which are offered beside the card moves. Most tests reach
 * the first trick through Deals.ToPlay, where seat 0 is declarer with a Garde Sans and the chien
 * stays hidden. Hands are written as card text and filled up by Layout, so a row's trump count
 * relies on the filling adding no trump.
 */
using ismcts;
using ismcts_games.FrenchTarot;
using Game = ismcts_games.FrenchTarot.FrenchTarot;

namespace Games.FrenchTarot.Tests;

public sealed class DeclarationTests
{
    [Theory]
    [InlineData("announce_slam_True", true, 0)]
    [InlineData("announce_slam_False", false, 2)]
    public void A_slam_announcement_lets_the_declarer_lead_otherwise_the_seat_after_the_dealer_leads(string id, bool slam, int leader)
    {
        // Dealer 1: seats 2 and 3 pass, seat 0 takes a Garde Sans, seat 1 passes.
        var deal = new Game(6, 1, false);
        // Dealer 1 keeps the declarer, seat 0, apart from the seat after the dealer, seat 2. With
        // dealer 3 both would be seat 0 and the two rows could not be told apart.
        Deals.Play(deal, "pass", "pass", "bid_GardeSans", "pass");
        Assert.Equal(0, deal.CurrentPlayer);

        Deals.Play(deal, id);

        Assert.Equal(slam, deal.AnnounceSlam);
        Assert.Equal(Game.Stage.Play, deal.CurrentStage);
        Assert.Equal(leader, deal.CurrentPlayer);
    }

    [Fact]
    public void Announcement_moves_are_shared_and_a_playout_never_announces_a_slam()
    {
        var deal = new Game(6, 3, false);
        Deals.Play(deal, "bid_GardeContre", "pass", "pass", "pass");
        Move[] moves = deal.Moves;
        Assert.Equal(("Continue", 1.0), (moves[0].PrivateNamePrior, moves[0].Heuristic));
        // A weight of 0.0 against 1.0 is what keeps the slam out of playouts, and it counts
        // because UseMoveHeuristics is true.
        Assert.Equal(("Announce Slam", 0.0), (moves[1].PrivateNamePrior, moves[1].Heuristic));
        Assert.Equal(["Slam."], moves[1].AiComments);
        Assert.Empty(moves[0].AiComments);
        Assert.True(deal.UseMoveHeuristics());

        var other = new Game(7, 0, false);
        Deals.Play(other, "pass", "pass", "pass", "bid_GardeSans");
        // Every deal offers the very same move objects, so their identifiers are built once.
        Assert.Equal(moves.Length, other.Moves.Length);
        Assert.All(moves.Zip(other.Moves), pair => Assert.Same(pair.First, pair.Second));
    }

    /// <summary>
    /// The thresholds are 10, 13 and 15, and the Fool counts as one trump: 01..09 with the Fool
    /// makes 10 and qualifies, 01..08 with the Fool makes 9 and does not. A longer holding also
    /// keeps the smaller handfuls on offer.
    /// </summary>
    [Theory]
    [InlineData("01..10", "declare_handful_10_20")]
    [InlineData("01..09 Fool", "declare_handful_10_20")]
    [InlineData("01..10 Fool", "declare_handful_10_20")]
    [InlineData("01..09", "")]
    [InlineData("01..08 Fool", "")]
    [InlineData("01..13", "declare_handful_10_20 declare_handful_13_30")]
    [InlineData("01..12 Fool", "declare_handful_10_20 declare_handful_13_30")]
    [InlineData("01..15", "declare_handful_10_20 declare_handful_13_30 declare_handful_15_40")]
    [InlineData("01..14 Fool", "declare_handful_10_20 declare_handful_13_30 declare_handful_15_40")]
    public void Handfuls_are_offered_after_the_cards_by_the_count_of_trumps_and_the_fool(string trumps, string handfuls)
    {
        Game deal = Deals.ToPlay(Deals.Layout(trumps));
        string[] offered = deal.Moves.Where(m => m is DeclareHandful).Select(m => m.MoveID).ToArray();
        Assert.Equal(handfuls, string.Join(" ", offered));
        // Seat 0 leads the first trick, so all 18 cards are playable and any further move must be
        // a handful.
        Assert.Equal(18, deal.Moves.Length - offered.Length);
        Assert.All(deal.Moves.Take(18), m => Assert.IsType<PlayCard>(m));
    }

    [Fact]
    public void After_showing_a_handful_the_same_seat_plays_and_is_offered_no_other()
    {
        Game deal = Deals.ToPlay(Deals.Layout("01..13"));
        Deals.Play(deal, "declare_handful_13_30");

        Assert.Equal(0, deal.CurrentPlayer);
        // The bonus is stored under the seat that showed the handful. The smaller handful of 10,
        // also open before, is gone afterwards.
        Assert.Equal([30, 0, 0, 0], deal.HandfulBonus);
        Assert.Equal(18, deal.Moves.Length);
        Assert.All(deal.Moves, m => Assert.IsType<PlayCard>(m));
    }

    [Fact]
    public void No_handful_is_offered_once_the_seat_has_played_a_card()
    {
        Game deal = Deals.Layout("1♥", "01..10");
        // ToPlay changes the deal in place, so its return value can be ignored.
        Deals.ToPlay(deal);
        Deals.Play(deal, "play_1♥");
        // Seat 1 may show its ten trumps before its first card.
        Assert.Contains(deal.Moves, m => m.MoveID == "declare_handful_10_20");
        Deals.Play(deal, "play_01");
        // Seat 1 may also be the current player while a finished trick waits to be taken, so the
        // loop runs on until it really has a card to choose.
        while (deal.CurrentPlayer != 1 || deal.Moves[0] is TakeTrick)
        {
            deal.Move(deal.Moves[0]);
        }
        Assert.Equal(17, deal.Hands[1].Count);
        Assert.DoesNotContain(deal.Moves, m => m is DeclareHandful);
    }

    /// <summary>
    /// The first two rows hold nine plain trumps, so one oudler completes the ten. 01 and 21 rank
    /// equal, and the one earlier in the hand is shown. The third row has nine trumps in all and
    /// needs the Fool.
    /// </summary>
    [Theory]
    [InlineData("01 03 05 07 09 11 13 15 17 19 21 Fool", "03 05 07 09 11 13 15 17 19 01")]
    [InlineData("21 03 05 07 09 11 13 15 17 19 01 Fool", "03 05 07 09 11 13 15 17 19 21")]
    [InlineData("Fool 02..10", "02 03 04 05 06 07 08 09 10 Fool")]
    public void A_handful_shows_plain_trumps_from_the_lowest_then_the_oudlers_the_fool_last(string hand, string shown)
    {
        Game deal = Deals.ToPlay(Deals.Layout(hand));
        Deals.Play(deal, "declare_handful_10_20");

        string[] seen = Enumerable.Range(0, 78)
            .Where(slot => deal.Hands[0].Contains(slot) && deal.InfoSets[4].SampleKnowledge()[slot] != default)
            .Select(slot => deal.Cards[slot].ToString())
            .ToArray();
        // Both sides are sorted because seen comes in slot order, while shown is written in
        // handful order.
        Assert.Equal(shown.Split(' ').Order(), seen.Order());
        foreach (int observer in new[] { 1, 2, 3 })
        {
            Assert.Equal(seen.Length, deal.Hands[0].Count(slot => deal.InfoSets[observer].SampleKnowledge()[slot] != default));
        }
    }

    [Fact]
    public void The_handful_order_puts_plain_trumps_first_then_the_oudlers_then_the_fool()
    {
        Game deal = Deals.Layout("Fool 01 21 02 20 R♥");
        int[] slots = Deals.SlotsOf(0);
        // Lower values are shown first: a plain trump gives its own number, 01 and 21 both give
        // 45, the Fool gives 50, and a card that is no trump gives -1.
        Assert.Equal([50, 45, 45, 2, 20, -1], slots.Take(6).Select(deal.GetDeclareHandfulOrder));
    }

    [Fact]
    public void Handful_names()
    {
        var handful = new DeclareHandful(13, 30);
        Assert.Equal(("declare_handful_13_30", "Declare Handful (13 = +30 pts)", 9.0), (handful.MoveID, handful.PrivateNamePrior, handful.Heuristic));
        Assert.Equal(["13 card handful."], handful.AiComments);
    }
}
