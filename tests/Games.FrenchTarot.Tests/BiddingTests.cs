/*
 * Checks the bidding of a four-seat deal and the stage it leads to. The tests build a deal from a
 * seed, a dealer and a shuffle flag, push moves through Deals.Play by identifier, then read legal
 * moves, seats and stage back from the same mutable object, so the order of calls matters. With
 * dealer 3, seat 0 speaks first. A Prise or a Garde goes through the chien stages before
 * Declaration, while the two higher bids go there directly.
 */
using ismcts_games.FrenchTarot;
using Game = ismcts_games.FrenchTarot.FrenchTarot;

namespace Games.FrenchTarot.Tests;

public sealed class BiddingTests
{
    /// <summary>
    /// A pass leaves the standing bid as it was: after "pass bid_GardeSans" just one stronger bid
    /// remains. Passing stays legal even over the highest bid.
    /// </summary>
    [Theory]
    [InlineData("", "pass bid_Prise bid_Garde bid_GardeSans bid_GardeContre")]
    [InlineData("bid_Prise", "pass bid_Garde bid_GardeSans bid_GardeContre")]
    [InlineData("bid_Garde", "pass bid_GardeSans bid_GardeContre")]
    [InlineData("pass bid_GardeSans", "pass bid_GardeContre")]
    [InlineData("bid_GardeContre", "pass")]
    public void Each_bid_must_be_stronger_than_the_one_standing(string before, string expected)
    {
        var deal = new Game(3, 3, false);
        Deals.Play(deal, before.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(expected, Deals.Ids(deal));
    }

    [Fact]
    public void An_outbid_seat_speaks_again_and_a_seat_that_passed_never_does()
    {
        var deal = new Game(3, 3, false);
        Deals.Play(deal, "bid_Prise", "pass", "bid_Garde", "pass");
        // Seat 0 was outbid by seat 2 and is asked again; seat 1 passed and is skipped.
        Assert.Equal(0, deal.CurrentPlayer);
        Assert.Equal("pass bid_GardeSans bid_GardeContre", Deals.Ids(deal));

        // Seats 1 and 3 are out, so the turn jumps from seat 0 straight to seat 2.
        Deals.Play(deal, "bid_GardeSans");
        Assert.Equal(2, deal.CurrentPlayer);
        // This pass leaves seat 0 as the last bidder, which closes the bidding without asking it
        // again.
        Deals.Play(deal, "pass");

        Assert.Equal(0, deal.Declarer);
        Assert.Equal(Bid.GardeSans, deal.Bid);
        Assert.Equal(0, deal.CurrentPlayer);
        Assert.Equal(Game.Stage.Declaration, deal.CurrentStage);
    }

    [Fact]
    public void Three_passes_and_a_bid_from_the_last_seat_end_the_bidding_at_once()
    {
        // Dealer 1 makes the speaking order 2, 3, 0, 1, so the dealer is the seat with the last
        // word.
        var deal = new Game(3, 1, false);
        Deals.Play(deal, "pass", "pass", "pass");
        Assert.Equal(1, deal.CurrentPlayer);
        Assert.False(deal.GameOver);

        Deals.Play(deal, "bid_Prise");

        Assert.Equal(1, deal.Declarer);
        Assert.Equal(1, deal.CurrentPlayer);
        Assert.Equal(Game.Stage.RevealChien, deal.CurrentStage);
    }

    [Fact]
    public void Four_passes_end_the_deal_with_nobody_to_play_it()
    {
        // Dealer 2 makes seat 3 speak first; the fourth pass is the dealer's own.
        var deal = new Game(3, 2, false);
        Deals.Play(deal, "pass", "pass", "pass", "pass");

        Assert.True(deal.GameOver);
        Assert.Empty(deal.Moves);
        // Declarer keeps its starting value of -1, so code that indexes by declarer must first
        // rule out a passed-out deal.
        Assert.Equal(-1, deal.Declarer);
        Assert.Equal(0.0, deal.GetOpponentScore());
        Assert.Equal([0.0, 0.0, 0.0, 0.0], deal.Score);
    }

    [Theory]
    [InlineData("bid_GardeSans")]
    [InlineData("bid_GardeContre")]
    public void The_strongest_contracts_leave_the_chien_where_it_was_dealt(string bid)
    {
        var deal = new Game(8, 3, false);
        Deals.Play(deal, bid, "pass", "pass", "pass");

        Assert.Equal("announce_slam_False announce_slam_True", Deals.Ids(deal));
        // Each dealing round covers 13 slots: twelve for the seats, then one for the chien. Round
        // i therefore puts its chien card in slot 13 * i + 12, for example 13 * 2 + 12 = 38.
        Assert.Equal([12, 25, 38, 51, 64, 77], deal.Chien);
        Assert.Equal(18, deal.Hands[0].Count);
        // Nobody has seen the chien.
        Assert.All(deal.InfoSets, set => Assert.Equal(default, set.SampleKnowledge()[12]));
    }

    [Theory]
    [InlineData("bid_Prise")]
    [InlineData("bid_Garde")]
    public void A_prise_or_a_garde_shows_the_chien_hands_it_over_and_asks_for_six_cards(string bid)
    {
        var deal = new Game(8, 3, false);
        Deals.Play(deal, bid, "pass", "pass", "pass");

        // Both chien steps are environment moves offered alone, so no seat has a choice until the
        // discards begin.
        var reveal = Assert.Single(deal.Moves);
        Assert.Equal(("reveal_chien", true, 1.0), (reveal.MoveID, reveal.IsEnvironmentMove, reveal.EnvironmentMoveWaitTime));
        Deals.Play(deal, "reveal_chien");
        var take = Assert.Single(deal.Moves);
        Assert.Equal(("take_chien", true, 5.0), (take.MoveID, take.IsEnvironmentMove, take.EnvironmentMoveWaitTime));
        Deals.Play(deal, "take_chien");

        Assert.Equal(Game.Stage.DiscardChien, deal.CurrentStage);
        Assert.Equal(0, deal.CurrentPlayer);
        Assert.All(deal.Moves, m => Assert.StartsWith("discard_", m.MoveID));
        // Taking the chien makes 18 + 6 = 24 cards, and six discards bring the hand back to 18.
        // The stage is checked before each discard, so leaving it early fails too. Moves is read
        // afresh each time because the last card laid aside is no longer legal.
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(Game.Stage.DiscardChien, deal.CurrentStage);
            deal.Move(deal.Moves[0]);
        }
        Assert.Equal(Game.Stage.Declaration, deal.CurrentStage);
        Assert.Equal(18, deal.Hands[0].Count);
        Assert.Equal(6, deal.Chien.Count);
    }

