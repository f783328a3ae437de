/*
 * Checks the card play of a deal: who holds which slots, which moves are legal, who wins a trick
 * and what each play reveals. Most tests build a deal through Deals, pass the bidding with BidAll
 * and then apply moves by identifier. Hands and Trick hold slot numbers, which Cards turns into
 * cards and CardInfo into what an observer may still think possible. CardInfo has one set per seat
 * and the public one after them.
 */
using Conformance;
using ismcts;
using ismcts_games.OhHell;
using ismcts_games.Shared.French;
using Game = ismcts_games.OhHell.OhHell;

namespace Games.OhHell.Tests;

public sealed class PlayTests
{
    // Seat 0 leads hearts; seat 1 has none; seat 2 holds one heart besides diamonds.
    internal static Game HeartsLead() => Deals.Scripted(0, 2, false,
        "2♥ 3♥ 4♥ 5♥ 6♥ 7♥ 8♥",
        "2♣ 3♣ 4♣ 5♣ 6♣ 7♣ 8♣",
        "9♥ 2♦ 3♦ 4♦ 5♦ 6♦ 7♦");

    /// <summary>
    /// Rounds 0, 3, 6 and 12 deal 7, 4, 1 and 7 cards, so the rows cover 28, 20, 7 and 14 dealt
    /// slots. In the first, seat 2 holds slots 14 to 20.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(3, 5)]
    [InlineData(6, 7)]
    [InlineData(12, 2)]
    public void Seat_i_holds_the_slots_from_i_times_the_hand_size(int round, int players)
    {
        Game deal = Deals.AtRound(17, round, 0, players);
        int h = Game.ROUNDS[round];
        // Each round adds one to the match seed, so the deck of round 3 comes from seed 20.
        Assert.Equal(Card.GetDeck(17 + round, 0), deal.Cards);
        for (int seat = 0; seat < players; seat++)
        {
            Assert.Equal(Enumerable.Range(seat * h, h), deal.Hands[seat]);
            Assert.All(deal.Hands[seat], slot => Assert.Equal(1, Deals.Possible(deal.CardInfo[seat], slot)));
            Assert.All(deal.Hands[seat], slot => Assert.True(Deals.Possible(deal.CardInfo[players], slot) > 1));
        }
        // A set covers the dealt slots only, yet its options are the whole deck, since an unseen
        // card may be any of the 52.
        Assert.Equal(players * h, deal.CardInfo[0].Slots);
        Assert.Equal(52, deal.CardInfo[0].Options.Length);
    }

    [Fact]
    public void Must_follow_suit_if_able_and_may_play_anything_when_void()
    {
        Game deal = HeartsLead();
        Deals.BidAll(deal, 0);
        Assert.Equal(0, deal.CurrentPlayer);
        Assert.Equal("play_2♥ play_3♥ play_4♥ play_5♥ play_6♥ play_7♥ play_8♥", Deals.Ids(deal));

        Deals.Play(deal, "play_2♥");
        // Seat 1 has no heart: its whole hand is offered.
        Assert.Equal("play_2♣ play_3♣ play_4♣ play_5♣ play_6♣ play_7♣ play_8♣", Deals.Ids(deal));
        Deals.Play(deal, "play_8♣");
        // Seat 2 must play its one heart.
        Assert.Equal("play_9♥", Deals.Ids(deal));
    }

    [Fact]
    public void Failing_to_follow_suit_shows_a_void_in_every_card_set()
    {
        Game deal = HeartsLead();
        Deals.BidAll(deal, 0);
        Deals.Play(deal, "play_2♥");
        // Taken before the discard as a control: with three players index 3 is the public set, and
        // it must still allow hearts at seat 1, or the check after the discard would prove
        // nothing.
        Assert.Contains(deal.Hands[1], slot => deal.CardInfo[3].GetPossibilities(slot).Any(c => c.suit == Suit.Hearts));

        Deals.Play(deal, "play_8♣");

        // The public set and every seat's own set, the void seat's included.
        foreach (IInformationSet<Card> set in deal.CardInfo)
        {
            Assert.All(deal.Hands[1], slot => Assert.DoesNotContain(set.GetPossibilities(slot), c => c.suit == Suit.Hearts));
        }
        // Following suit shows nothing: seat 2 may still hold diamonds as far as seat 0 knows.
        Deals.Play(deal, "play_9♥");
        // The check asks for hearts: the 9♥ was seat 2's only one, but seat 0 cannot tell, so a
        // heart must remain possible in the slots seat 2 has left.
        Assert.Contains(deal.Hands[2], slot => deal.CardInfo[0].GetPossibilities(slot).Any(c => c.suit == Suit.Hearts));
    }

