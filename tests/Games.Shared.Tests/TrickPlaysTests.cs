/*
 * Checks the table that gives each card its move and the rule that lists a seat's plays. CardMoves
 * builds moves through a factory, here for a minimal Play move, and TrickPlays.AddFollowing picks
 * from that table according to the hand and the card led. Hands and tricks hold slots, which
 * Layout turns into cards. Expected plays are compared as joined move IDs, so their order counts
 * too.
 */
using ismcts;
using ismcts_games.Shared.French;
using ismcts_games.Shared.French.Tricks;
using ismcts_games.Shared.Hands;

namespace Games.Shared.Tests;

/// <summary>The per-card move tables and the plain follow-suit rule that the trick games list their plays with.</summary>
public sealed class TrickPlaysTests
{
    private sealed class Play(Card card) : Move
    {
        public readonly Card card = card;

        /// <summary>
        /// The ID contains the card's text, which is what lets the tests below read plays as
        /// strings.
        /// </summary>
        protected override string GetMoveID() => "play_" + card;

        public override string PrivateNamePrior => "Play " + card;
    }

    private static readonly CardMoves<Play> Plays = new(c => new Play(c));

    /// <summary>Slots 0-3 are seat 0's hand, 4-5 the cards a trick may have been led with.</summary>
    private static readonly Card[] Layout =
    [
        new(Rank.Nine, Suit.Clubs), new(Rank.King, Suit.Hearts), new(Rank.Two, Suit.Clubs), new(Rank.Ace, Suit.Spades),
        new(Rank.Ten, Suit.Clubs), new(Rank.Four, Suit.Diamonds),
    ];

    [Fact]
    public void Every_card_of_the_deck_has_one_move_and_any_other_card_one_of_its_own()
    {
        foreach (Card card in CardIndex.Deck)
        {
            // A newly built equal card must find the very same move, so the lookup goes by rank
            // and suit.
            Assert.Same(Plays.Of(card), Plays.Of(new Card(card.rank, card.suit)));
            Assert.Equal(card, Plays.Of(card).card);
        }
        // Counting by reference shows 52 separate objects, whatever equality Move may define.
        Assert.Equal(52, CardIndex.Deck.Select(c => Plays.Of(c)).Distinct(ReferenceEqualityComparer.Instance).Count());
        var joker = new Card(Rank.Two, Suit.Joker);
        // Jokers are outside the 52-card table, so each call makes a new move.
        Assert.NotSame(Plays.Of(joker), Plays.Of(joker));
        Assert.Equal("play_Joker 2", Plays.Of(joker).MoveID);
    }

    /// <summary>
    /// With no lead the whole hand may be played. Slot 4 leads clubs, so only the 9 and 2 are
    /// allowed; slot 5 leads diamonds, which the seat lacks, so all four are.
    /// </summary>
    [Theory]
    [InlineData(-1, "play_9♣ play_K♥ play_2♣ play_A♠")]
    [InlineData(4, "play_9♣ play_2♣")]
    [InlineData(5, "play_9♣ play_K♥ play_2♣ play_A♠")]
    public void A_seat_leads_anything_and_follows_the_lead_suit_if_it_can(int led, string expected)
    {
        var hands = new SeatHands(2, 4, Layout.Length);
        for (int slot = 0; slot < 4; slot++)
        {
            hands.Add(0, slot, (int)Layout[slot].suit);
        }
        List<int> trick = led < 0 ? [] : [led];
        var list = new MoveList();

        TrickPlays.AddFollowing(list, Plays, hands, Layout, 0, trick);

        Assert.Equal(expected, string.Join(' ', list.ToArray().Select(m => m.MoveID)));
    }

    [Fact]
    public void The_plays_keep_hand_order_after_a_card_left_and_another_took_its_place()
    {
        var hands = new SeatHands(1, 4, Layout.Length);
        for (int slot = 0; slot < 4; slot++)
        {
            hands.Add(0, slot, (int)Layout[slot].suit);
        }
        hands.Remove(0, 0);
        // The hand has room for four, so slot 0 has to leave first. Slot 4 takes over its place,
        // which is why 10♣ is listed before 2♣.
        hands.Add(0, 4, (int)Layout[4].suit);
        var list = new MoveList();

        TrickPlays.AddFollowing(list, Plays, hands, Layout, 0, [4]);

        Assert.Equal("play_10♣ play_2♣", string.Join(' ', list.ToArray().Select(m => m.MoveID)));
    }
}
