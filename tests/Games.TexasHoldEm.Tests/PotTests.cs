/*
 * Checks how stakes are gathered, split into levels and paid out, by folds, all-ins, ties and
 * showdowns before the river. Betting ends with gather_pot, which moves the bets into the pot; at
 * a showdown, declare_winner and a take_pot move then alternate, once for each level. The first
 * number in a take_pot identifier is the stake each seat paid into that level, not the amount won,
 * and the seats after it are the winners. Unless a test sets other stacks, each seat starts with
 * 200 chips and the blinds are 5 and 10.
 */
using Conformance;
using ismcts_games.Shared.French;
using Game = ismcts_games.TexasHoldEm.TexasHoldEm;
using Status = ismcts_games.TexasHoldEm.TexasHoldEm.PlayerStatus;

namespace Games.TexasHoldEm.Tests;

public sealed class PotTests
{
    // Every seat plays the royal flush on the board.
    private const string RoyalBoard = "2♣ 3♦ 4♥ 6♠ 7♣ 8♦ 9♥ 2♥ 10♠ J♠ Q♠ K♠ A♠";

    [Fact]
    public void When_every_other_seat_folds_the_pot_goes_to_the_last_one_before_any_board_card()
    {
        Game hand = Deals.Hand(BettingTests.AcesWin);
        Deals.Play(hand, "small_blind", "big_blind", "Raise", "fold", "fold", "fold");
        Assert.Equal(Status.In, hand.Status[3]);
        Assert.Equal("gather_pot", Deals.Ids(hand));
        Deals.Play(hand, "gather_pot");

        // Seat 3 raised to 20, so the level is 20, while the pot is 5 + 10 + 20 = 35 and takes its
        // stack from 180 to 215.
        Assert.Equal("take_pot_20_3", Deals.Ids(hand));
        Assert.Equal(3, hand.CurrentPlayer);
        Deals.Play(hand, "take_pot_20_3");

        Assert.True(hand.GameOver);
        Assert.Empty(hand.Moves);
        Assert.Equal([200, 195, 190, 215], hand.Chips);
        Assert.Equal(0, hand.Pot);
        Assert.All(hand.Table, slot => Assert.Equal(-1, slot));
    }

    /// <summary>
    /// Once the other three have folded, the big blind is the only seat left and gets no turn to
    /// check or raise: it takes 5 + 10 and ends at 190 + 15 = 205.
    /// </summary>
    [Fact]
    public void Folding_round_to_the_big_blind_ends_the_betting_without_its_option()
    {
        Game hand = Deals.Hand(BettingTests.AcesWin);
        Deals.Play(hand, "small_blind", "big_blind", "fold", "fold", "fold", "gather_pot", "take_pot_10_2");
        Assert.True(hand.GameOver);
        Assert.Equal([200, 195, 205, 200], hand.Chips);
    }

    [Fact]
    public void An_all_in_seat_wins_only_the_level_it_paid_into_and_the_rest_goes_to_the_next_best()
    {
        Game hand = Deals.Hand(BettingTests.AcesWin, chips: [200, 200, 200, 30]);
        // The raises go to 20, 30 and 40. Seat 3 has only 30 chips, so its call puts it all-in
        // below the others.
        Deals.Play(hand, "small_blind", "big_blind", "Raise", "Raise", "Raise", "call", "call", "call");
        Deals.Play(hand, "gather_pot");
        // Four stakes of 40 would make 160, and seat 3 is 10 short.
        Assert.Equal(160 - 10, hand.Pot);
        Deals.Play(hand, "deal_table_normal");
        // Three seats can still bet, so the betting goes on around the all-in seat.
        Assert.Equal(1, hand.CurrentPlayer);

        var steps = new List<string>();
        while (!hand.GameOver)
        {
            steps.AddRange(Deals.PlayForced(hand));
            if (!hand.GameOver)
            {
                Deals.Play(hand, "check");
            }
        }

        // The first level is 4 × 30 = 120 for seat 3. The second is the remaining 3 × 10 = 30,
        // which goes to seat 0 as the best of the seats that paid into it: 200 - 40 + 30 = 190.
        Assert.Equal(["showdown", "declare_winner", "take_pot_30_3", "declare_winner", "take_pot_10_0"], steps.TakeLast(5));
        Assert.Equal([190, 160, 160, 120], hand.Chips);
        Assert.Equal(0, hand.Pot);
    }

    [Fact]
    public void A_split_level_pays_equal_shares_and_the_odd_chip_to_the_lower_seat()
    {
        Game hand = Deals.Hand(RoyalBoard);
        Deals.Play(hand, "small_blind", "big_blind", "call", "fold", "fold", "check");
        Deals.CheckDown(hand);

        // The pot is 5 + 10 + 10 = 25. Seats 2 and 3 get 12 each, and the odd chip brings seat 2
        // to 190 + 13 = 203.
        Assert.Equal([200, 195, 203, 202], hand.Chips);
    }

    [Fact]
    public void The_split_level_is_one_move_naming_every_winner()
    {
        Game hand = Deals.Hand(RoyalBoard);
        Deals.Play(hand, "small_blind", "big_blind", "call", "fold", "fold", "check");
        while (hand.FindMove("declare_winner") is null)
        {
            hand.Move(hand.FindMove("check") ?? hand.Moves[0]);
        }
        Deals.Play(hand, "declare_winner");

        Assert.Equal("take_pot_10_2,3", Deals.Ids(hand));
        var pot = (ismcts_games.TexasHoldEm.TakePot)hand.Moves[0];
        Assert.Equal([2, 3], pot.winners);
        // Although both winners are paid by this one move, the seat to make it is the last one
        // listed.
        Assert.Equal(3, hand.CurrentPlayer);
    }

