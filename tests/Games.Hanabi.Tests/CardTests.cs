/*
 * Checks the Hanabi card value: the make-up and repeatability of the deck, equality and the
 * printed symbols. A card is a rank, a colour and a copy number, so equality tells copies apart
 * while Same ignores the copy.
 */
using ismcts_games.Hanabi;

namespace Games.Hanabi.Tests;

public sealed class CardTests
{
    [Fact]
    public void A_deck_holds_three_ones_two_each_of_two_to_four_and_one_five_per_colour()
    {
        Card[] deck = Card.GetDeck(17);
        // Fifty distinct values are possible only because the copy number is part of a card.
        Assert.Equal(50, deck.Distinct().Count());
        foreach (Suit suit in Card.suits)
        {
            // Counted from rank one up to five: 3 + 2 + 2 + 2 + 1 makes 10 cards a colour, and
            // five colours make 50.
            Assert.Equal([3, 2, 2, 2, 1], Card.ranks.Select(r => deck.Count(c => c.suit == suit && c.rank == r)));
        }
        Assert.Equal(deck, Card.GetDeck(17));
        Assert.NotEqual(deck, Card.GetDeck(18));
    }

    [Fact]
    public void Copies_of_one_card_are_different_values_but_the_same_card()
    {
        var first = new Card(Rank.One, Suit.Blue, 0);
        var second = new Card(Rank.One, Suit.Blue, 1);
        Assert.NotEqual(first, second);
        Assert.True(first.Same(second));
        Assert.False(first.Same(new Card(Rank.One, Suit.Green, 0)));
        Assert.Equal(first, new Card(Rank.One, Suit.Blue, 0));
        Assert.Equal(33, first.GetHashCode());
        Assert.Equal("B1 (33)", first.ToString());
        Assert.Equal("W5 (1189)", new Card(Rank.Five, Suit.White, 1).ToString());
        // The card without rank and colour is the default value, which lets default stand for an
        // unknown card in sampled knowledge.
        Assert.Equal(default, new Card(Rank.None, Suit.None, 0));
    }

    /// <summary>
    /// The last row is a value outside the enum, which must be answered without an exception.
    /// </summary>
    [Theory]
    [InlineData(Suit.Blue, "B")]
    [InlineData(Suit.Green, "G")]
    [InlineData(Suit.Yellow, "Y")]
    [InlineData(Suit.Red, "R")]
    [InlineData(Suit.White, "W")]
    [InlineData(Suit.None, "")]
    [InlineData((Suit)9, "")]
    public void Colour_symbols(Suit suit, string symbol)
    {
        Assert.Equal(symbol, suit.GetSymbol());
    }
}
