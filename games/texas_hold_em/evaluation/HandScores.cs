using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ismcts_games.Shared.French;

[assembly: InternalsVisibleTo("Bench")]
[assembly: InternalsVisibleTo("Games.TexasHoldEm.Tests")]

namespace ismcts_games.TexasHoldEm;

/// <summary>
/// Scores up to seven cards from tables built once from the kinds of <see cref="Hand.Hands"/>. The
/// cards become one 64-bit mask, 16 bits per suit with one bit per value. Without five of a suit the
/// code depends on how often each value is held alone: each suit's bits give, through one table, their
/// values as base-5 digits, and the sum of the four is a key that a perfect hash turns into the code.
/// With five of a suit the code is that suit's flush or straight flush, since seven cards with a
/// flush hold neither four of a kind nor a full house.
/// </summary>
internal static class HandScores
{
    public const int MaxCards = 7;

    private const int SuitBits = 16;

    private const ulong ValueMask = (1UL << 13) - 1;

    /// <summary>The bit of a card that is neither blank nor one of the 52; no card of the deck uses it.</summary>
    private const ulong Foreign = 1UL << 63;

    /// <summary>Set in a suit's key when the suit holds five or more: no sum of value digits reaches it.</summary>
    private const uint FiveOfASuit = 1u << 31;

    /// <summary>By suit number (0 to 15) times 16 plus rank number (0 to 15): the card's bit, 0 for a blank.</summary>
    private static readonly ulong[] bits;

    /// <summary>By the value bits of one suit (two lowest): their base-5 digits, and <see cref="FiveOfASuit"/>.</summary>
    private static readonly uint[] suitKeys;

    /// <summary>By the value bits of the suit that holds five or more: the code of its flush or straight flush.</summary>
    private static readonly uint[] flushes;

    private static readonly ulong multiplier;

    private static readonly ushort[] displacements;

    /// <summary>By the slot of a key: the number of its code among the distinct codes.</summary>
    private static readonly ushort[] classes;

    private static readonly uint[] codes;

    /// <summary>How long building the tables took, in milliseconds.</summary>
    public static readonly double BuildMilliseconds;

    /// <summary>The bytes the tables take.</summary>
    public static int TableBytes =>
        (bits.Length * sizeof(ulong)) + ((suitKeys.Length + flushes.Length + codes.Length) * sizeof(uint))
        + ((displacements.Length + classes.Length) * sizeof(ushort));

