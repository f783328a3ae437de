/*
 * Fixes the observable behaviour of the French card: the deck a seed deals, the text form, the
 * packed code, equality with hashing, and the rank and suit helpers. Most tests compare against
 * literal values, so a change in the shuffle, the glyphs or the bit layout shows up as a failure.
 * The others deal a deck and check a property over all its cards, such as distinct texts or codes
 * that decode back. No test depends on another or on shared state.
 */
using ismcts_games.Shared.French;

namespace Games.Shared.Tests;

public sealed class FrenchCardTests
{
    // What a seed deals is stored in every saved match: these decks must never change.
    [Theory]
    [InlineData(0, 0, "4♠ 7♦ Q♣ 3♣ K♣ J♣ 5♠ 5♥ 8♥ Q♥ 5♦ 8♠ K♥ 6♥ 3♦ K♦ 8♦ 10♦ A♠ 4♣ 7♣ 9♦ 2♦ 8♣ 6♦ A♣ J♦ A♥ Q♠ A♦ K♠ 4♦ 2♠ 5♣ 2♣ 7♥ 6♠ 7♠ J♠ 9♣ 4♥ 3♠ J♥ 10♠ 2♥ 10♣ 9♥ 10♥ 9♠ Q♦ 3♥ 6♣")]
    [InlineData(12345, 0, "6♣ Q♦ K♦ 4♣ A♥ K♠ 8♦ 8♠ 2♣ 10♦ 2♦ 7♣ 10♥ 10♠ K♥ 7♠ J♥ 8♣ J♦ 9♦ 9♣ 9♥ 7♦ 3♠ 2♠ 4♦ 7♥ 5♠ Q♣ 6♦ 2♥ 5♣ 6♥ Q♠ A♠ 3♥ 9♠ A♣ Q♥ J♣ K♣ 5♦ 4♠ 3♦ 5♥ J♠ 10♣ 8♥ 6♠ A♦ 3♣ 4♥")]
    [InlineData(0, 3, "4♠ 7♦ Q♣ 3♣ K♣ J♣ 5♠ 5♥ 8♥ Q♥ Joker 3 5♦ 8♠ K♥ 6♥ 3♦ K♦ 8♦ 10♦ A♠ 4♣ 7♣ 9♦ 2♦ 8♣ 6♦ A♣ J♦ A♥ Q♠ A♦ K♠ 4♦ Joker 1 2♠ 5♣ 2♣ 7♥ Joker 2 6♠ 7♠ J♠ 9♣ 4♥ 3♠ J♥ 10♠ 2♥ 10♣ 9♥ 10♥ 9♠ Q♦ 3♥ 6♣")]
    public void A_seed_always_deals_the_same_deck(int seed, int jokers, string expected)
    {
        // Comparing the joined text checks the order and the text form together. For seed 0 the
        // three jokers are slotted in without disturbing the order of the other 52 cards, as the
        // first and third rows show.
        Assert.Equal(expected, string.Join(" ", Card.GetDeck(seed, jokers)));
        // A second deal must match as well, so GetDeck may not carry random state from one call to
        // the next.
        Assert.Equal(Card.GetDeck(seed, jokers), Card.GetDeck(seed, jokers));
    }

    /// <summary>
    /// 0 and 13 are the ends of the accepted range; -1 and 14 are refused in a test below.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(13)]
    public void A_deck_holds_every_card_once_and_the_jokers_numbered_from_one(int jokers)
    {
        Card[] deck = Card.GetDeck(777, jokers);

        Assert.Equal(52 + jokers, deck.Length);
        // The length, the absence of duplicates and the membership checks below together prove
        // that each card occurs exactly once.
        Assert.Equal(deck.Length, deck.Distinct().Count());
        foreach (Suit suit in SuitExtensions.MainSuits)
        {
            foreach (Rank rank in RankExtensions.aceLow)
            {
                Assert.Contains(new Card(rank, suit), deck);
            }
        }
        // A joker carries its number in its rank, so three jokers must have ranks 1, 2 and 3. With
        // no jokers both sequences are empty and still equal.
        var numbers = deck.Where(c => c.suit == Suit.Joker).Select(c => (int)c.rank).Order();
        Assert.Equal(Enumerable.Range(1, jokers), numbers);
    }

    [Fact]
    public void Different_seeds_deal_different_decks()
    {
        // The assertion compares arrays by content; two separate arrays would differ by reference
        // whatever they held.
        Assert.NotEqual(Card.GetDeck(1, 0), Card.GetDeck(2, 0));
    }

