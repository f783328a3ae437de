using System.Collections.Immutable;
using System.Globalization;
using ismcts;

namespace ismcts_games.Hanabi;

/// <summary>
/// One Hanabi card. The copy number tells apart the cards of one rank and colour, so the three
/// Blue Ones are three different values: an information set can then place each of them.
/// The default value (rank and colour None) is the empty card.
/// </summary>
public readonly struct Card : IEquatable<Card>
{
    public static readonly ImmutableArray<Suit> suits = [Suit.Blue, Suit.Green, Suit.Yellow, Suit.Red, Suit.White];

    public static readonly ImmutableArray<Rank> ranks = [Rank.One, Rank.Two, Rank.Three, Rank.Four, Rank.Five];

    /// <summary>How many copies of each rank a colour has: three Ones, two Twos to Fours, one Five.</summary>
    private static readonly int[] copies = [0, 3, 2, 2, 2, 1];

    public readonly Rank rank;
    public readonly Suit suit;
    public readonly byte unique;

    public Card(Rank rank, Suit suit, int unique)
    {
        this.rank = rank;
        this.suit = suit;
        this.unique = checked((byte)unique);
    }

    /// <summary>Worked out when asked, so that a card is three bytes and card arrays stay small.</summary>
    private int hash => (int)rank | ((int)suit << 5) | (unique << 10);

    /// <summary>
    /// The 50 cards, colour by colour, each from the Ones up, shuffled by the seed: one draw per
    /// card in that order, then a stable sort.
    /// </summary>
    public static Card[] GetDeck(int seed)
    {
        var random = new SeededRandom(seed);
        var deck = new List<(Card Card, double Key)>(50);
        foreach (Suit s in suits)
        {
            foreach (Rank r in ranks)
            {
                for (int copy = 0; copy < copies[(int)r]; copy++)
                {
                    deck.Add((new Card(r, s, copy), random.NextDouble()));
                }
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

    /// <summary>The same rank and colour, whichever copy.</summary>
    public bool Same(Card other) => rank == other.rank && suit == other.suit;

    public bool Equals(Card other) => hash == other.hash;

    public override bool Equals(object? obj) => obj is Card other && Equals(other);

    public override int GetHashCode() => hash;

    public static bool operator ==(Card a, Card b) => a.Equals(b);

    public static bool operator !=(Card a, Card b) => !a.Equals(b);

    /// <summary>Colour symbol, rank number and the hash: "B1 (33)".</summary>
    public override string ToString() =>
        suit.GetSymbol() + ((int)rank).ToString(CultureInfo.InvariantCulture) + " (" + hash.ToString(CultureInfo.InvariantCulture) + ")";
}
