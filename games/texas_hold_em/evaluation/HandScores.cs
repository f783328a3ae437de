using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using ismcts_games.Shared.French;

namespace ismcts_games.TexasHoldEm;

/// <summary>
/// Scores up to seven cards from tables built once from the kinds of <see cref="Hand.Hands"/>. Every
/// card adds one precomputed pair of words: the first carries its value as a base-5 digit (so the sum
/// is the count of every value), a counter for its suit and a counter of cards; the second carries
/// the card's own bit. Without five of a suit the code depends on the value counts alone, found through
/// a perfect hash of their sum; with five of a suit, on that suit's values alone, since seven cards
/// with a flush hold neither four of a kind nor a full house.
/// </summary>
internal static class HandScores
{
    public const int MaxCards = 7;

    private const int SuitShift = 32;

    private const int CountShift = 48;

    /// <summary>Added once for each card that is neither blank nor one of the 52.</summary>
    private const ulong Foreign = 1UL << 56;

    /// <summary>Adding 3 to every suit counter sets its top bit exactly where the suit has five or more.</summary>
    private const ulong FiveOfASuit = 0x3333UL << SuitShift;

    private const ulong FlushOrForeign = (0x8888UL << SuitShift) | (0xFFUL << 56);

    /// <summary>Per suit number (0 to 15) times 16 plus rank number (0 to 15).</summary>
    private static readonly Vector128<ulong>[] cards;

    /// <summary>By the values of one suit as a 13-bit mask, two lowest: the code of its flush or straight flush.</summary>
    private static readonly uint[] flushes;

    private static readonly ulong multiplier;

    private static readonly ushort[] displacements;

    /// <summary>By the slot of the value counts: the code of the hand.</summary>
    private static readonly uint[] codes;

    /// <summary>How long building the tables took, in milliseconds, for the bench to report.</summary>
    public static readonly double BuildMilliseconds;

    /// <summary>The bytes the tables take.</summary>
    public static int TableBytes =>
        cards.Length * 16 + flushes.Length * sizeof(uint) + displacements.Length * sizeof(ushort) + codes.Length * sizeof(uint);

