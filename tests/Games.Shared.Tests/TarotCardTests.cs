/*
 * Fixes the observable behaviour of the tarot card: the full and shortened packs a seed deals, the
 * text forms, the one-byte code, equality with hashing, and the symbols. Dealt packs are compared
 * with literal texts, which ties the shuffle and the text form together. Other tests check
 * composition and uniqueness over a whole pack. The tests share no state, so each can be run
 * alone.
 */
using ismcts_games.Shared.Tarot;

namespace Games.Shared.Tests;

public sealed class TarotCardTests
{
    // What a seed deals is stored in every saved match: these packs must never change.
    [Theory]
    [InlineData(0, "15 R♠ 08 1♠ 6♦ C♣ 3♣ D♣ V♣ 2♠ 3♥ 6♥ 10♥ D♠ 4♦ 5♠ 17 V♥ 06 4♥ 2♦ C♦ 7♦ 9♦ 20 03 19 C♥ 4♣ 7♣ 04 14 01 16 8♦ 1♦ 8♣ 07 5♦ 13 02 Fool 1♣ 12 10♦ D♦ 18 9♠ R♣ 10♠ 3♦ V♠ 21 D♥ 5♣ 2♣ 11 5♥ C♠ 3♠ 4♠ 10 8♠ 9♣ 2♥ R♥ 9♥ 7♠ R♦ 05 10♣ 7♥ 8♥ 09 6♠ V♦ 1♥ 6♣")]
    [InlineData(12345, "6♣ V♦ C♦ 4♣ D♦ 14 C♠ 07 V♠ 10♠ 7♦ 02 5♠ 2♣ 9♦ 1♦ 7♣ 8♥ 16 21 7♠ V♥ D♠ 4♠ 09 06 9♥ 8♣ 10♦ R♠ 8♦ 08 18 9♣ 7♥ 20 04 6♦ R♥ D♥ 3♦ 5♥ 12 2♠ C♣ 5♦ R♦ 5♣ 4♥ 03 9♠ 19 C♥ 05 1♥ 6♠ Fool 1♣ 10♥ 10 01 V♣ 17 13 D♣ 4♦ 1♠ 2♦ 3♥ 8♠ 10♣ 6♥ 3♠ R♣ 3♣ 15 11 2♥")]
    public void A_seed_always_deals_the_same_pack(int seed, string expected)
    {
        // A two-digit number without a suit glyph is a trump, so "10" and "10♦" are different
        // cards in this text.
        Assert.Equal(expected, string.Join(" ", Card.GetDeck(seed)));
        Assert.Equal(Card.GetDeck(seed), Card.GetDeck(seed));
    }

    [Fact]
    public void A_seed_always_deals_the_same_shortened_pack()
    {
        // The shortened pack has its own expected order for seed 0; it is not the full pack's
        // order with cards left out.
        Assert.Equal(
            "11 10♣ 4♥ 3♦ V♥ 3♥ 12 D♠ 02 06 8♣ 15 07 R♠ R♥ 8♠ V♣ D♣ 08 4♦ D♦ C♣ D♥ R♦ 9♣ 1♦ R♣ 9♠ 19 C♥ 20 7♣ 21 09 V♦ 2♦ 01 Fool 13 14 18 1♥ C♠ 10 05 17 10♠ 2♥ 03 04 16 7♠ V♠ C♦",
            string.Join(" ", Card.GetShortenedDeck(0)));
    }

    [Fact]
    public void The_pack_holds_every_card_once()
    {
        Card[] deck = Card.GetDeck(99);

        // Four suits of 14 make 56, and 21 trumps and the Fool bring the pack to 78.
        Assert.Equal(78, deck.Length);
        Assert.Equal(78, deck.Distinct().Count());
        foreach (Suit suit in SuitExtensions.MainSuits)
        {
            for (int r = 1; r <= 14; r++)
            {
                Assert.Contains(new Card((Rank)r, suit), deck);
            }
        }
        for (int r = 1; r <= 21; r++)
        {
            Assert.Contains(new Card((Rank)r, Suit.Trump), deck);
        }
        Assert.Contains(new Card(Rank.One, Suit.Fool), deck);
    }

