/*
 * Checks that DealtCards keeps its copies independent and its suit masks current. Each case
 * changes the cards by a write or a whole replacement, then reads back what the other copy or the
 * grouping sees. Both tests build their own deal, so no state passes between them.
 */
using ismcts_games.Shared.French;
using ismcts_games.Shared.Hands;

namespace Games.Shared.Tests;

/// <summary>A clone shares the card array, so a write on either side must never reach the other, and the suit groups must follow every change.</summary>
public sealed class DealtCardsTests
{
    private static readonly Card Queen = new(Rank.Queen, Suit.Hearts);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_write_through_either_copy_leaves_the_other_as_it_was(bool writeSource)
    {
        Card[] deck = Card.GetDeck(3, 0);
        Card first = deck[0];
        var source = new DealtCards<Card>(deck);
        DealtCards<Card> copy = source.Share();

        // The ref local names the chosen variable itself, so the write goes through source or copy
        // and not through a third value.
        ref DealtCards<Card> writer = ref writeSource ? ref source : ref copy;
        writer.Writable[0] = Queen;

        Assert.Equal(Queen, (writeSource ? source : copy).Read[0]);
        Assert.Equal(first, (writeSource ? copy : source).Read[0]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hands_are_grouped_by_the_suits_of_a_written_or_replaced_array(bool replace)
    {
        Card[] deck = [new(Rank.Two, Suit.Clubs), new(Rank.Five, Suit.Spades), new(Rank.Nine, Suit.Clubs)];
        var dealt = new DealtCards<Card>(deck);
        var hands = new SeatHands(1, 3, deck.Length);
        for (int slot = 0; slot < deck.Length; slot++)
        {
            hands.Add(0, slot, (int)deck[slot].suit);
        }
        // Bit n is place n: the clubs lie at places 0 and 2, which gives 0b101.
        Assert.Equal(0b101u, dealt.Grouped(hands).PlacesOf(0, (int)Suit.Clubs));

        if (replace)
        {
            dealt.Replace([Queen, deck[1], deck[2]]);
        }
        else
        {
            dealt.Writable[0] = Queen;
        }

        // The hands were filled while slot 0 was a club, so only grouping by the current cards
        // moves bit 0 from clubs to hearts.
        Assert.Equal(0b100u, dealt.Grouped(hands).PlacesOf(0, (int)Suit.Clubs));
        Assert.Equal(0b001u, dealt.Grouped(hands).PlacesOf(0, (int)Suit.Hearts));
    }
}