    [Fact]
    public void A_played_card_is_known_to_every_observer()
    {
        Game deal = HeartsLead();
        Deals.BidAll(deal, 1);
        Deals.Play(deal, "play_5♥");
        int slot = deal.Trick[0];
        Assert.All(deal.CardInfo, set => Assert.Equal(Deals.Parse("5♥"), set.SampleKnowledge()[slot]));
    }

    // One card each, seat 0 leading (dealer 3): the cards in playing order and the winning seat.
    [Theory]
    [InlineData("K♥ A♥ 2♣ 3♦", 1)]
    [InlineData("A♥ K♥ Q♥ J♥", 0)]
    [InlineData("A♥ 2♠ 3♠ K♥", 2)]
    [InlineData("A♥ 3♠ 2♠ K♥", 1)]
    [InlineData("2♥ A♣ K♦ 3♥", 3)]
    [InlineData("2♠ A♥ A♣ A♦", 0)]
    [InlineData("5♣ 4♣ A♠ K♠", 2)]
    public void Spades_beat_every_other_suit_and_otherwise_the_highest_of_the_lead_suit_wins(string cards, int winner)
    {
        // Round 6 deals one card each, so the nth card of the text is the hand of seat n, counted
        // from 0. In "A♥ 2♠ 3♠ K♥" seat 1 trumps the ace and seat 2 beats it with the higher
        // spade; in "2♥ A♣ K♦ 3♥" the ace and king are off suit and the 3♥ wins.
        Game deal = Deals.Scripted(6, 3, false, cards.Split(' '));
        Deals.BidAll(deal, 0);
        Assert.Equal(0, deal.CurrentPlayer);
        foreach (string card in cards.Split(' '))
        {
            Deals.Play(deal, "play_" + card);
        }
        // The turn passes to the winner as soon as the last card is down, before take_trick books
        // the trick.
        Assert.Equal(winner, deal.CurrentPlayer);
        Move take = Assert.Single(deal.Moves);
        Assert.Equal("take_trick", take.MoveID);
        Assert.True(take.IsEnvironmentMove);

        Deals.Play(deal, "take_trick");
        Assert.Equal(1, deal.Tricks[winner]);
        Assert.Equal(1, deal.Tricks.Sum());
        Assert.True(deal.GameOver);
    }

    [Fact]
    public void The_winner_leads_the_next_trick()
    {
        // Round 5 deals two cards each, and dealer 0 makes seat 1 lead. Its K♦ loses to seat 0's
        // A♦, so the lead changes hands and seat 0 has only the 2♣ left to play.
        Game deal = Deals.Scripted(5, 0, false, "A♦ 2♣", "K♦ 3♣");
        Deals.BidAll(deal, 1);
        Assert.Equal(1, deal.CurrentPlayer);
        Deals.Play(deal, "play_K♦", "play_A♦", "take_trick");
        Assert.Equal(0, deal.CurrentPlayer);
        Assert.Empty(deal.Trick);
        Assert.Equal("play_2♣", Deals.Ids(deal));
    }