    static HandScores()
    {
        long start = Stopwatch.GetTimestamp();
        bits = BuildBits();
        suitKeys = BuildSuitKeys();
        flushes = BuildFlushes();
        (uint[] keys, uint[] keyCodes) = BuildCounts();
        PerfectHash hash = PerfectHash.Build(keys);
        multiplier = hash.multiplier;
        displacements = hash.displacements;
        codes = Distinct(keyCodes);
        classes = Classes(hash, keys, keyCodes, codes);
        BuildMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The code of the cards; blanks count as cards not dealt.</summary>
    public static uint Score(ReadOnlySpan<Card> hand) => Score(Mask(hand));

    /// <summary>
    /// The cards as a mask, blanks left out. Refuses a card that is neither blank nor one of the 52,
    /// the same card twice, and more than seven cards.
    /// </summary>
    public static ulong Mask(ReadOnlySpan<Card> hand)
    {
        ref Card card = ref MemoryMarshal.GetReference(hand);
        ref ulong bit = ref MemoryMarshal.GetArrayDataReference(bits);
        ulong mask = 0;
        ulong twice = 0;
        for (int i = 0; i < hand.Length; i++)
        {
            ref Card c = ref Unsafe.Add(ref card, i);
            uint rank = (uint)c.rank;
            uint suit = (uint)c.suit;
            if ((rank | suit) > 15)
            {
                Refuse(Foreign, 0);
            }
            ulong b = Unsafe.Add(ref bit, (int)((suit << 4) | rank));
            twice |= mask & b;
            mask |= b;
        }
        if ((twice | (mask & Foreign)) != 0 || BitOperations.PopCount(mask) > MaxCards)
        {
            Refuse(mask, twice);
        }
        return mask;
    }

    /// <summary>The code of at most seven cards of the deck given as a mask.</summary>
    public static uint Score(ulong mask)
    {
        ref uint keys = ref MemoryMarshal.GetArrayDataReference(suitKeys);
        uint key = Unsafe.Add(ref keys, (int)(mask & ValueMask))
            + Unsafe.Add(ref keys, (int)((mask >> SuitBits) & ValueMask))
            + Unsafe.Add(ref keys, (int)((mask >> (2 * SuitBits)) & ValueMask))
            + Unsafe.Add(ref keys, (int)((mask >> (3 * SuitBits)) & ValueMask));
        if ((key & FiveOfASuit) != 0)
        {
            return Flush(mask);
        }
        ulong h = key * multiplier;
        uint displacement = Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(displacements), (int)(h >> (64 - PerfectHash.BucketBits)));
        int slot = (int)(((uint)(h >> (64 - PerfectHash.BucketBits - PerfectHash.SlotBits)) ^ displacement) & PerfectHash.SlotMask);
        return Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(codes), Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(classes), slot));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static uint Flush(ulong mask)
    {
        for (int suit = 0; ; suit++)
        {
            int values = (int)((mask >> (suit * SuitBits)) & ValueMask);
            if (BitOperations.PopCount((uint)values) >= 5)
            {
                return flushes[values];
            }
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Refuse(ulong mask, ulong twice)
    {
        if ((mask & Foreign) != 0)
        {
            throw new ArgumentException("Only blank cards and the 52 cards of the deck can be scored.", "cards");
        }
        if (twice != 0)
        {
            throw new ArgumentException("The same card is given more than once.", "cards");
        }
        throw new ArgumentException("A hand is scored from seven cards at most.", "cards");
    }

    /// <summary>By slot, the number of the code of the key there.</summary>
    private static ushort[] Classes(PerfectHash hash, uint[] keys, uint[] keyCodes, uint[] distinct)
    {
        var found = new ushort[PerfectHash.SlotMask + 1];
        for (int k = 0; k < keys.Length; k++)
        {
            found[hash.Slot(keys[k])] = (ushort)Array.BinarySearch(distinct, keyCodes[k]);
        }
        return found;
    }

    /// <summary>The codes in ascending order, each once.</summary>
    private static uint[] Distinct(uint[] all)
    {
        var sorted = (uint[])all.Clone();
        Array.Sort(sorted);
        int count = 0;
        foreach (uint code in sorted)
        {
            if (count == 0 || sorted[count - 1] != code)
            {
                sorted[count++] = code;
            }
        }
        return sorted[..count];
    }

    /// <summary>The place of a value (2 to 14) among a suit's bits and among the base-5 digits.</summary>
    private static int Digit(int value) => value - 2;

    private static ulong[] BuildBits()
    {
        var entries = new ulong[256];
        Array.Fill(entries, Foreign);
        entries[0] = 0;
        foreach (Suit suit in SuitExtensions.MainSuits)
        {
            foreach (Rank rank in RankExtensions.aceHigh)
            {
                entries[((int)suit << 4) | (int)rank] = 1UL << ((SuitBits * ((int)suit - 1)) + Digit(rank.GetValue(true)));
            }
        }
        return entries;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static uint[] BuildSuitKeys()
    {
        var keys = new uint[1 << 13];
        for (int values = 1; values < keys.Length; values++)
        {
            // The key of the values without the lowest one, plus the lowest one's digit.
            uint key = (keys[values & (values - 1)] & ~FiveOfASuit) + Pow5(BitOperations.TrailingZeroCount(values));
            keys[values] = BitOperations.PopCount((uint)values) >= 5 ? key | FiveOfASuit : key;
        }
        return keys;
    }

    private static uint Pow5(int digit)
    {
        uint p = 1;
        for (int i = 0; i < digit; i++)
        {
            p *= 5;
        }
        return p;
    }

    /// <summary>Every way to hold up to seven cards by value alone (each value at most four times), with its code.</summary>
    private static (uint[] Keys, uint[] Codes) BuildCounts()
    {
        var keys = new List<uint>(80_000);
        var found = new List<uint>(80_000);
        Fill(2, MaxCards, 0, Held.None, keys, found);
        return (keys.ToArray(), found.ToArray());
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Fill(int value, int left, uint key, Held held, List<uint> keys, List<uint> found)
    {
        if (value > Hand.Ace)
        {
            keys.Add(key);
            found.Add(Best(held, Held.None));
            return;
        }
        for (int c = 0; ; c++)
        {
            Fill(value + 1, left - c, key, held, keys, found);
            if (c == Math.Min(4, left))
            {
                return;
            }
            key += Pow5(Digit(value));
            held = held.With(value);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static uint[] BuildFlushes()
    {
        var found = new uint[1 << 13];
        for (int values = 0; values < found.Length; values++)
        {
            // Fewer than five of the suit never reach this table.
            if (BitOperations.PopCount((uint)values) >= 5)
            {
                var suited = new Held(values, 0, 0, 0);
                found[values] = Best(suited, suited);
            }
        }
        return found;
    }

    /// <summary>The first kind, best first, that the cards form.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static uint Best(Held held, Held suited)
    {
        foreach (Hand kind in Hand.Hands)
        {
            uint code = kind.Check(held, suited);
            if (code != 0)
            {
                return code;
            }
        }
        return 0;
    }
}