    /// <summary>
    /// One step beyond each end of the range, so an off-by-one in the bounds check is caught.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(14)]
    public void A_joker_count_outside_the_deck_is_refused(int jokers)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Card.GetDeck(0, jokers));
    }

    /// <summary>
    /// For a joker the rank is printed as a number, so King gives "Joker 13" and not a K.
    /// </summary>
    [Theory]
    [InlineData(Rank.Ten, Suit.Hearts, "10♥")]
    [InlineData(Rank.Ace, Suit.Spades, "A♠")]
    [InlineData(Rank.Two, Suit.Diamonds, "2♦")]
    [InlineData(Rank.Queen, Suit.Spades, "Q♠")]
    [InlineData(Rank.King, Suit.Clubs, "K♣")]
    [InlineData(Rank.Jack, Suit.Hearts, "J♥")]
    [InlineData(Rank.Ace, Suit.Joker, "Joker 1")]
    [InlineData(Rank.Two, Suit.Joker, "Joker 2")]
    [InlineData(Rank.King, Suit.Joker, "Joker 13")]
    [InlineData(Rank.None, Suit.None, "-")]
    public void Text_form_is_rank_symbol_then_suit_glyph(Rank rank, Suit suit, string expected)
    {
        Assert.Equal(expected, new Card(rank, suit).ToString());
    }

    [Fact]
    public void The_empty_card_prints_as_a_dash()
    {
        // No constructor runs for a default value, so the dash must come from zeroed fields alone.
        Assert.Equal("-", default(Card).ToString());
    }

    [Fact]
    public void Every_card_has_its_own_text_form()
    {
        // Move identifiers name cards by text, so two cards may never share one.
        Card[] deck = Card.GetDeck(0, Card.MaxJokers);
        // Ordinal comparison keeps culture rules from treating two different texts as the same.
        Assert.Equal(deck.Length, deck.Select(c => c.ToString()).Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>
    /// The rank fills the low four bits and the suit the two above, counted from hearts as 0: the
    /// king of clubs is 3 * 16 + 13 = 61. A joker leaves the rank bits at zero and puts its number
    /// in the upper two, so joker 3 is 48. Zero remains for the empty card. With offset 5 the shift
    /// is 30, and only the lowest two bits of 61 (binary 111101) still fit, leaving 1 &lt;&lt; 30.
    /// </summary>
    [Theory]
    [InlineData(Rank.Ace, Suit.Hearts, 0, 1UL)]
    [InlineData(Rank.King, Suit.Clubs, 0, 61UL)]
    [InlineData(Rank.Queen, Suit.Spades, 0, 44UL)]
    [InlineData(Rank.Ace, Suit.Joker, 0, 16UL)]
    [InlineData(Rank.Three, Suit.Joker, 1, 48UL << 6)]
    [InlineData(Rank.None, Suit.None, 0, 0UL)]
    [InlineData(Rank.None, Suit.None, 3, 0UL)]
    [InlineData(Rank.Ace, Suit.Hearts, 1, 64UL)]
    [InlineData(Rank.Two, Suit.Diamonds, 2, 18UL << 12)]
    [InlineData(Rank.King, Suit.Clubs, 4, 61UL << 24)]
    // Computed in 32 bits: what does not fit is lost, the upper half stays empty.
    [InlineData(Rank.King, Suit.Clubs, 5, 1UL << 30)]
    public void Code_places_six_bits_per_card_position(Rank rank, Suit suit, int offset, ulong expected)
    {
        Assert.Equal(expected, new Card(rank, suit).GetCode(offset));
    }

    /// <summary>
    /// Five cards of six bits take 30 of the 32 bits. The window slides over the whole deck, so
    /// each card, jokers included, is packed beside different neighbours.
    /// </summary>
    [Fact]
    public void Codes_of_five_cards_pack_into_one_word_and_decode_back()
    {
        Card[] deck = Card.GetDeck(3, 3);
        for (int start = 0; start + 5 <= deck.Length; start++)
        {
            uint packed = 0;
            for (int k = 0; k < 5; k++)
            {
                // The highest position is 4, whose bits end at 29, so narrowing to uint loses
                // nothing.
                packed |= (uint)deck[start + k].GetCode(k);
            }
            for (int k = 0; k < 5; k++)
            {
                Assert.Equal(deck[start + k], Card.FromCode(packed, k));
            }
        }
    }

    /// <summary>
    /// Decoding looks at six bits from offset * 6. Code 61 at offset 1 has nothing left there and
    /// gives the empty card, while 16 has zero rank bits and is read as joker 1, not as a diamond.
    /// </summary>
    [Theory]
    [InlineData(61U, 0, Rank.King, Suit.Clubs)]
    [InlineData(16U, 0, Rank.Ace, Suit.Joker)]
    [InlineData(1U, 0, Rank.Ace, Suit.Hearts)]
    [InlineData(64U, 1, Rank.Ace, Suit.Hearts)]
    [InlineData(0U, 0, Rank.None, Suit.None)]
    [InlineData(0U, 4, Rank.None, Suit.None)]
    [InlineData(61U, 1, Rank.None, Suit.None)]
    public void FromCode_reads_the_card_at_a_position(uint code, int offset, Rank rank, Suit suit)
    {
        Assert.Equal(new Card(rank, suit), Card.FromCode(code, offset));
    }

    [Theory]
    [InlineData(Rank.Queen, Suit.Spades, Rank.Queen, Suit.Spades, true)]
    [InlineData(Rank.None, Suit.None, Rank.None, Suit.None, true)]
    [InlineData(Rank.Queen, Suit.Spades, Rank.Queen, Suit.Clubs, false)]
    [InlineData(Rank.Queen, Suit.Spades, Rank.King, Suit.Spades, false)]
    [InlineData(Rank.Ace, Suit.Joker, Rank.Ace, Suit.Hearts, false)]
    [InlineData(Rank.Ace, Suit.Joker, Rank.Two, Suit.Joker, false)]
    [InlineData(Rank.None, Suit.None, Rank.Ace, Suit.None, false)]
    public void Cards_are_equal_by_rank_and_suit(Rank r1, Suit s1, Rank r2, Suit s2, bool equal)
    {
        var a = new Card(r1, s1);
        var b = new Card(r2, s2);

        Assert.Equal(equal, a.Equals(b));
        // The cast selects the object overload, which must agree with the typed one and with both
        // operators.
        Assert.Equal(equal, a.Equals((object)b));
        Assert.Equal(equal, a == b);
        Assert.Equal(!equal, a != b);
        if (equal)
        {
            // Hashes are compared for equal cards only, since the hash contract lets unequal
            // values collide.
            Assert.Equal(a.GetHashCode(), b.GetHashCode());
        }
    }

    [Fact]
    public void A_card_is_never_equal_to_another_type()
    {
        var card = new Card(Rank.Ace, Suit.Spades);
        Assert.False(card.Equals(null));
        // The string is the card's own text form, and the tarot card below is also a one of
        // spades, so the type alone has to decide.
        Assert.False(card.Equals("A♠"));
        Assert.False(card.Equals(new ismcts_games.Shared.Tarot.Card(ismcts_games.Shared.Tarot.Rank.One, ismcts_games.Shared.Tarot.Suit.Spades)));
    }

    [Fact]
    public void The_empty_card_is_the_default_value_and_hashes_to_zero()
    {
        Assert.Equal(default, new Card(Rank.None, Suit.None));
        Assert.Equal(0, new Card(Rank.None, Suit.None).GetHashCode());
        Assert.Equal(0, default(Card).GetHashCode());
    }

    [Fact]
    public void Every_card_of_the_deck_hashes_apart()
    {
        Card[] deck = Card.GetDeck(0, Card.MaxJokers);
        Assert.Equal(deck.Length, deck.Select(c => c.GetHashCode()).Distinct().Count());
        // Zero is the hash of the empty card, so no real card may have it.
        Assert.DoesNotContain(0, deck.Select(c => c.GetHashCode()));
    }

    /// <summary>
    /// A high ace counts 14, one above the king, although the rank itself has the number 1. The
    /// flag leaves the other ranks unchanged.
    /// </summary>
    [Theory]
    [InlineData(Rank.Ace, true, 14)]
    [InlineData(Rank.Ace, false, 1)]
    [InlineData(Rank.King, true, 13)]
    [InlineData(Rank.Two, true, 2)]
    [InlineData(Rank.Ten, false, 10)]
    public void Value_of_a_rank(Rank rank, bool aceHigh, int expected)
    {
        Assert.Equal(expected, rank.GetValue(aceHigh));
    }

    /// <summary>
    /// An enum cast accepts any number, so values past the king must give an empty text and not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(Rank.None, "")]
    [InlineData((Rank)14, "")]
    [InlineData((Rank)255, "")]
    [InlineData(Rank.Ten, "10")]
    public void Rank_symbols_outside_the_ranks_are_empty(Rank rank, string expected)
    {
        Assert.Equal(expected, rank.GetSymbol());
    }

    /// <summary>
    /// The joker shares the dash with the empty suit, whereas an undefined suit gives an empty
    /// string.
    /// </summary>
    [Theory]
    [InlineData(Suit.None, "-", false)]
    [InlineData(Suit.Hearts, "♥", true)]
    [InlineData(Suit.Diamonds, "♦", true)]
    [InlineData(Suit.Spades, "♠", false)]
    [InlineData(Suit.Clubs, "♣", false)]
    [InlineData(Suit.Joker, "-", false)]
    [InlineData((Suit)6, "", false)]
    public void Suit_glyphs_and_colours(Suit suit, string glyph, bool red)
    {
        Assert.Equal(glyph, suit.GetSymbol());
        Assert.Equal(red, suit.IsRed());
    }

    [Fact]
    public void Rank_orders_run_from_two_or_from_ace()
    {
        Assert.Equal(Enumerable.Range(1, 13).Select(r => (Rank)r), RankExtensions.aceLow);
        // Range(2, 12) yields 2 to 13, and the ace is then placed after the king.
        Assert.Equal(Enumerable.Range(2, 12).Select(r => (Rank)r).Append(Rank.Ace), RankExtensions.aceHigh);
    }
}