    [Fact]
    public void The_shortened_pack_keeps_the_low_red_and_high_black_cards()
    {
        Card[] deck = Card.GetShortenedDeck(99);

        // Four suits of 8 make 32, and 21 trumps and the Fool bring it to 54.
        Assert.Equal(54, deck.Length);
        Assert.Equal(54, deck.Distinct().Count());
        // Red suits keep 1 to 4 and the four court cards 11 to 14; their 5 to 10 are left out.
        int[] red = [1, 2, 3, 4, 11, 12, 13, 14];
        foreach (Suit suit in new[] { Suit.Diamonds, Suit.Hearts })
        {
            Assert.Equal(red, deck.Where(c => c.suit == suit).Select(c => (int)c.rank).Order());
        }
        foreach (Suit suit in new[] { Suit.Clubs, Suit.Spades })
        {
            // Range(7, 8) is eight numbers from 7, so the black suits keep 7 to 14.
            Assert.Equal(Enumerable.Range(7, 8), deck.Where(c => c.suit == suit).Select(c => (int)c.rank).Order());
        }
        Assert.Equal(21, deck.Count(c => c.suit == Suit.Trump));
        Assert.Contains(new Card(Rank.One, Suit.Fool), deck);
    }

    /// <summary>
    /// Ranks 11 to 14 print as V, C, D and R in a plain suit. Trumps print as two digits, and
    /// without a suit the result is a dash whatever the rank.
    /// </summary>
    [Theory]
    [InlineData(Rank.Fourteen, Suit.Hearts, "R♥")]
    [InlineData(Rank.Thirteen, Suit.Clubs, "D♣")]
    [InlineData(Rank.Twelve, Suit.Diamonds, "C♦")]
    [InlineData(Rank.Eleven, Suit.Hearts, "V♥")]
    [InlineData(Rank.Ten, Suit.Spades, "10♠")]
    [InlineData(Rank.One, Suit.Clubs, "1♣")]
    [InlineData(Rank.One, Suit.Trump, "01")]
    [InlineData(Rank.Seven, Suit.Trump, "07")]
    [InlineData(Rank.TwentyOne, Suit.Trump, "21")]
    [InlineData(Rank.One, Suit.Fool, "Fool")]
    [InlineData(Rank.None, Suit.None, "-")]
    [InlineData(Rank.Five, Suit.None, "-")]
    public void Text_forms(Rank rank, Suit suit, string expected)
    {
        Assert.Equal(expected, new Card(rank, suit).ToString());
    }

