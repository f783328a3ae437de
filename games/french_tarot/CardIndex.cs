using ismcts_games.Shared.Tarot;

namespace ismcts_games.FrenchTarot;

/// <summary>Numbers the 78 cards 0 to 77 (plain suits, trumps, the Fool) to look up per-card tables without hashing.</summary>
internal static class CardIndex
{
    public const int Size = 78;

    public static readonly Card Fool = new(Rank.One, Suit.Fool);
    public static readonly Card Petit = new(Rank.One, Suit.Trump);
    public static readonly Card TwentyOne = new(Rank.TwentyOne, Suit.Trump);

    /// <summary>Every card once, indexed by <see cref="Of"/>.</summary>
    public static readonly Card[] Deck = BuildDeck();

    /// <summary>The card's place in the tables, or -1 for the empty card or one outside the pack.</summary>
    public static int Of(Card card)
    {
        int rank = (int)card.rank;
        switch (card.suit)
        {
            case Suit.Hearts or Suit.Diamonds or Suit.Spades or Suit.Clubs:
                return rank is >= 1 and <= 14 ? 14 * ((int)card.suit - 1) + rank - 1 : -1;
            case Suit.Trump:
                return rank is >= 1 and <= 21 ? 55 + rank : -1;
            case Suit.Fool:
                return Size - 1;
            default:
                return -1;
        }
    }

    private static Card[] BuildDeck()
    {
        var deck = new Card[Size];
        foreach (Card card in Card.GetDeck(0))
        {
            deck[Of(card)] = card;
        }
        return deck;
    }
}
