/*
 * Plays scripted four-seat hands to fix the betting rules: who posts and acts, which moves are on
 * offer, when raising stops and what going all in does. Deals.Play applies each identifier for
 * whichever seat is current, so read a script by counting from the dealer: small blind one seat
 * on, big blind two, opener three. Bets stay in front of the seats until gather_pot moves them
 * into the pot.
 */
using Game = ismcts_games.TexasHoldEm.TexasHoldEm;
using Status = ismcts_games.TexasHoldEm.TexasHoldEm.PlayerStatus;

namespace Games.TexasHoldEm.Tests;

public sealed class BettingTests
{
    // Seat 0 K♠ K♥, seat 1 5♦ 6♣, seat 2 8♠ 3♦, seat 3 A♠ A♥; a board that makes no straight or flush.
    internal const string AcesWin = "K♠ K♥ 5♦ 6♣ 8♠ 3♦ A♠ A♥ 2♣ 7♦ 9♥ 4♠ J♣";

    [Fact]
    public void The_blinds_come_first_from_the_seats_after_the_dealer_and_the_next_seat_opens()
    {
        // The dealer is seat 2, so seat 3 posts 5, seat 0 posts 10 and seat 1 opens.
        var hand = new Game(7, 2, 5);

        Assert.Equal("small_blind", Deals.Ids(hand));
        Assert.True(hand.Moves[0].IsEnvironmentMove);
        Assert.Equal(3, hand.CurrentPlayer);
        Deals.Play(hand, "small_blind");
        Assert.Equal("big_blind", Deals.Ids(hand));
        Assert.Equal(0, hand.CurrentPlayer);
        Deals.Play(hand, "big_blind");

        Assert.Equal([10, 0, 0, 5], hand.Bets);
        Assert.Equal([190, 200, 200, 195], hand.Chips);
        Assert.Equal(1, hand.CurrentPlayer);
        Assert.Equal("fold call Raise", Deals.Ids(hand));
        Assert.False(hand.Moves[0].IsEnvironmentMove);
    }

    [Fact]
    public void Seats_without_chips_get_no_cards_post_no_blind_and_are_never_asked()
    {
        // Seat 1 would post the small blind after dealer 0, but it has no chips, so the blinds
        // move on to seats 2 and 3.
        var hand = new Game(7, 0, [200, 0, 200, 200], 5);

        Assert.Equal(Status.Folded, hand.Status[1]);
        Assert.Equal(-1, hand.Hands[1, 0]);
        Assert.Equal(-1, hand.Hands[1, 1]);
        Assert.All(hand.PlayerInformationSets[1].SampleKnowledge(), c => Assert.Equal(default, c));
        Assert.Equal(2, hand.CurrentPlayer);
        Deals.Play(hand, "small_blind", "big_blind");
        Assert.Equal([0, 0, 5, 10], hand.Bets);
        var actors = new List<int>();
        while (!hand.GameOver)
        {
            // The table's own steps also report a current player, so they are left out of the list
            // of seats asked to act.
            if (!hand.Moves[0].IsEnvironmentMove)
            {
                actors.Add(hand.CurrentPlayer);
            }
            hand.Move(hand.FindMove("check") ?? hand.FindMove("call") ?? hand.Moves[0]);
        }
        Assert.DoesNotContain(1, actors);
        // With the hand over, the pot has been paid out and the stacks must again add up to the
        // 600 chips dealt in.
        Assert.Equal(200 + 0 + 200 + 200, hand.Chips.Sum());
    }

    [Fact]
    public void The_big_blind_has_the_option_and_after_the_flop_the_first_seat_may_check_or_bet()
    {
        Game hand = Deals.Hand(AcesWin);
        // The three calls come from seats 3, 0 and 1. Seat 2 has already matched the bet with its
        // blind, yet the round stays open until it has acted.
        Deals.Play(hand, "small_blind", "big_blind", "call", "call", "call");
        Assert.Equal(2, hand.CurrentPlayer);
        Assert.Equal("fold check Raise", Deals.Ids(hand));

        Deals.Play(hand, "check");
        Assert.Equal("gather_pot", Deals.Ids(hand));
        Assert.Equal(0, hand.CurrentPlayer);
        Deals.Play(hand, "gather_pot");
        Assert.Equal(40, hand.Pot);
        Assert.Equal([0, 0, 0, 0], hand.Bets);
        Deals.Play(hand, "deal_table_normal");

        Assert.Equal(Game.Stage.Flop, hand.CurrentStage);
        Assert.Equal(1, hand.CurrentPlayer);
        Assert.Equal("fold check bet", Deals.Ids(hand));
        Deals.Play(hand, "bet");
        Assert.Equal("fold call Raise", Deals.Ids(hand));
    }

