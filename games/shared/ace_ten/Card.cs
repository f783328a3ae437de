using ismcts;

namespace ismcts_games.Shared.AceTen;

/// <summary>
/// One card of the 32-card deck. The default value (rank and suit None) is the empty card that
/// fills card arrays and stands for a slot an observer does not know.
/// </summary>
public readonly struct Card : IEquatable<Card>, ismcts_games.Shared.Hands.ISuitedCard
{
    /// <summary>Rank order of the unshuffled deck; changing it changes every seeded deal.</summary>
    public static readonly Rank[] ranks =
        [Rank.Ace, Rank.Seven, Rank.Eight, Rank.Nine, Rank.Ten, Rank.Jack, Rank.Queen, Rank.King];

    /// <summary>Suit order of the unshuffled deck; changing it changes every seeded deal.</summary>
    public static readonly Suit[] suits = [Suit.Clubs, Suit.Spades, Suit.Hearts, Suit.Diamonds];

    public readonly Rank rank;
    public readonly Suit suit;

    public Card(Rank rank, Suit suit)
    {
        this.rank = rank;
        this.suit = suit;
    }

    /// <summary>The 32 cards shuffled by the seed: one draw per card in deck order, then a stable sort.</summary>
    public static Card[] GetDeck(int seed)
    {
        var random = new SeededRandom(seed);
        var deck = new List<(Card Card, double Key)>(32);
        foreach (Suit s in suits)
        {
            foreach (Rank r in ranks)
            {
                deck.Add((new Card(r, s), random.NextDouble()));
            }
        }
        StableSort.SortBy(deck, entry => entry.Key);
        var result = new Card[deck.Count];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = deck[i].Card;
        }
        return result;
    }

    /// <summary>The card's 6-bit code placed at card position <paramref name="offset"/>; computed in 32 bits.</summary>
    public ulong GetCode(int offset)
    {
        if (suit == Suit.None)
        {
            return 0;
        }
        uint group = ((uint)rank & 15) | (((uint)suit - 1) << 4);
        return group << (6 * offset);
    }

    public static Card FromCode(uint code, int offset)
    {
        uint group = (code >> (6 * offset)) & 63;
        if (group == 0)
        {
            return new Card(Rank.None, Suit.None);
        }
        return new Card((Rank)(group & 15), (Suit)(((group >> 4) & 3) + 1));
    }

    public int SuitIndex => (int)suit;

    public bool Equals(Card other) => rank == other.rank && suit == other.suit;

    public override bool Equals(object? obj) => obj is Card other && Equals(other);

    // Zero for the empty card, so it hashes like the default value arrays start with; worked out
    // when asked, so that a card is two bytes.
    public override int GetHashCode() => unchecked(((int)suit * 397) ^ (int)rank);

    public static bool operator ==(Card a, Card b) => a.Equals(b);

    public static bool operator !=(Card a, Card b) => !a.Equals(b);

    /// <summary>Rank symbol and suit glyph ("10♣"); move identifiers embed it, so it must never change.</summary>
    public override string ToString() => rank.GetSymbol() + suit.GetSymbol();
}