    [Fact]
    public void Every_card_has_its_own_text_form()
    {
        Card[] deck = Card.GetDeck(0);
        // Move identifiers may be built from these texts, so equality is checked by exact
        // characters with no culture rules.
        Assert.Equal(deck.Length, deck.Select(c => c.ToString()).Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>
    /// The low five bits hold the rank and the upper three the suit: trump 21 is 5 * 32 + 21 = 181,
    /// or 0xB5, and the Fool is 6 * 32 + 1 = 0xC1. Offset 4 would shift by 32, which for a 32-bit
    /// value counts as 0 in C#, so the byte lands at position 0 again.
    /// </summary>
    [Theory]
    [InlineData(Rank.TwentyOne, Suit.Trump, 0, 0xB5UL)]
    [InlineData(Rank.TwentyOne, Suit.Trump, 1, 0xB5UL << 8)]
    [InlineData(Rank.TwentyOne, Suit.Trump, 4, 0xB5UL)]
    [InlineData(Rank.One, Suit.Fool, 3, 0xC1UL << 24)]
    [InlineData(Rank.Fourteen, Suit.Spades, 2, 0x6EUL << 16)]
    [InlineData(Rank.None, Suit.None, 1, 0UL)]
    public void Code_places_one_byte_per_card_position(Rank rank, Suit suit, int offset, ulong expected)
    {
        Assert.Equal(expected, new Card(rank, suit).GetCode(offset));
    }

    /// <summary>
    /// Four bytes fill the 32-bit word completely. The window slides over the pack, so cards are
    /// tested at different positions and beside different neighbours.
    /// </summary>
    [Fact]
    public void Codes_of_four_cards_pack_into_one_word_and_decode_back()
    {
        Card[] deck = Card.GetDeck(5);
        for (int start = 0; start + 4 <= deck.Length; start++)
        {
            uint packed = 0;
            for (int k = 0; k < 4; k++)
            {
                packed |= (uint)deck[start + k].GetCode(k);
            }
            for (int k = 0; k < 4; k++)
            {
                Assert.Equal(deck[start + k], Card.FromCode(packed, k));
                // Positions repeat every four cards, so k + 4 must read the same byte as k. A
                // caller holding more cards has to choose the word itself.
                Assert.Equal(deck[start + k], Card.FromCode(packed, k + 4));
            }
        }
    }

    [Fact]
    public void FromCode_reads_the_byte_at_a_position()
    {
        Assert.Equal(new Card(Rank.TwentyOne, Suit.Trump), Card.FromCode(0xB5U << 8, 1));
        // The byte below the trump is zero, and zero decodes to the empty card.
        Assert.Equal(default, Card.FromCode(0xB5U << 8, 0));
    }

    /// <summary>
    /// The Fool and the lowest trump both have rank One, so the suit has to tell them apart.
    /// </summary>
    [Theory]
    [InlineData(Rank.Seven, Suit.Trump, Rank.Seven, Suit.Trump, true)]
    [InlineData(Rank.None, Suit.None, Rank.None, Suit.None, true)]
    [InlineData(Rank.One, Suit.Fool, Rank.One, Suit.Trump, false)]
    [InlineData(Rank.Seven, Suit.Trump, Rank.Seven, Suit.Hearts, false)]
    [InlineData(Rank.Seven, Suit.Hearts, Rank.Eight, Suit.Hearts, false)]
    public void Cards_are_equal_by_rank_and_suit(Rank r1, Suit s1, Rank r2, Suit s2, bool equal)
    {
        var a = new Card(r1, s1);
        var b = new Card(r2, s2);

        Assert.Equal(equal, a.Equals(b));
        // The cast selects the object overload, which must agree with the typed Equals and the
        // operators.
        Assert.Equal(equal, a.Equals((object)b));
        Assert.Equal(equal, a == b);
        Assert.Equal(!equal, a != b);
        if (equal)
        {
            // Only equal cards are bound to share a hash; a collision between unequal ones would
            // break no rule.
            Assert.Equal(a.GetHashCode(), b.GetHashCode());
        }
    }

    [Fact]
    public void A_card_is_never_equal_to_another_type()
    {
        var card = new Card(Rank.One, Suit.Fool);
        Assert.False(card.Equals(null));
        // "Fool" is exactly this card's text form, yet a string must not count as equal.
        Assert.False(card.Equals("Fool"));
        Assert.False(card.Equals(new ismcts_games.Shared.French.Card(ismcts_games.Shared.French.Rank.Ace, ismcts_games.Shared.French.Suit.Hearts)));
    }

    [Fact]
    public void The_empty_card_is_the_default_value_and_hashes_to_zero()
    {
        // The literal default takes the type Card here, so a card built from None and None must
        // equal zeroed memory.
        Assert.Equal(default, new Card(Rank.None, Suit.None));
        Assert.Equal(0, new Card(Rank.None, Suit.None).GetHashCode());
        Assert.Equal(0, default(Card).GetHashCode());
    }

    [Fact]
    public void Every_card_of_the_pack_hashes_apart()
    {
        Card[] deck = Card.GetDeck(0);
        Assert.Equal(deck.Length, deck.Select(c => c.GetHashCode()).Distinct().Count());
        // Zero belongs to the empty card, so a real card must hash to something else.
        Assert.DoesNotContain(0, deck.Select(c => c.GetHashCode()));
    }

    /// <summary>
    /// The Fool counts as red and has its name as glyph. Trumps have no glyph, and an undefined
    /// suit gives an empty string as well.
    /// </summary>
    [Theory]
    [InlineData(Suit.None, "-", false)]
    [InlineData(Suit.Hearts, "♥", true)]
    [InlineData(Suit.Diamonds, "♦", true)]
    [InlineData(Suit.Spades, "♠", false)]
    [InlineData(Suit.Clubs, "♣", false)]
    [InlineData(Suit.Trump, "", false)]
    [InlineData(Suit.Fool, "Fool", true)]
    [InlineData((Suit)7, "", false)]
    public void Suit_glyphs_and_colours(Suit suit, string glyph, bool red)
    {
        Assert.Equal(glyph, suit.GetSymbol());
        Assert.Equal(red, suit.IsRed());
    }

    /// <summary>
    /// The plain column switches to letters for 11 to 14 only, so 15 is printed in digits again.
    /// The trump column always has two digits, even for None.
    /// </summary>
    [Theory]
    [InlineData(Rank.None, "00", "0")]
    [InlineData(Rank.One, "01", "1")]
    [InlineData(Rank.Ten, "10", "10")]
    [InlineData(Rank.Eleven, "11", "V")]
    [InlineData(Rank.Fourteen, "14", "R")]
    [InlineData(Rank.Fifteen, "15", "15")]
    [InlineData(Rank.TwentyOne, "21", "21")]
    public void Rank_symbols(Rank rank, string trump, string plain)
    {
        Assert.Equal(trump, rank.GetTrumpSymbol());
        // Two routes lead to the trump symbol, and they must agree for each of these ranks.
        Assert.Equal(trump, rank.CalculateTrumpSymbol());
        Assert.Equal(plain, rank.GetSuitSymbol());
    }
}
