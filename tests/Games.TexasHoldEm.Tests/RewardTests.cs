using Game = ismcts_games.TexasHoldEm.TexasHoldEm;

namespace Games.TexasHoldEm.Tests;

public sealed class RewardTests
{
    // Seats 0 and 2 hold low cards; seats 1 and 3 hold the aces and kings.
    private const string HighSeatsWin = "2♥ 3♣ K♠ K♥ 4♦ 5♣ A♠ A♥ 8♣ 9♦ J♥ Q♣ 7♠";

    [Fact]
    public void Without_a_showdown_the_winner_scores_1_and_the_folded_seats_a_quarter_less_their_losses()
    {
        Game hand = Deals.Hand(BettingTests.AcesWin);
        Deals.Play(hand, "small_blind", "big_blind", "Raise", "fold", "fold", "fold", "gather_pot", "take_pot_20_3");

        double[] reward = hand.Reward;
        Assert.Equal(0.25, reward[0], 3);
        Assert.Equal(0.162, reward[1], 3);
        Assert.Equal(0.132, reward[2], 3);
        Assert.Equal(1.0, reward[3]);
    }

    [Fact]
    public void Without_a_showdown_losing_40_chips_scores_a_quarter_of_a_fifth()
    {
        Game hand = Deals.Hand(BettingTests.AcesWin);
        Deals.Play(hand, "small_blind", "big_blind", "Raise", "Raise", "Raise", "call", "fold", "fold");
        Deals.Play(hand, "gather_pot", "deal_table_normal", "bet", "fold");
        Deals.PlayForced(hand);

        Assert.True(hand.GameOver);
        Assert.Equal(0.067, hand.Reward[2], 3);
        Assert.Equal(1.0, hand.Reward[1]);
    }

    [Fact]
    public void Folding_a_beaten_hand_scores_nine_tenths_less_the_logarithm_of_the_chips_lost()
    {
        Game hand = Deals.Hand(HighSeatsWin);
        // Seat 0 folds without betting, the big blind after losing its 10; seats 1 and 3 show down.
        Deals.Play(hand, "small_blind", "big_blind", "Raise", "fold", "call", "fold");
        Deals.CheckDown(hand);

        double[] reward = hand.Reward;
        Assert.Equal(0.9, reward[0], 3);
        Assert.Equal(0.475, reward[2], 3);
        Assert.Equal(0.0, reward[1]);
        Assert.Equal(1.0, reward[3]);
    }

    [Fact]
    public void Folding_after_40_chips_scores_less_and_a_seat_still_in_that_lost_chips_scores_0()
    {
        Game hand = Deals.Hand(HighSeatsWin);
        Deals.Play(hand, "small_blind", "big_blind", "Raise", "Raise", "Raise", "call", "call", "call");
        Deals.Play(hand, "gather_pot", "deal_table_normal", "bet", "fold", "call", "fold");
        Deals.CheckDown(hand);

        double[] reward = hand.Reward;
        Assert.Equal(0.241, reward[0], 3);
        Assert.Equal(0.241, reward[2], 3);
        Assert.Equal(0.0, reward[1]);
        Assert.Equal(1.0, reward[3]);
    }

    [Theory]
    // Seat 3 folds the aces and seat 0 a royal flush.
    [InlineData("A♣ K♣ 2♥ 3♣ 4♦ 5♣ A♠ A♥ Q♣ J♣ 10♣ 8♦ 7♠")]
    // Every seat plays the royal flush on the board.
    [InlineData("2♣ 3♦ 4♥ 6♠ 7♣ 8♦ 9♥ 2♥ 10♠ J♠ Q♠ K♠ A♠")]
    public void A_folded_seat_whose_cards_would_have_won_or_tied_scores_0(string cards)
    {
        Game hand = Deals.Hand(cards);
        Deals.Play(hand, "small_blind", "big_blind", "fold", "fold", "call", "check");
        Deals.CheckDown(hand);

        Assert.Equal(0.0, hand.Reward[3]);
        Assert.Equal(0.0, hand.Reward[0]);
    }

    [Fact]
    public void A_seat_that_sits_the_hand_out_scores_0()
    {
        Game hand = Deals.Hand(BettingTests.AcesWin, chips: [200, 0, 200, 200]);
        Deals.CheckDown(hand);
        Assert.Equal(0.0, hand.Reward[1]);
    }

    [Fact]
    public void A_seat_still_in_that_kept_its_chips_scores_1()
    {
        // Everybody plays the royal flush on the board and takes back what it put in.
        Game hand = Deals.Hand("2♣ 3♦ 4♥ 6♠ 7♣ 8♦ 9♥ 2♥ 10♠ J♠ Q♠ K♠ A♠");
        Deals.CheckDown(hand);
        Assert.Equal([200, 200, 200, 200], hand.Chips);
        Assert.Equal([1.0, 1.0, 1.0, 1.0], hand.Reward);
    }
}
