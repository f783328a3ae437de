using System.Collections.Immutable;
using ismcts;

namespace ismcts_games.Shared.Tarot;

/// <summary>
/// One card of the 78-card tarot pack. The default value (rank and suit None) is the empty card
/// that fills card arrays and stands for a slot an observer does not know.
/// </summary>
public readonly struct Card : IEquatable<Card>, ismcts_games.Shared.Hands.ISuitedCard
{
    /// <summary>Suit order of the unshuffled pack; changing it changes every seeded deal.</summary>
    public static readonly ImmutableArray<Suit> suits = [Suit.Clubs, Suit.Diamonds, Suit.Hearts, Suit.Spades];

    public static readonly ImmutableArray<Rank> normalRanks = [.. Enumerable.Range(1, 14).Select(r => (Rank)r)];

    public static readonly ImmutableArray<Rank> trumpRanks = [.. Enumerable.Range(1, 21).Select(r => (Rank)r)];

    public static readonly ImmutableArray<Suit> redSuits = [Suit.Diamonds, Suit.Hearts];

    public static readonly ImmutableArray<Suit> blackSuits = [Suit.Clubs, Suit.Spades];

    public static readonly ImmutableArray<Rank> shortenedRedRanks =
        [Rank.One, Rank.Two, Rank.Three, Rank.Four, Rank.Eleven, Rank.Twelve, Rank.Thirteen, Rank.Fourteen];

    public static readonly ImmutableArray<Rank> shortenedBlackRanks = [.. Enumerable.Range(7, 8).Select(r => (Rank)r)];

    public readonly Rank rank;
    public readonly Suit suit;

    public Card(Rank rank, Suit suit)
    {
        this.rank = rank;
        this.suit = suit;
    }

    /// <summary>
    /// The full pack shuffled by the seed: the plain suits (clubs, diamonds, hearts, spades, One
    /// to Fourteen), the trumps One to TwentyOne and the Fool, one draw each in that order, then a
    /// stable sort.
    /// </summary>
    public static Card[] GetDeck(int seed)
    {
        var ordered = new List<Card>(78);
        foreach (Suit s in suits)
        {
            foreach (Rank r in normalRanks)
            {
                ordered.Add(new Card(r, s));
            }
        }
        AddTrumpsAndFool(ordered);
        return Shuffle(ordered, seed);
    }

    /// <summary>
    /// The 54-card pack (red suits with One to Four and the faces, black suits Seven to
    /// Fourteen, the trumps and the Fool), shuffled as <see cref="GetDeck"/> shuffles.
    /// </summary>
    public static Card[] GetShortenedDeck(int seed)
    {
        var ordered = new List<Card>(54);
        foreach (Suit s in redSuits)
        {
            foreach (Rank r in shortenedRedRanks)
            {
                ordered.Add(new Card(r, s));
            }
        }
        foreach (Suit s in blackSuits)
        {
            foreach (Rank r in shortenedBlackRanks)
            {
                ordered.Add(new Card(r, s));
            }
        }
        AddTrumpsAndFool(ordered);
        return Shuffle(ordered, seed);
    }

    private static void AddTrumpsAndFool(List<Card> ordered)
    {
        foreach (Rank r in trumpRanks)
        {
            ordered.Add(new Card(r, Suit.Trump));
        }
        ordered.Add(new Card(Rank.One, Suit.Fool));
    }

    private static Card[] Shuffle(List<Card> ordered, int seed)
    {
        var random = new SeededRandom(seed);
        var keyed = new List<(Card Card, double Key)>(ordered.Count);
        foreach (Card card in ordered)
        {
            keyed.Add((card, random.NextDouble()));
        }
        StableSort.SortBy(keyed, entry => entry.Key);
        var result = new Card[keyed.Count];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = keyed[i].Card;
        }
        return result;
    }

    /// <summary>
    /// The card's byte (rank in bits 0-4, suit in bits 5-7) placed at byte position
    /// <paramref name="offset"/> modulo 4; computed in 32 bits.
    /// </summary>
    public ulong GetCode(int offset)
    {
        uint code = ((uint)rank & 31) | ((uint)suit << 5);
        return code << (8 * (offset & 3));
    }

    public static Card FromCode(uint code, int offset)
    {
        uint b = code >> (8 * (offset & 3));
        return new Card((Rank)(b & 31), (Suit)((b >> 5) & 7));
    }

    public int SuitIndex => (int)suit;

    public bool Equals(Card other) => rank == other.rank && suit == other.suit;

    public override bool Equals(object? obj) => obj is Card other && Equals(other);

    // Zero for the empty card, so it hashes like the default value arrays start with; worked out
    // when asked, so that a card is two bytes.
    public override int GetHashCode() => unchecked(((int)suit * 397) ^ (int)rank);

    public static bool operator ==(Card a, Card b) => a.Equals(b);

    public static bool operator !=(Card a, Card b) => !a.Equals(b);

    /// <summary>"Fool", "-", a trump's two digits ("07"), or rank symbol and suit glyph ("V♥"); identifiers embed it.</summary>
    public override string ToString() => suit switch
    {
        Suit.Fool => "Fool",
        Suit.None => "-",
        Suit.Trump => rank.GetTrumpSymbol(),
        _ => rank.GetSuitSymbol() + suit.GetSymbol(),
    };
}
