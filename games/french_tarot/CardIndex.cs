using ismcts_games.Shared.Tarot;

namespace ismcts_games.FrenchTarot;

/// <summary>Numbers the 78 cards 0 to 77 (plain suits, trumps, the Fool) to look up per-card tables without hashing.</summary>
internal static class CardIndex
{
    public const int Size = 78;

    public static readonly Card Fool = new(Rank.One, Suit.Fool);
    public static readonly Card Petit = new(Rank.One, Suit.Trump);
    public static readonly Card TwentyOne = new(Rank.TwentyOne, Suit.Trump);

    /// <summary>Ranks and suits the lookup below covers: every card of the pack and the empty card.</summary>
    private const int Ranks = (int)Rank.TwentyOne + 1;

    private const int Suits = (int)Suit.Fool + 1;

    /// <summary><see cref="Place"/> by suit and rank, worked out once: every play step looks cards up.</summary>
    private static readonly sbyte[] places = BuildPlaces();

    /// <summary>Every card once, indexed by <see cref="Of"/>.</summary>
    public static readonly Card[] Deck = BuildDeck();

    /// <summary>The card's place in the tables, or -1 for the empty card or one outside the pack.</summary>
    public static int Of(Card card)
    {
        uint rank = (uint)card.rank;
        uint suit = (uint)card.suit;
        return rank < Ranks && suit < Suits ? places[suit * Ranks + rank] : Place(card);
    }

    private static int Place(Card card)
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

    private static sbyte[] BuildPlaces()
    {
        var table = new sbyte[Suits * Ranks];
        for (int suit = 0; suit < Suits; suit++)
        {
            for (int rank = 0; rank < Ranks; rank++)
            {
                table[suit * Ranks + rank] = (sbyte)Place(new Card((Rank)rank, (Suit)suit));
            }
        }
        return table;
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
