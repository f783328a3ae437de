/*
 * Pins down the 32-card deck and the value type of its cards. The tests cover the deck a seed
 * deals, the text form, the compact number code and its inverse, equality and hashing, and the
 * points per rank. Texts and codes must tell the cards apart, and the empty card has to agree with
 * the default value in all of these forms.
 */
using ismcts_games.Shared.AceTen;

namespace Games.Shared.Tests;

public sealed class AceTenCardTests
{
    // What a seed deals is stored in every saved Skat match: these decks must never change.
    [Theory]
    [InlineData(0, "9♥ 9♠ 8♣ 10♠ 8♠ Q♦ 7♥ K♦ K♠ 7♦ 10♥ Q♥ 9♣ Q♣ J♥ Q♠ K♣ 8♥ A♣ K♥ 8♦ J♠ A♥ 10♣ 7♣ A♠ J♦ 9♦ 7♠ A♦ 10♦ J♣")]
    [InlineData(12345, "J♣ A♦ 7♦ 9♣ 8♦ 10♥ 7♣ Q♥ Q♠ Q♣ K♣ K♥ J♥ A♠ 9♥ A♥ 9♠ 8♥ 9♦ 10♣ K♦ 10♦ A♣ 8♠ 10♠ 7♥ K♠ Q♦ 7♠ J♠ 8♣ J♦")]
    public void A_seed_always_deals_the_same_deck(int seed, string expected)
    {
        Assert.Equal(expected, string.Join(" ", Card.GetDeck(seed)));
        // Two separate calls must agree, so dealing may not depend on anything left over from an
        // earlier call.
        Assert.Equal(Card.GetDeck(seed), Card.GetDeck(seed));
    }

    [Fact]
    public void A_deck_holds_each_of_the_32_cards_once_worth_120_points()
    {
        Card[] deck = Card.GetDeck(777);

        Assert.Equal(32, deck.Length);
        Assert.Equal(32, deck.Distinct().Count());
        // Together with the count of 32 distinct cards, finding all suit and rank pairs proves
        // that the deck holds nothing else.
        foreach (Suit suit in Card.suits)
        {
            foreach (Rank rank in Card.ranks)
            {
                Assert.Contains(new Card(rank, suit), deck);
            }
        }
        // One suit is worth 11 + 10 + 4 + 3 + 2 = 30 points, and four suits make 120.
        Assert.Equal(120, deck.Sum(c => c.rank.GetPointValue()));
        Assert.NotEqual(Card.GetDeck(1), Card.GetDeck(2));
    }

    /// <summary>
    /// A missing suit prints as a dash and a missing rank as nothing, hence "-" and "A-". Values
    /// outside the enums add no text at all, so the last row is empty.
    /// </summary>
    [Theory]
    [InlineData(Rank.Ten, Suit.Clubs, "10♣")]
    [InlineData(Rank.Jack, Suit.Spades, "J♠")]
    [InlineData(Rank.Ace, Suit.Diamonds, "A♦")]
    [InlineData(Rank.Seven, Suit.Hearts, "7♥")]
    [InlineData(Rank.Queen, Suit.Hearts, "Q♥")]
    [InlineData(Rank.King, Suit.Clubs, "K♣")]
    [InlineData(Rank.Eight, Suit.Diamonds, "8♦")]
    [InlineData(Rank.Nine, Suit.Spades, "9♠")]
    [InlineData(Rank.None, Suit.None, "-")]
    [InlineData(Rank.Ace, Suit.None, "A-")]
    [InlineData((Rank)3, (Suit)9, "")]
    public void Text_form_is_rank_symbol_then_suit_glyph(Rank rank, Suit suit, string expected)
    {
        Assert.Equal(expected, new Card(rank, suit).ToString());
    }

