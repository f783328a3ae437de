using System.Globalization;
using ismcts;

namespace ismcts_games.Shared.French;

/// <summary>
/// One card of the 52-card deck, or a joker. The default value (rank and suit None) is the
/// empty card that fills card arrays and stands for a slot an observer does not know.
/// </summary>
public readonly struct Card : IEquatable<Card>, ismcts_games.Shared.Hands.ISuitedCard
{
    public const int MaxJokers = 13;

    /// <summary>Rank order of the unshuffled deck; changing it changes every seeded deal.</summary>
    private static readonly Rank[] ranks =
    [
        Rank.Ace, Rank.Two, Rank.Three, Rank.Four, Rank.Five, Rank.Six, Rank.Seven,
        Rank.Eight, Rank.Nine, Rank.Ten, Rank.Jack, Rank.Queen, Rank.King,
    ];

    /// <summary>Suit order of the unshuffled deck; changing it changes every seeded deal.</summary>
    private static readonly Suit[] suits = [Suit.Clubs, Suit.Diamonds, Suit.Hearts, Suit.Spades];

    public readonly Rank rank;
    public readonly Suit suit;

    public Card(Rank rank, Suit suit)
    {
        this.rank = rank;
        this.suit = suit;
    }

    /// <summary>
    /// The 52 cards and the requested jokers, shuffled by the seed: one draw per card in deck
    /// order (clubs, diamonds, hearts, spades, Ace to King, then the jokers), then a stable sort.
    /// </summary>
    public static Card[] GetDeck(int seed, int jokers)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(jokers);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(jokers, MaxJokers);
        var random = new SeededRandom(seed);
        var deck = new List<(Card Card, double Key)>(suits.Length * ranks.Length + jokers);
        foreach (Suit s in suits)
        {
            foreach (Rank r in ranks)
            {
                deck.Add((new Card(r, s), random.NextDouble()));
            }
        }
        for (int i = 0; i < jokers; i++)
        {
            deck.Add((new Card(ranks[i], Suit.Joker), random.NextDouble()));
        }
        StableSort.SortBy(deck, entry => entry.Key);
        var result = new Card[deck.Count];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = deck[i].Card;
        }
        return result;
    }

    /// <summary>
    /// The card's 6-bit code placed at card position <paramref name="offset"/>: rank in the low
    /// four bits, suit - 1 above; a joker carries its number in the suit bits. Computed in 32 bits.
    /// </summary>
    public ulong GetCode(int offset)
    {
        if (suit == Suit.None)
        {
            return 0;
        }
        if (suit == Suit.Joker)
        {
            return (uint)rank << (6 * offset + 4);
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
        if ((group & 15) != 0)
        {
            return new Card((Rank)(group & 15), (Suit)(((group >> 4) & 3) + 1));
        }
        return new Card((Rank)((group >> 4) & 3), Suit.Joker);
    }

    public int SuitIndex => (int)suit;

    public bool Equals(Card other) => rank == other.rank && suit == other.suit;

    public override bool Equals(object? obj) => obj is Card other && Equals(other);

    /// <summary>
    /// Zero for the empty card, so it hashes like the default value arrays start with. Worked out
    /// when asked rather than kept, so that every sampled layout's card array is a third smaller.
    /// </summary>
    public override int GetHashCode() => unchecked(((int)suit * 397) ^ (int)rank);

    public static bool operator ==(Card a, Card b) => a.Equals(b);

    public static bool operator !=(Card a, Card b) => !a.Equals(b);

    /// <summary>Rank symbol and suit glyph ("10♥"), or "Joker 2"; move identifiers embed it, so it must never change.</summary>
    public override string ToString() => suit == Suit.Joker
        ? "Joker " + ((int)rank).ToString(CultureInfo.InvariantCulture)
        : rank.GetSymbol() + suit.GetSymbol();
}
