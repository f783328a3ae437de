using System.Numerics;
using System.Runtime.CompilerServices;

namespace ismcts_games.TexasHoldEm;

/// <summary>
/// Which values some cards hold, by how often: one 13-bit mask per count (bit 0 the two, bit 12
/// the ace) of the values held at least that many times.
/// </summary>
internal readonly struct Held(int once, int twice, int thrice, int fourTimes)
{
    public static readonly Held None = default;

    public int Once => once;

    /// <summary>The values held at least <paramref name="times"/> times (1 to 4).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int AtLeast(int times) => times switch
    {
        1 => once,
        2 => twice,
        3 => thrice,
        _ => fourTimes,
    };

    /// <summary>The same values with one more card of <paramref name="value"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Held With(int value)
    {
        int bit = Bit(value);
        return (once & bit) == 0 ? new(once | bit, twice, thrice, fourTimes)
            : (twice & bit) == 0 ? new(once, twice | bit, thrice, fourTimes)
            : (thrice & bit) == 0 ? new(once, twice, thrice | bit, fourTimes)
            : new(once, twice, thrice, fourTimes | bit);
    }

    /// <summary>The bit of a value (2 to 14).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Bit(int value) => 1 << (value - 2);

    /// <summary>The highest value among the bits; 0 when there is none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Highest(int values) => values == 0 ? 0 : BitOperations.Log2((uint)values) + 2;
}