    [Fact]
    public void Every_card_has_its_own_text_form()
    {
        // Move identifiers name cards by text, so two cards may never share one.
        Card[] deck = Card.GetDeck(0);
        Assert.Equal(deck.Length, deck.Select(c => c.ToString()).Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>
    /// The rows fit a rank in the low four bits and a suit in the two above: the ace of clubs is 3
    /// * 16 + 14 = 62. Each offset moves the group six bits up, so 7 at offset 1 becomes 7 * 64 =
    /// 448. A card without a suit codes to 0 whatever its rank.
    /// </summary>
    [Theory]
    [InlineData(Rank.Seven, Suit.Diamonds, 0, 7UL)]
    [InlineData(Rank.Ace, Suit.Clubs, 0, 62UL)]
    [InlineData(Rank.Ten, Suit.Hearts, 0, 26UL)]
    [InlineData(Rank.Jack, Suit.Spades, 0, 43UL)]
    [InlineData(Rank.None, Suit.None, 0, 0UL)]
    [InlineData(Rank.Ace, Suit.None, 2, 0UL)]
    [InlineData(Rank.Seven, Suit.Diamonds, 1, 448UL)]
    [InlineData(Rank.Ace, Suit.Clubs, 4, 62UL << 24)]
    public void Compact_code_puts_rank_and_suit_in_a_six_bit_group(Rank rank, Suit suit, int offset, ulong expected)
    {
        Assert.Equal(expected, new Card(rank, suit).GetCode(offset));
    }

    [Fact]
    public void FromCode_inverts_GetCode_at_every_position()
    {
        Assert.Equal(new Card(Rank.Ace, Suit.Clubs), Card.FromCode(62, 0));
        foreach (Card card in Card.GetDeck(0))
        {
            // Five groups of six bits fill 30 bits, so offsets 0 to 4 survive the cast to uint; a
            // group at offset 5 would start at bit 30 and run past the 32 bits.
            for (int offset = 0; offset <= 4; offset++)
            {
                Assert.Equal(card, Card.FromCode((uint)card.GetCode(offset), offset));
                Assert.Equal(new Card(Rank.None, Suit.None), Card.FromCode(0, offset));
            }
        }
        // Several cards packed into one code come back out one by one.
        uint packed = (uint)(new Card(Rank.King, Suit.Hearts).GetCode(0) | new Card(Rank.Nine, Suit.Clubs).GetCode(3));
        Assert.Equal(new Card(Rank.King, Suit.Hearts), Card.FromCode(packed, 0));
        Assert.Equal(new Card(Rank.Nine, Suit.Clubs), Card.FromCode(packed, 3));
        // The king fills bits 0 to 5 and the nine bits 18 to 23, so the group at offset 1 is zero
        // and reads as the empty card.
        Assert.Equal(default, Card.FromCode(packed, 1));
    }

    [Fact]
    public void The_empty_card_hashes_to_zero_and_equals_the_default_value()
    {
        var empty = new Card(Rank.None, Suit.None);

        Assert.Equal(0, empty.GetHashCode());
        Assert.Equal(0, default(Card).GetHashCode());
        Assert.True(empty == default);
        Assert.Equal("-", default(Card).ToString());
    }

    [Fact]
    public void Equal_cards_hash_alike_and_different_cards_are_told_apart()
    {
        Card[] deck = Card.GetDeck(3);
        var set = new HashSet<Card>(deck);
        foreach (Card card in deck)
        {
            var same = new Card(card.rank, card.suit);
            Assert.True(same == card);
            Assert.False(same != card);
            Assert.Equal(card.GetHashCode(), same.GetHashCode());
            // The lookup uses a separately built card, so it succeeds only if hash code and
            // equality both go by rank and suit.
            Assert.Contains(same, set);
        }
        Assert.Equal(32, set.Count);
        // A string with the same text as the card is not equal to it.
        Assert.False(new Card(Rank.Ace, Suit.Clubs).Equals((object)"A♣"));
    }

    /// <summary>
    /// Points do not follow the order of the ranks: the ten counts more than the king. A rank
    /// outside the enum, such as 5, counts 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(Rank.Seven, 0)]
    [InlineData(Rank.Eight, 0)]
    [InlineData(Rank.Nine, 0)]
    [InlineData(Rank.Ten, 10)]
    [InlineData(Rank.Jack, 2)]
    [InlineData(Rank.Queen, 3)]
    [InlineData(Rank.King, 4)]
    [InlineData(Rank.Ace, 11)]
    [InlineData(Rank.None, 0)]
    [InlineData((Rank)5, 0)]
    public void Card_points_by_rank(Rank rank, int points)
    {
        Assert.Equal(points, rank.GetPointValue());
    }
}
