using System.Runtime.CompilerServices;

namespace ismcts_games.TexasHoldEm;

/// <summary>
/// The codes of one set of value-count keys: a perfect hash takes a key to its slot, the slot holds
/// the number of the key's code among the set's distinct codes, which keeps the slots at two bytes.
/// </summary>
internal sealed class CodeTable
{
    public readonly PerfectHash hash;

    /// <summary>By slot: the number of the code of the key there.</summary>
    public readonly ushort[] classes;

    /// <summary>The distinct codes, ascending.</summary>
    public readonly uint[] codes;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public CodeTable(uint[] keys, uint[] keyCodes, int bucketBits)
    {
        hash = PerfectHash.Build(keys, bucketBits);
        codes = Distinct(keyCodes);
        classes = new ushort[PerfectHash.Slots];
        for (int k = 0; k < keys.Length; k++)
        {
            classes[hash.Slot(keys[k])] = (ushort)Array.BinarySearch(codes, keyCodes[k]);
        }
    }

    public int Bytes => (hash.displacements.Length + classes.Length) * sizeof(ushort) + codes.Length * sizeof(uint);

    /// <summary>The code of a key of the set.</summary>
    public uint Code(uint key) => codes[classes[hash.Slot(key)]];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
}
