using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ismcts;

namespace ismcts_games.TexasHoldEm;

/// <summary>
/// A collision-free index for a fixed set of keys, found once: a multiplication spreads each key,
/// its top bits pick a bucket and lower ones a slot, and every bucket carries a displacement
/// that moves all of its keys to slots no other key takes. Looking a key up costs one multiply and
/// one small table read; a key outside the set lands on some slot, so only keys of the set may be asked.
/// </summary>
internal sealed class PerfectHash
{
    /// <summary>Slots are 16-bit numbers, so that a displacement can move a key to any of them.</summary>
    public const int SlotBits = 16;

    public const int Slots = 1 << SlotBits;

    public readonly int bucketBits;

    public readonly ulong multiplier;

    public readonly ushort[] displacements;

    private PerfectHash(int bucketBits, ulong multiplier, ushort[] displacements)
    {
        this.bucketBits = bucketBits;
        this.multiplier = multiplier;
        this.displacements = displacements;
    }

    /// <summary>The slot of a key of the set.</summary>
    public nint Slot(uint key) => Slot(key, multiplier, displacements, bucketBits);

    /// <summary>The same from the parts, so that a caller holding them as constants gets them folded in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static nint Slot(uint key, ulong multiplier, ushort[] displacements, int bucketBits) =>
        Slot(key, multiplier, ref MemoryMarshal.GetArrayDataReference(displacements), bucketBits);

    /// <summary>The same with the displacements wherever the caller keeps them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static nint Slot(uint key, ulong multiplier, ref ushort displacements, int bucketBits)
    {
        ulong h = key * multiplier;
        uint displacement = Unsafe.Add(ref displacements, (nint)(h >> (64 - bucketBits)));
        return (nint)(Unmoved(h) ^ displacement);
    }

    /// <summary>
    /// A key's slot before its bucket's displacement, from the upper half of the product's lower
    /// word: a bucket takes the top bits, and these need no mask to stay within the slots.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Unmoved(ulong h) => (uint)h >> (32 - SlotBits);

    /// <summary>
    /// Tries multipliers from a seeded sequence until one lets every bucket find a displacement; the
    /// result never changes for the same keys. Buckets are placed largest first, while the table is emptiest.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PerfectHash Build(ReadOnlySpan<uint> keys, int bucketBits)
    {
        var random = new SeededRandom(52);
        int buckets = 1 << bucketBits;
        var bucketOf = new int[keys.Length];
        var slotOf = new int[keys.Length];
        var sizes = new int[buckets + 1];
        var members = new int[keys.Length];
        var order = new int[buckets];
        var taken = new ulong[Slots / 64];
        while (true)
        {
            ulong multiplier = random.NextULong() | 1;
            Array.Clear(sizes);
            for (int k = 0; k < keys.Length; k++)
            {
                ulong h = keys[k] * multiplier;
                bucketOf[k] = (int)(h >> (64 - bucketBits));
                slotOf[k] = (int)Unmoved(h);
                sizes[bucketOf[k] + 1]++;
            }
            // The members of bucket b sit at first[b] .. first[b + 1] - 1 of one array.
            var first = new int[buckets + 1];
            for (int b = 0; b < buckets; b++)
            {
                first[b + 1] = first[b] + sizes[b + 1];
            }
            var fill = (int[])first.Clone();
            for (int k = 0; k < keys.Length; k++)
            {
                members[fill[bucketOf[k]]++] = slotOf[k];
            }
            // Largest first; equal sizes by bucket number, so that the table is the same on every run.
            var rank = new int[buckets];
            for (int b = 0; b < buckets; b++)
            {
                order[b] = b;
                rank[b] = ((keys.Length - (first[b + 1] - first[b])) << bucketBits) | b;
            }
            Array.Sort(rank, order);
            Array.Clear(taken);
            ushort[]? displacements = Place(members, first, order, taken);
            if (displacements is not null)
            {
                return new PerfectHash(bucketBits, multiplier, displacements);
            }
        }
    }

    /// <summary>The displacement of every bucket, or null when some bucket fits nowhere.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static ushort[]? Place(int[] members, int[] first, int[] order, ulong[] taken)
    {
        var displacements = new ushort[order.Length];
        foreach (int b in order)
        {
            ReadOnlySpan<int> slots = members.AsSpan(first[b], first[b + 1] - first[b]);
            if (slots.IsEmpty)
            {
                break;
            }
            // Two keys of one bucket on one slot stay together under every displacement.
            for (int i = 1; i < slots.Length; i++)
            {
                if (slots[..i].Contains(slots[i]))
                {
                    return null;
                }
            }
            int found = -1;
            for (int d = 0; d < Slots && found < 0; d++)
            {
                found = d;
                foreach (int s in slots)
                {
                    if (Taken(taken, s ^ d))
                    {
                        found = -1;
                        break;
                    }
                }
            }
            if (found < 0)
            {
                return null;
            }
            foreach (int s in slots)
            {
                taken[(s ^ found) >> 6] |= 1UL << ((s ^ found) & 63);
            }
            displacements[b] = (ushort)found;
        }
        return displacements;
    }

    private static bool Taken(ulong[] taken, int slot) => (taken[slot >> 6] & (1UL << (slot & 63))) != 0;
}