    [Fact]
    public void A_showdown_before_the_river_deals_the_rest_of_the_board_without_betting()
    {
        // Raising to 20 puts seat 3 all-in, and only the big blind calls, so no more betting is
        // possible and the rest of the hand consists of forced steps.
        Game hand = Deals.Hand(BettingTests.AcesWin, chips: [200, 200, 200, 20]);
        Deals.Play(hand, "small_blind", "big_blind", "Raise", "fold", "fold", "call", "gather_pot");

        List<string> steps = Deals.PlayForced(hand);

        Assert.Equal(
            ["showdown", "deal_table_showdown", "deal_table_showdown", "deal_table_showdown", "deal_table_showdown", "declare_winner", "take_pot_20_3"],
            steps);
        Assert.True(hand.GameOver);
        Assert.Equal([8, 9, 10, 11, 12], hand.Table);
        Assert.Equal(Game.Stage.River, hand.CurrentStage);
        // Seat 3 wins the whole pot of 5 + 20 + 20 = 45.
        Assert.Equal([200, 195, 180, 45], hand.Chips);
    }

    [Fact]
    public void Every_deal_step_of_a_showdown_before_the_river_shows_the_next_board_cards()
    {
        Game hand = Deals.Hand(BettingTests.AcesWin, chips: [200, 200, 200, 20]);
        Deals.Play(hand, "small_blind", "big_blind", "Raise", "fold", "fold", "call", "gather_pot", "showdown");
        var shown = new List<int>();
        while (hand.FindMove("deal_table_showdown") is not null)
        {
            Deals.Play(hand, "deal_table_showdown");
            shown.Add(hand.Table.Count(slot => slot >= 0));
        }
        // The third step already completes the board; the fourth adds no card but still has to be
        // played before a winner can be declared.
        Assert.Equal([3, 4, 5, 5], shown);
        Assert.Equal("declare_winner", Deals.Ids(hand));
    }

    [Fact]
    public void A_stake_nobody_matched_goes_back_to_the_folded_seat_that_put_it_in()
    {
        // The small blind is all-in for 5; the big blind folds its option.
        Game hand = Deals.Hand(BettingTests.AcesWin, chips: [200, 5, 200, 200]);
        Deals.Play(hand, "small_blind", "big_blind", "fold", "fold", "fold", "gather_pot");

        // The first level is 5 from each blind, and the all-in seat 1 takes those 10 chips.
        Assert.Equal("take_pot_5_1", Deals.Ids(hand));
        Deals.Play(hand, "take_pot_5_1");
        Assert.Equal("declare_winner", Deals.Ids(hand));
        Deals.Play(hand, "declare_winner");
        // The big blind's other 5 chips form a level that no seat still in the hand paid into, so
        // they return to seat 2 even though it folded: 190 + 5 = 195.
        Assert.Equal("take_pot_5_2", Deals.Ids(hand));
        Assert.Equal(2, hand.CurrentPlayer);
        Deals.Play(hand, "take_pot_5_2");

        Assert.True(hand.GameOver);
        Assert.Equal([200, 10, 195, 200], hand.Chips);
    }

    [Theory]
    [MemberData(nameof(SeedRows.Of), 200, MemberType = typeof(SeedRows))]
    public void Chips_are_never_made_or_lost_in_random_hands(int seed)
    {
        // Short stacks beside deep ones, so that hands go all in and split into side pots.
        var random = new ismcts.SeededRandom(5 + 7919L * seed);
        // Seats 0 and 2 may start with no chips, but seats 1 and 3 get at least one, so there are
        // always two seats able to play.
        int[] chips = [random.NextInt(0, 60), random.NextInt(1, 300), random.NextInt(0, 60), random.NextInt(1, 300)];
        var hand = new Game(seed, seed % 4, chips, 5);
        while (!hand.GameOver)
        {
            // In the middle of a hand the chips are spread over stacks, current bets and the pot,
            // so only the sum of all three stays constant.
            Assert.Equal(chips.Sum(), hand.Chips.Sum() + hand.Bets.Sum() + hand.Pot);
            Assert.All(hand.Chips, c => Assert.True(c >= 0));
            hand.Move(hand.Moves[random.NextInt(hand.Moves.Length)]);
        }
        Assert.Equal(chips.Sum(), hand.Chips.Sum());
        Assert.Equal(0, hand.Pot);
    }

    [Fact]
    public void The_best_hand_shown_to_a_seat_grows_with_the_board()
    {
        Game hand = Deals.Hand(BettingTests.AcesWin);
        // Before the flop the three missing cards count as blanks, and the pair of aces is scored
        // with empty kicker places.
        Assert.Equal("One Pair", hand.GetBestHand(3, out Card[]? cards, out uint before));
        Assert.Equal(Deals.ParseAll("A♠ A♥ - - -"), cards);

        Deals.Play(hand, "small_blind", "big_blind", "call", "call", "call", "check", "gather_pot", "deal_table_normal");

        Assert.Equal("One Pair", hand.GetBestHand(3, out cards, out uint after));
        Assert.Equal(Deals.ParseAll("A♠ A♥ 9♥ 7♦ 2♣"), cards);
        // The kind and the pair stay the same, so the rise comes from the kickers alone: in the
        // reference code's layout, 2EE000 becomes 2EE972 in hexadecimal once 9, 7 and 2 fill the
        // blank places.
        Assert.True(after > before);
        Assert.Equal("High Card", hand.GetBestHand(1, out _, out _));
    }
}
