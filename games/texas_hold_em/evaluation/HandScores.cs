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

    private const int SuitBits = ScoreTables.SuitBits;

    private const ulong ValueMask = (1UL << 13) - 1;

    private const ulong Foreign = ScoreTables.Foreign;

    private const uint FiveOfASuit = ScoreTables.FiveOfASuit;

    /// <summary>By suit number (0 to 15) times 16 plus rank number (0 to 15): the card's bit, 0 for a blank.</summary>
    private static readonly ulong[] bits;

    /// <summary>By the value bits of the suit that holds five or more: the code of its flush or straight flush.</summary>
    private static readonly uint[] flushes;

    /// <summary>
    /// What scoring seven cards reads, end to end in one array so that the scorer holds one reference:
    /// by the value bits of one suit their base-5 digits and <see cref="FiveOfASuit"/>, then the
    /// seven-card hash's displacements and classes, two to an entry, then its codes. Any 16-bit
    /// number is an index inside it, so the suit words that a shift alone cuts out need no mask.
    /// </summary>
    private static readonly uint[] packed = new uint[1 << 16];

    private const int SuitKeysAt = 0;

    public const int SevenBucketBits = 13;

    /// <summary>Where the displacements start, after the suit keys, counted in halves of an entry.</summary>
    private const int DisplacementsAt = 2 * (1 << 13);

    private const int ClassesAt = DisplacementsAt + (1 << SevenBucketBits);

    private const int CodesAt = (ClassesAt + PerfectHash.Slots) / 2;

    /// <summary>The seven-card hash's multiplier, which the compiler can take as a constant.</summary>
    private static readonly ulong multiplier;

    public const int FewerBucketBits = 12;

    /// <summary>The codes of fewer cards, which only hands not dealt out need; built when first asked.</summary>
    private static CodeTable? fewer;

    /// <summary>How long building the tables for seven cards took, in milliseconds.</summary>
    public static readonly double BuildMilliseconds;

    /// <summary>How long building the table for fewer cards took, in milliseconds; 0 until it is asked.</summary>
    public static double FewerBuildMilliseconds { get; private set; }

    /// <summary>The bytes the tables take, the one for fewer cards once it is built.</summary>
    public static int TableBytes =>
        (bits.Length * sizeof(ulong)) + ((packed.Length + flushes.Length) * sizeof(uint)) + (fewer?.Bytes ?? 0);

    static HandScores()
    {
        long start = Stopwatch.GetTimestamp();
        bits = ScoreTables.BuildBits();
        flushes = ScoreTables.BuildFlushes();
        (uint[] keys, uint[] keyCodes, uint[] ways) = ScoreTables.BuildCounts(seven: true);
        // The codes of seven cards without five of a suit, what every showdown asks.
        var seven = new CodeTable(keys, keyCodes, ways, SevenBucketBits);
        multiplier = seven.hash.multiplier;
        ScoreTables.BuildSuitKeys().CopyTo(packed, SuitKeysAt);
        Span<ushort> halves = MemoryMarshal.Cast<uint, ushort>(packed.AsSpan());
        seven.hash.displacements.CopyTo(halves[DisplacementsAt..]);
        seven.classes.CopyTo(halves[ClassesAt..]);
        seven.codes.CopyTo(packed, CodesAt);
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
        ulong mask = 0;
        ulong twice = 0;
        // The game's rows are seven long: those take one pass without a loop.
        if (hand.Length == MaxCards)
        {
            ulong b0 = Bit(in card), b1 = Bit(in Unsafe.Add(ref card, 1)), b2 = Bit(in Unsafe.Add(ref card, 2));
            ulong b3 = Bit(in Unsafe.Add(ref card, 3)), b4 = Bit(in Unsafe.Add(ref card, 4));
            ulong b5 = Bit(in Unsafe.Add(ref card, 5)), b6 = Bit(in Unsafe.Add(ref card, 6));
            mask = b0 | b1 | b2 | b3 | b4 | b5 | b6;
            // Distinct bits sum to their union; among seven, a bit given twice always carries into another.
            twice = (b0 + b1 + b2 + b3 + b4 + b5 + b6) ^ mask;
        }
        else
        {
            for (int i = 0; i < hand.Length; i++)
            {
                ulong b = Bit(in Unsafe.Add(ref card, i));
                twice |= mask & b;
                mask |= b;
            }
        }
        if ((twice | (mask & Foreign)) != 0 || BitOperations.PopCount(mask) > MaxCards)
        {
            Refuse(mask, twice);
        }
        return mask;
    }

    /// <summary>The card's bit in a mask: none for a blank, <see cref="Foreign"/> for a card not of the deck.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Bit(in Card card)
    {
        uint rank = (uint)card.rank;
        uint suit = (uint)card.suit;
        if ((rank | suit) > 15)
        {
            return Foreign;
        }
        return Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(bits), (int)((suit << 4) | rank));
    }

    /// <summary>The code of at most seven cards of the deck given as a mask.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Score(ulong mask)
    {
        ref uint table = ref MemoryMarshal.GetArrayDataReference(packed);
        ref ushort halves = ref Unsafe.As<uint, ushort>(ref table);
        uint key = Unsafe.Add(ref table, SuitKeysAt + (nint)(mask & ValueMask))
            + Unsafe.Add(ref table, SuitKeysAt + (nint)((uint)mask >> SuitBits))
            + Unsafe.Add(ref table, SuitKeysAt + (nint)((mask >> (2 * SuitBits)) & ValueMask))
            + Unsafe.Add(ref table, SuitKeysAt + (nint)(mask >> (3 * SuitBits)));
        if ((key & FiveOfASuit) != 0)
        {
            return Flush(mask);
        }
        if (BitOperations.PopCount(mask) != MaxCards)
        {
            return Fewer(key);
        }
        nint slot = PerfectHash.Slot(key, multiplier, ref Unsafe.Add(ref halves, DisplacementsAt), SevenBucketBits);
        return Unsafe.Add(ref table, CodesAt + (nint)Unsafe.Add(ref halves, ClassesAt + slot));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static uint Fewer(uint key) => LazyInitializer.EnsureInitialized(ref fewer, BuildFewer).Code(key);

    private static CodeTable BuildFewer()
    {
        long start = Stopwatch.GetTimestamp();
        (uint[] keys, uint[] keyCodes, uint[] ways) = ScoreTables.BuildCounts(seven: false);
        var table = new CodeTable(keys, keyCodes, ways, FewerBucketBits);
        FewerBuildMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return table;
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
}
