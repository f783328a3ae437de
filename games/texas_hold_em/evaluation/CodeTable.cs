using System.Runtime.CompilerServices;

namespace ismcts_games.TexasHoldEm;

/// <summary>
/// The codes of one set of value-count keys: a perfect hash takes a key to its slot, the slot holds
/// the number of the key's code among the set's distinct codes, which keeps the slots at two bytes.
/// The codes are numbered most often dealt first, so that those most looked up share a few cache lines.
/// </summary>
internal sealed class CodeTable
{
    public readonly PerfectHash hash;

    /// <summary>By slot: the number of the code of the key there.</summary>
    public readonly ushort[] classes;

    /// <summary>The distinct codes, those of more deals first.</summary>
    public readonly uint[] codes;

    /// <param name="ways">By key: how many deals of suits hold its values, which orders the codes.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public CodeTable(uint[] keys, uint[] keyCodes, uint[] ways, int bucketBits)
    {
        hash = PerfectHash.Build(keys, bucketBits);
        uint[] ascending = Distinct(keyCodes);
        var deals = new long[ascending.Length];
        for (int k = 0; k < keys.Length; k++)
        {
            deals[Array.BinarySearch(ascending, keyCodes[k])] += ways[k];
        }
        // Ascending on minus the deals, then on the code: most dealt first, ties the same on every run.
        var order = new long[ascending.Length];
        for (int c = 0; c < order.Length; c++)
        {
            order[c] = (-deals[c] << 16) | (uint)c;
        }
        Array.Sort(order);
        var number = new int[ascending.Length];
        for (int i = 0; i < number.Length; i++)
        {
            number[i] = (int)(order[i] & 0xFFFF);
        }
        codes = new uint[ascending.Length];
        var classOf = new ushort[ascending.Length];
        for (int i = 0; i < number.Length; i++)
        {
            codes[i] = ascending[number[i]];
            classOf[number[i]] = (ushort)i;
        }
        classes = new ushort[PerfectHash.Slots];
        for (int k = 0; k < keys.Length; k++)
        {
            classes[hash.Slot(keys[k])] = classOf[Array.BinarySearch(ascending, keyCodes[k])];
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