    /// <summary>
    /// Taking the chien and scoring it are separate questions: a Garde Sans leaves it untouched yet
    /// still scores it, a Garde Contre does neither.
    /// </summary>
    [Theory]
    [InlineData(Bid.None, false, true, 1, "None")]
    [InlineData(Bid.Prise, false, true, 1, "Prise")]
    [InlineData(Bid.Garde, false, true, 2, "Garde")]
    [InlineData(Bid.GardeSans, true, true, 4, "Garde Sans")]
    [InlineData(Bid.GardeContre, true, false, 6, "Garde Contre")]
    public void What_each_contract_means(Bid bid, bool leavesChien, bool scoresChien, int multiplier, string name)
    {
        Assert.Equal(!leavesChien, bid.DoesDeclarerTakeChienne());
        Assert.Equal(scoresChien, bid.DoesDeclarerScoreChienne());
        Assert.Equal(multiplier, bid.GetMultiplier());
        Assert.Equal(name, bid.GetName());
    }

    [Fact]
    public void Bidding_move_names_and_weights()
    {
        var deal = new Game(3, 3, false);
        var pass = deal.Moves[0];
        Assert.Equal(("pass", "Pass", 5.0), (pass.MoveID, pass.PrivateNamePrior, pass.Heuristic));
        Assert.Equal(["Pass.", "I'll pass."], pass.AiComments);
        // A bid's names need no deal. The x4 shown here must agree with the multiplier 4 that
        // GetMultiplier gives for a Garde Sans.
        var sans = new MakeBid(Bid.GardeSans);
        Assert.Equal(("bid_GardeSans", "Bid Garde Sans (x4)", 1.0), (sans.MoveID, sans.PrivateNamePrior, sans.Heuristic));
        Assert.Equal(["Garde Sans."], sans.AiComments);
        Assert.Equal("Bid Prise (x1)", new MakeBid(Bid.Prise).PublicNameAfter);
    }
}