    [Fact]
    public void The_open_one_card_deal_shows_every_card_but_the_seats_own_and_plays_them_blind()
    {
        Game deal = Deals.AtRound(8, 6, 1, 4, open: true);
        for (int seat = 0; seat < 4; seat++)
        {
            for (int slot = 0; slot < 4; slot++)
            {
                // A seat sees the three other cards, which leaves 52 - 3 = 49 candidates for its
                // own slot and exactly one for each of the others.
                Assert.Equal(slot == seat ? 52 - 3 : 1, Deals.Possible(deal.CardInfo[seat], slot));
            }
        }
        // The public set rules nothing out, because no card is known to the whole table.
        Assert.All(Enumerable.Range(0, 4), slot => Assert.Equal(52, Deals.Possible(deal.CardInfo[4], slot)));

        Deals.BidAll(deal, 1);
        for (int played = 0; played < 4; played++)
        {
            Move blind = Assert.Single(deal.Moves);
            Assert.Equal("play_hidden_card", blind.MoveID);
            int seat = deal.CurrentPlayer;
            // The slot is read before the move, since playing the card takes it out of the hand.
            int slot = deal.Hands[seat].First();
            deal.Move(blind);
            Assert.Empty(deal.Hands[seat]);
            Assert.Equal(slot, deal.Trick[^1]);
            // Once played, the seat sees its card too.
            Assert.Equal(deal.Cards[slot], deal.CardInfo[seat].SampleKnowledge()[slot]);
        }
        Assert.Equal("take_trick", Deals.Ids(deal));
        Deals.Play(deal, "take_trick");

        // The open deal offers no blind card once every card is down.
        Assert.True(deal.GameOver);
        Assert.Empty(deal.Moves);
    }

    /// <summary>
    /// Rounds 5 and 7 deal two cards and round 0 deals seven, so the open option must have no
    /// effect. The leader is free to play anything, and the moves name its whole hand in slot
    /// order.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(7, true)]
    [InlineData(0, true)]
    public void Only_the_one_card_deal_is_played_open(int round, bool open)
    {
        Game deal = Deals.AtRound(2, round, 0, 3, open);
        Deals.BidAll(deal, 0);
        int seat = deal.CurrentPlayer;
        Assert.Equal(deal.Hands[seat].Select(s => "play_" + deal.Cards[s]), deal.Moves.Select(m => m.MoveID));
    }

    [Fact]
    public void Without_the_open_option_the_one_card_deal_plays_the_card_by_name()
    {
        Game deal = Deals.AtRound(2, 6, 0, 3);
        Deals.BidAll(deal, 0);
        Card card = deal.Cards[deal.Hands[1].First()];
        Assert.Equal("play_" + card, Deals.Ids(deal));
        // Seat 2 still has several candidates for seat 1's card, so the closed deal has not shown
        // it.
        Assert.True(Deals.Possible(deal.CardInfo[2], deal.Hands[1].First()) > 1);
    }

    [Fact]
    public void A_finished_deal_offers_no_move_and_leaves_the_last_winner_to_move()
    {
        Game deal = HeartsLead();
        Deals.BidAll(deal, 2);
        int lastWinner = Script.PlayOutFirstMoves(deal, move => move is TakeTrick);
        Assert.True(deal.GameOver);
        Assert.Equal(7, deal.Tricks.Sum());
        Assert.Equal(lastWinner, deal.CurrentPlayer);
    }

    [Fact]
    public void Card_moves_carry_their_names_and_order()
    {
        var play = new PlayCard(Deals.Parse("10♥"));
        // The private name tells the card to the player, while the public name says only that a
        // card was played.
        Assert.Equal(("play_10♥", "Play 10♥", "Play Card", false), (play.MoveID, play.PrivateNamePrior, play.PublicNameAfter, play.IsEnvironmentMove));
        Assert.Equal(10.0, play.MoveOrder);
        var blind = new PlayHiddenCard();
        Assert.Equal(("play_hidden_card", "Play last card", "Play last card", false), (blind.MoveID, blind.PrivateNamePrior, blind.PublicNameAfter, blind.IsEnvironmentMove));
        var take = new TakeTrick();
        Assert.Equal(("take_trick", "Take Trick", "Take Trick", true), (take.MoveID, take.PrivateNamePrior, take.PublicNameAfter, take.IsEnvironmentMove));
    }

    [Fact]
    public void Moves_of_other_games_and_cards_not_in_hand_change_nothing()
    {
        Game deal = HeartsLead();
        Deals.BidAll(deal, 0);
        // Seat 0 is to move. The null move, a foreign move type carrying an identifier that is
        // legal here, and the 2♣ held by seat 1 must each leave the deal as it was.
        Script.AssertIgnored(new OhHellFixture(), deal, null, new ForeignMove("play_2♥"), new PlayCard(Deals.Parse("2♣")));
    }
}
