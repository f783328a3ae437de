/*
 * Pins the bidding heuristic and the training-style reward built on it, first as separate static
 * functions and then through whole deals. GetRecommendedBid turns a hand into points and a bid,
 * Agrees compares that bid with the one made, and RewardOf combines the agreement with the result.
 * The last two tests play scripted deals and read Reward, so they also cover how the game joins
 * these steps.
 */
using ismcts;
using ismcts_games.FrenchTarot;
using Game = ismcts_games.FrenchTarot.FrenchTarot;

namespace Games.FrenchTarot.Tests;

public sealed class RewardTests
{
    /// <summary>
    /// Evaluates to 78, a GardeSans. The tests that deal it to seat 0 rely on that level, so
    /// changing a card here can change what they expect.
    /// </summary>
    private const string WorthGardeSans = "21 20 19 18 01 Fool R♥ D♥ C♥ V♥ 10♥ 9♥ R♣ 5♣ 4♣ 2♦ 3♦ 1♠";

    /// <summary>
    /// Two cutoffs are held from both sides: 51 passes while 52 is a Prise, and 80 is still
    /// GardeSans while 81 is GardeContre.
    /// </summary>
    [Theory]
    // 49 from trumps and the Fool, 20 from hearts, 6 from clubs, 3 for the single spade.
    [InlineData(WorthGardeSans, 78, Bid.GardeSans)]
    [InlineData("21 20 19 18 01 Fool R♥ D♥ C♥ V♥ 10♥ 9♥ R♣ 5♣ V♣ 2♦ 3♦ V♠", 80, Bid.GardeSans)]
    [InlineData("21 20 19 18 01 Fool R♥ D♥ C♥ V♥ 10♥ 9♥ R♣ 5♣ 4♣ 2♦ 6♣ 1♠", 81, Bid.GardeContre)]
    [InlineData("21 20 19 18 17 16 15 14 01 Fool R♥ D♥ C♥ V♥ R♣ D♣ R♠ R♦", 106, Bid.GardeContre)]
    // A broken run from the top counts only down to the gap.
    [InlineData("21 20 18 17 16 Fool R♠ D♠ 1♥..5♥ 1♣..5♣", 68, Bid.Garde)]
    // Four trumps with the petit; the short suits count after the Prise was decided.
    [InlineData("01..04 R♥ R♣ R♠ R♦ 1♥..5♥ 1♣..5♣", 57, Bid.Prise)]
    [InlineData("21 Fool 1♥..7♥ V♥ 1♣..8♣", 52, Bid.Prise)]
    [InlineData("21 Fool 1♥..8♥ 1♣..8♣", 51, Bid.None)]
    [InlineData("02 03 04 2♥..8♥ 2♣..8♣ 2♦", 27, Bid.None)]
    public void The_hand_evaluation(string hand, int points, Bid bid)
    {
        var cards = Deals.ParseAll(hand);
        Assert.Equal(18, cards.Length);

        // The array holds just this hand, so slots 0 to 17 are its positions.
        Game.GetRecommendedBid(new HandSet(Enumerable.Range(0, 18)), cards, out int evaluated, out Bid recommended);

        Assert.Equal((points, bid), (evaluated, recommended));
    }

    /// <summary>
    /// A Garde on a hand worth Garde disagrees, since above Prise the hand must be worth one step
    /// more.
    /// </summary>
    [Theory]
    [InlineData(Bid.None, Bid.None, true)]
    [InlineData(Bid.Prise, Bid.None, false)]
    [InlineData(Bid.Prise, Bid.Prise, true)]
    [InlineData(Bid.None, Bid.Prise, false)]
    [InlineData(Bid.Prise, Bid.Garde, true)]
    [InlineData(Bid.Garde, Bid.Garde, false)]
    [InlineData(Bid.Garde, Bid.GardeSans, true)]
    [InlineData(Bid.GardeSans, Bid.GardeSans, false)]
    [InlineData(Bid.GardeSans, Bid.GardeContre, true)]
    [InlineData(Bid.GardeContre, Bid.GardeContre, false)]
    public void A_seat_agrees_with_its_hand_up_to_a_prise_as_bid_and_above_one_step_lower(Bid made, Bid recommended, bool agree)
    {
        Assert.Equal(agree, Game.Agrees(made, recommended));
    }

    /// <summary>
    /// The score s is the opponents', so a negative one means the declarer won, and zero is
    /// rewarded as a declarer's loss. A handful adds 0.15 for the winning side (1.5 to 1.65) and
    /// costs the losing side 0.25 (-0.1 to -0.35).
    /// </summary>
    [Theory]
    [InlineData(true, true, -10, false, false, 1.5)]
    [InlineData(true, false, -10, false, false, 0.8)]
    [InlineData(true, true, 10, false, false, 0.0)]
    [InlineData(true, false, 10, false, false, -0.1)]
    [InlineData(true, true, 0, false, false, 0.0)]
    [InlineData(true, true, -10, true, false, 2.0)]
    [InlineData(true, true, 10, true, false, -1.0)]
    [InlineData(false, true, -10, false, false, 0.0)]
    [InlineData(false, true, 10, false, false, 0.25)]
    [InlineData(false, false, 10, false, false, 0.2)]
    [InlineData(false, false, 0, false, false, 0.2)]
    [InlineData(false, true, 10, false, true, 0.4)]
    [InlineData(false, true, -10, false, true, -0.25)]
    [InlineData(true, true, -10, false, true, 1.65)]
    [InlineData(true, false, 10, false, true, -0.35)]
    public void The_reward_of_a_played_deal(bool declarer, bool agree, double s, bool slam, bool handful, double reward)
    {
        Assert.Equal(reward, Game.RewardOf(declarer, agree, s, slam, handful), 10);
    }

    [Fact]
    public void After_four_passes_a_seat_is_rewarded_for_passing_a_hand_worth_nothing()
    {
        Game deal = Deals.Layout(WorthGardeSans, dealer: 0);
        Deals.Play(deal, "pass", "pass", "pass", "pass");

        for (int seat = 0; seat < 4; seat++)
        {
            Game.GetRecommendedBid(new HandSet(Deals.SlotsOf(seat)), deal.Cards, out _, out Bid bid);
            Assert.Equal(bid == Bid.None ? 0.5 : 0.0, deal.Reward[seat]);
        }
        // Seat 0 passed a GardeSans hand. The loop alone would still hold if the evaluation
        // wrongly gave None for it.
        Assert.Equal(0.0, deal.Reward[0]);
    }

    [Fact]
    public void A_declarer_one_step_below_its_dealt_hand_agrees_whatever_the_chien_brought()
    {
        Game deal = Deals.Layout(WorthGardeSans);
        Deals.Play(deal, "bid_Garde", "pass", "pass", "pass", "reveal_chien", "take_chien");
        Deals.PlayOutFirstMoves(deal);

        double s = deal.GetOpponentScore();
        // Both values are those of a declarer who agrees; a disagreeing one would get 0.8 or -0.1.
        Assert.Equal(s < 0 ? 1.5 : 0.0, deal.Reward[0]);
    }
}