    [Fact]
    public void The_big_blind_may_raise_with_fewer_than_10_chips_left_and_is_then_all_in()
    {
        Game hand = Deals.Hand(AcesWin, chips: [200, 200, 15, 200]);
        Deals.Play(hand, "small_blind", "big_blind", "call", "call", "call");
        Assert.Equal(5, hand.Chips[2]);
        Assert.Equal("fold check Raise", Deals.Ids(hand));

        // The raise takes the 5 chips left, lifting the bet from 10 to 15 and not by a full 10.
        Deals.Play(hand, "Raise");

        Assert.Equal(Status.AllIn, hand.Status[2]);
        Assert.Equal(15, hand.Bets[2]);
        // The seats that had matched 10 must act again on the raise to 15.
        Assert.Equal(3, hand.CurrentPlayer);
        Assert.All([0, 1, 3], s => Assert.Equal(Status.Pending, hand.Status[s]));
        Assert.Equal("fold call Raise", Deals.Ids(hand));
    }

    [Fact]
    public void Nobody_raises_once_the_bet_has_reached_40()
    {
        Game hand = Deals.Hand(AcesWin);
        // Seat 3 raises to 20, seat 0 to 30 and seat 1 to 40, which leaves the big blind to act.
        Deals.Play(hand, "small_blind", "big_blind", "Raise", "Raise", "Raise");
        Assert.Equal([30, 40, 10, 20], hand.Bets);
        Assert.Equal(2, hand.CurrentPlayer);
        Assert.Equal("fold call", Deals.Ids(hand));

        // Seats 2, 3 and 0 call. Seat 1 made the last raise, so it isn't asked again and the bets
        // are gathered.
        Deals.Play(hand, "call", "call", "call");
        Assert.Equal("gather_pot", Deals.Ids(hand));
        Assert.Equal([40, 40, 40, 40], hand.Bets);
    }

    [Theory]
    [InlineData(45, "fold call")]
    [InlineData(50, "fold call Raise")]
    public void Raising_needs_as_many_chips_as_the_bet_plus_10_whatever_the_seat_has_put_in(int chips, string moves)
    {
        // Dealer 3: seat 3 calls preflop and then faces 30 on the flop with chips - 10 left.
        Game hand = Deals.Hand(AcesWin, dealer: 3, chips: [200, 200, 200, chips]);
        Deals.Play(hand, "small_blind", "big_blind", "call", "call", "call", "check", "gather_pot", "deal_table_normal");
        // Seats 0, 1 and 2 take the bet to 10, 20 and 30. Seat 3 would need 30 + 10 = 40 chips to
        // raise: a stack of 45 leaves 35, one of 50 leaves exactly 40.
        Deals.Play(hand, "bet", "Raise", "Raise");
        Assert.Equal(3, hand.CurrentPlayer);
        Assert.Equal(chips - 10, hand.Chips[3]);

        Assert.Equal(moves, Deals.Ids(hand));
    }

    [Fact]
    public void A_call_for_more_than_the_seat_has_puts_it_all_in_for_less()
    {
        Game hand = Deals.Hand(AcesWin, chips: [200, 200, 200, 30]);
        // Seat 3 raises to 20 and keeps 10 chips; the bet then goes to 40, which seat 2 calls.
        Deals.Play(hand, "small_blind", "big_blind", "Raise", "Raise", "Raise", "call");
        Assert.Equal("fold call", Deals.Ids(hand));

        // Matching 40 would cost 20, so the call puts in the last 10 and the seat's bet stops at
        // 30. Seat 0, also at 30, still has to answer the raise to 40.
        Deals.Play(hand, "call");

        Assert.Equal(30, hand.Bets[3]);
        Assert.Equal(0, hand.Chips[3]);
        Assert.Equal(Status.AllIn, hand.Status[3]);
        Assert.Equal(0, hand.CurrentPlayer);
    }
}
