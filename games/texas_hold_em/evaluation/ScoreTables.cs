using System.Numerics;
using System.Runtime.CompilerServices;
using ismcts_games.Shared.French;

namespace ismcts_games.TexasHoldEm;

/// <summary>
/// The contents of the scoring tables, worked out from the kinds of <see cref="Hand.Hands"/>. Kept
/// apart from the tables themselves: a class whose static constructor is still running makes every
/// call into it check that constructor, which would slow down these builders many times over.
/// </summary>
/// <remarks>
/// The builders run once, at start-up, before the tiered compiler would have optimized them, so they
/// ask to be compiled optimized straight away.
/// </remarks>
internal static class ScoreTables
{
    public const int MaxCards = HandScores.MaxCards;

    public const int SuitBits = 16;

    /// <summary>The bit of a card that is neither blank nor one of the 52; no card of the deck uses it.</summary>
    public const ulong Foreign = 1UL << 63;

    /// <summary>Set in a suit's key when the suit holds five or more: no sum of value digits reaches it.</summary>
    public const uint FiveOfASuit = 1u << 31;

    /// <summary>The place of a value (2 to 14) among a suit's bits and among the base-5 digits.</summary>
    private static int Digit(int value) => value - 2;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static ulong[] BuildBits()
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
    public static uint[] BuildSuitKeys()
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

    /// <summary>
    /// Every way to hold seven cards, or else every way to hold fewer, by value alone (each value at
    /// most four times), with its code and the number of ways to pick suits for it.
    /// </summary>
    public static (uint[] Keys, uint[] Codes, uint[] Ways) BuildCounts(bool seven)
    {
        var keys = new List<uint>(50_000);
        var found = new List<uint>(50_000);
        var ways = new List<uint>(50_000);
        Fill(2, MaxCards, 0, 1, 1, Held.None, seven, (keys, found, ways));
        return (keys.ToArray(), found.ToArray(), ways.ToArray());
    }

    /// <summary>Ways to pick the suits of a value held 0 to 4 times.</summary>
    private static ReadOnlySpan<byte> SuitChoices => [1, 4, 6, 4, 1];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Fill(int value, int left, uint key, uint digit, uint ways, Held held, bool seven, (List<uint> Keys, List<uint> Codes, List<uint> Ways) found)
    {
        if (value > Hand.Ace)
        {
            if ((left == 0) == seven)
            {
                found.Keys.Add(key);
                found.Codes.Add(Best(held, Held.None));
                found.Ways.Add(ways);
            }
            return;
        }
        // Seven cards need at least the rest among the values still to come.
        if (seven && left > 4 * (Hand.Ace + 1 - value))
        {
            return;
        }
        for (int c = 0; ; c++)
        {
            Fill(value + 1, left - c, key, digit * 5, ways * SuitChoices[c], held, seven, found);
            if (c == Math.Min(4, left))
            {
                return;
            }
            key += digit;
            held = held.With(value);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static uint[] BuildFlushes()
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