    static HandScores()
    {
        long start = Stopwatch.GetTimestamp();
        cards = BuildCards();
        flushes = BuildFlushes();
        (uint[] keys, uint[] keyCodes) = BuildCounts();
        PerfectHash hash = PerfectHash.Build(keys);
        multiplier = hash.multiplier;
        displacements = hash.displacements;
        codes = new uint[PerfectHash.SlotMask + 1];
        for (int k = 0; k < keys.Length; k++)
        {
            codes[PerfectHash.Slot(multiplier, displacements, keys[k])] = keyCodes[k];
        }
        BuildMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// The code of the cards; blanks count as cards not dealt. Refuses a card that is neither blank nor
    /// one of the 52, the same card twice, and more than seven cards that are not blank.
    /// </summary>
    public static uint Score(ReadOnlySpan<Card> hand)
    {
        if (hand.Length > MaxCards)
        {
            return ScoreLong(hand);
        }
        ref Card card = ref MemoryMarshal.GetReference(hand);
        ref Vector128<ulong> entries = ref MemoryMarshal.GetArrayDataReference(cards);
        Vector128<ulong> sum = default;
        for (int i = 0; i < hand.Length; i++)
        {
            ref Card c = ref Unsafe.Add(ref card, i);
            uint rank = (uint)c.rank;
            uint suit = (uint)c.suit;
            if ((rank | suit) > 15)
            {
                ThrowForeign();
            }
            sum += Unsafe.Add(ref entries, (int)((suit << 4) | rank));
        }
        return Code(sum);
    }

    /// <summary>The code from the summed entries of the cards.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Code(Vector128<ulong> sum)
    {
        ulong counts = sum.ToScalar();
        ulong bits = sum.GetElement(1);
        if (((counts + FiveOfASuit) & FlushOrForeign) != 0 || BitOperations.PopCount(bits) != (int)((counts >> CountShift) & 15))
        {
            return Rare(counts, bits);
        }
        uint key = (uint)counts;
        ulong h = key * multiplier;
        int bucket = (int)(h >> (64 - PerfectHash.BucketBits));
        uint slot = ((uint)(h >> (64 - PerfectHash.BucketBits - PerfectHash.SlotBits)) ^ Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(displacements), bucket)) & PerfectHash.SlotMask;
        return Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(codes), (int)slot);
    }

    /// <summary>A flush, or cards that are refused.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static uint Rare(ulong counts, ulong bits)
    {
        if ((counts & (0xFFUL << 56)) != 0)
        {
            ThrowForeign();
        }
        // A card held twice sets its bit once but counts twice.
        if (BitOperations.PopCount(bits) != (int)((counts >> CountShift) & 15))
        {
            throw new ArgumentException("The same card is given more than once.", "cards");
        }
        ulong five = ((counts + FiveOfASuit) >> SuitShift) & 0x8888;
        int suit = BitOperations.TrailingZeroCount(five) >> 2;
        return flushes[(int)((bits >> (16 * suit)) & 0x1FFF)];
    }

    /// <summary>More places than seven: fine while no more than seven of them hold a card.</summary>
    private static uint ScoreLong(ReadOnlySpan<Card> hand)
    {
        int held = 0;
        foreach (Card c in hand)
        {
            if (c.rank != Rank.None || c.suit != Suit.None)
            {
                held++;
            }
        }
        if (held > MaxCards)
        {
            throw new ArgumentException("A hand is scored from seven cards at most.", "cards");
        }
        Vector128<ulong> sum = default;
        foreach (Card c in hand)
        {
            uint rank = (uint)c.rank;
            uint suit = (uint)c.suit;
            if ((rank | suit) > 15)
            {
                ThrowForeign();
            }
            sum += cards[(int)((suit << 4) | rank)];
        }
        return Code(sum);
    }

    private static void ThrowForeign() =>
        throw new ArgumentException("Only blank cards and the 52 cards of the deck can be scored.", "cards");

    /// <summary>The index of a value (2 to 14) among the base-5 digits and the bits of a suit.</summary>
    private static int Digit(int value) => value - 2;

    private static Vector128<ulong>[] BuildCards()
    {
        var entries = new Vector128<ulong>[256];
        for (int suit = 0; suit < 16; suit++)
        {
            for (int rank = 0; rank < 16; rank++)
            {
                entries[(suit << 4) | rank] = Vector128.Create(Foreign, 0);
            }
        }
        entries[0] = Vector128<ulong>.Zero;
        foreach (Suit suit in SuitExtensions.MainSuits)
        {
            int s = (int)suit - 1;
            foreach (Rank rank in RankExtensions.aceHigh)
            {
                int digit = Digit(rank.GetValue(true));
                ulong counts = Pow5(digit) | (1UL << (SuitShift + (4 * s))) | (1UL << CountShift);
                entries[((int)suit << 4) | (int)rank] = Vector128.Create(counts, 1UL << ((16 * s) + digit));
            }
        }
        return entries;
    }

    private static ulong Pow5(int digit)
    {
        ulong p = 1;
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
        Span<int> counts = stackalloc int[Hand.Ace + 1];
        Fill(counts, 2, MaxCards, 0, keys, found);
        return (keys.ToArray(), found.ToArray());
    }

    private static void Fill(Span<int> counts, int value, int left, uint key, List<uint> keys, List<uint> found)
    {
        if (value > Hand.Ace)
        {
            keys.Add(key);
            found.Add(Best(counts, []));
            return;
        }
        for (int c = 0; c <= Math.Min(4, left); c++)
        {
            counts[value] = c;
            Fill(counts, value + 1, left - c, key + (uint)((ulong)c * Pow5(Digit(value))), keys, found);
        }
        counts[value] = 0;
    }

    private static uint[] BuildFlushes()
    {
        var codes = new uint[1 << 13];
        Span<int> suited = stackalloc int[Hand.Ace + 1];
        for (int mask = 0; mask < codes.Length; mask++)
        {
            // Fewer than five of the suit never reach this table.
            if (BitOperations.PopCount((uint)mask) < 5)
            {
                continue;
            }
            for (int value = 2; value <= Hand.Ace; value++)
            {
                suited[value] = (mask >> Digit(value)) & 1;
            }
            codes[mask] = Best(suited, suited);
        }
        return codes;
    }

    /// <summary>The first kind, best first, that the cards form.</summary>
    private static uint Best(ReadOnlySpan<int> counts, ReadOnlySpan<int> suited)
    {
        foreach (Hand kind in Hand.Hands)
        {
            uint code = kind.Check(counts, suited);
            if (code != 0)
            {
                return code;
            }
        }
        return 0;
    }
}
