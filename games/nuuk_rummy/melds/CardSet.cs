using System.Runtime.CompilerServices;
using System.Text;
using ismcts_games.Shared.French;

namespace ismcts_games.NuukRummy;

/// <summary>
/// A set of card positions held as one rank mask per suit: bit r stands for rank r (bit 1 the
/// Ace, which has this one bit whether it plays low or high). Bit 0 and bits 14 and up stand for
/// no card; the complement sets them, and enumeration ignores them. A plain value, copied on
/// every assignment, so the meld search can pass it down its recursion for free.
/// </summary>
public struct CardSet : IEquatable<CardSet>
{
    /// <summary>Bits 1 to 13: the Ace to the King.</summary>
    private const int RankBits = 0x3ffe;

    public int clubs;
    public int diamonds;
    public int hearts;
    public int spades;

    public CardSet(Card[] cards)
    {
        foreach (Card card in cards)
        {
            SetBit(card.suit, (int)card.rank);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void SetBit(Suit suit, int value)
    {
        // The shift count is taken modulo 32, as the masks are 32 bits wide.
        int bit = 1 << value;
        switch (suit)
        {
            case Suit.Clubs:
                clubs |= bit;
                break;
            case Suit.Diamonds:
                diamonds |= bit;
                break;
            case Suit.Hearts:
                hearts |= bit;
                break;
            case Suit.Spades:
                spades |= bit;
                break;
        }
    }

    public static CardSet SetBit(CardSet set, Suit suit, int value)
    {
        set.SetBit(suit, value);
        return set;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void UnsetBit(Suit suit, int value)
    {
        int keep = ~(1 << value);
        switch (suit)
        {
            case Suit.Clubs:
                clubs &= keep;
                break;
            case Suit.Diamonds:
                diamonds &= keep;
                break;
            case Suit.Hearts:
                hearts &= keep;
                break;
            case Suit.Spades:
                spades &= keep;
                break;
        }
    }

    public static CardSet UnsetBit(CardSet set, Suit suit, int value)
    {
        set.UnsetBit(suit, value);
        return set;
    }

    public readonly bool IsSet(Suit suit, int value) => (Mask(suit) & (1 << value)) != 0;

    public readonly bool IsSet(Card card) => IsSet(card.suit, (int)card.rank);

    /// <summary>All four suits at once, in the search's suit order: Clubs, Spades, Diamonds, Hearts.</summary>
    public readonly void IsSet(int value, out bool clubs, out bool spades, out bool diamonds, out bool hearts)
    {
        int bit = 1 << value;
        clubs = (this.clubs & bit) != 0;
        spades = (this.spades & bit) != 0;
        diamonds = (this.diamonds & bit) != 0;
        hearts = (this.hearts & bit) != 0;
    }

    /// <summary>The suit's mask; 0 for None, Joker and anything that is no suit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal readonly int Mask(Suit suit) => suit switch
    {
        Suit.Clubs => clubs,
        Suit.Diamonds => diamonds,
        Suit.Hearts => hearts,
        Suit.Spades => spades,
        _ => 0,
    };

    internal readonly bool IsEmpty => (clubs | diamonds | hearts | spades) == 0;

    /// <summary>The number of card positions held, bits that stand for no card left out.</summary>
    internal readonly int Count =>
        System.Numerics.BitOperations.PopCount((uint)(clubs & RankBits))
        + System.Numerics.BitOperations.PopCount((uint)(diamonds & RankBits))
        + System.Numerics.BitOperations.PopCount((uint)(hearts & RankBits))
        + System.Numerics.BitOperations.PopCount((uint)(spades & RankBits));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static CardSet operator ~(CardSet a) => new()
    {
        clubs = ~a.clubs,
        diamonds = ~a.diamonds,
        hearts = ~a.hearts,
        spades = ~a.spades,
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static CardSet operator &(CardSet a, CardSet b) => new()
    {
        clubs = a.clubs & b.clubs,
        diamonds = a.diamonds & b.diamonds,
        hearts = a.hearts & b.hearts,
        spades = a.spades & b.spades,
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static CardSet operator |(CardSet a, CardSet b) => new()
    {
        clubs = a.clubs | b.clubs,
        diamonds = a.diamonds | b.diamonds,
        hearts = a.hearts | b.hearts,
        spades = a.spades | b.spades,
    };

    /// <summary>The same mask applied to every suit: <c>set &amp; (1 &lt;&lt; r)</c> is the set's cards of rank r.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static CardSet operator &(CardSet a, int n) => new()
    {
        clubs = a.clubs & n,
        diamonds = a.diamonds & n,
        hearts = a.hearts & n,
        spades = a.spades & n,
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static CardSet operator |(CardSet a, int n) => new()
    {
        clubs = a.clubs | n,
        diamonds = a.diamonds | n,
        hearts = a.hearts | n,
        spades = a.spades | n,
    };

    /// <summary>
    /// Marks where a joker could stand next to the card: its neighbours in its suit within reach
    /// of the jokers (no wrap past the King or below the Ace), the Ace above a King, and the
    /// card's rank in the other suits when enough jokers could complete a group.
    /// </summary>
    public void SetJokerBits(Card card, int jokerCount, GroupSet groups)
    {
        // Only the four real suits have places for a joker.
        if (card.suit is not (Suit.Hearts or Suit.Diamonds or Suit.Spades or Suit.Clubs))
        {
            return;
        }
        int r = (int)card.rank;
        int m = RunMask(r, jokerCount);
        // The Ace also runs above the King.
        if (card.rank == Rank.King)
        {
            m |= 1 << (int)Rank.Ace;
        }
        switch (card.suit)
        {
            case Suit.Clubs:
                clubs |= m;
                break;
            case Suit.Diamonds:
                diamonds |= m;
                break;
            case Suit.Hearts:
                hearts |= m;
                break;
            case Suit.Spades:
                spades |= m;
                break;
        }
        // With enough jokers the rank can become a group of three.
        if (groups.Get(card.rank) + jokerCount >= 3)
        {
            int bit = 1 << r;
            if (card.suit != Suit.Clubs)
            {
                clubs |= bit;
            }
            if (card.suit != Suit.Diamonds)
            {
                diamonds |= bit;
            }
            if (card.suit != Suit.Hearts)
            {
                hearts |= bit;
            }
            if (card.suit != Suit.Spades)
            {
                spades |= bit;
            }
        }
    }

    /// <summary>The ranks around r a run could reach with that many jokers; one joker's reach beyond two or three.</summary>
    internal static int RunMask(int r, int jokerCount)
    {
        switch (jokerCount)
        {
            case 2:
                return r switch
                {
                    1 => 0x0c,
                    2 => 0x1a,
                    _ => (0x1b << (r - 2)) & RankBits,
                };
            case 3:
                return r switch
                {
                    1 => 0x1c,
                    2 => 0x3a,
                    3 => 0x76,
                    _ => (0x77 << (r - 3)) & RankBits,
                };
            default:
                return r == 1 ? 0x04 : (5 << (r - 1)) & RankBits;
        }
    }

    /// <summary>The cards rank by rank from the Ace, each rank in the order Clubs, Spades, Diamonds, Hearts.</summary>
    public readonly IEnumerable<Card> GetCards() => Enumerate(this);

    private static IEnumerable<Card> Enumerate(CardSet set)
    {
        for (int r = 1; r <= 13; r++)
        {
            set.IsSet(r, out bool c, out bool s, out bool d, out bool h);
            if (c)
            {
                yield return new Card((Rank)r, Suit.Clubs);
            }
            if (s)
            {
                yield return new Card((Rank)r, Suit.Spades);
            }
            if (d)
            {
                yield return new Card((Rank)r, Suit.Diamonds);
            }
            if (h)
            {
                yield return new Card((Rank)r, Suit.Hearts);
            }
        }
    }

    public readonly bool Equals(CardSet other) =>
        clubs == other.clubs && diamonds == other.diamonds && hearts == other.hearts && spades == other.spades;

    public override readonly bool Equals(object? obj) => obj is CardSet other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(clubs, diamonds, hearts, spades);

    /// <summary>Hearts, Diamonds, Spades, Clubs, each from the King down: "Q♥, A♥, 5♣".</summary>
    public override readonly string ToString()
    {
        List<Card> cards = ismcts.StableSort.OrderBy(GetCards(), c => (int)c.suit * 16 - (int)c.rank);
        var text = new StringBuilder();
        foreach (Card card in cards)
        {
            if (text.Length > 0)
            {
                text.Append(", ");
            }
            text.Append(card.ToString());
        }
        return text.ToString();
    }
}
