using ismcts;

namespace ismcts_games.TexasHoldEm;

/// <summary>
/// A collision-free index for a fixed set of keys, found once: a multiplication spreads each key,
/// its top bits pick a bucket and the bits below a slot, and every bucket carries a displacement
/// that moves all of its keys to slots no other key takes. Looking a key up costs one multiply and
/// one small table read; a key outside the set lands on some slot, so only keys of the set may be asked.
/// </summary>
internal sealed class PerfectHash
{
    public const int BucketBits = 13;

    public const int SlotBits = 17;

    public const int SlotMask = (1 << SlotBits) - 1;

    public readonly ulong multiplier;

    public readonly ushort[] displacements;

    private PerfectHash(ulong multiplier, ushort[] displacements)
    {
        this.multiplier = multiplier;
        this.displacements = displacements;
    }

    /// <summary>The slot of a key of the set.</summary>
    public static int Slot(ulong multiplier, ReadOnlySpan<ushort> displacements, uint key)
    {
        ulong h = key * multiplier;
        int bucket = (int)(h >> (64 - BucketBits));
        return (int)(((uint)(h >> (64 - BucketBits - SlotBits)) ^ displacements[bucket]) & SlotMask);
    }

    /// <summary>
    /// Tries fixed multipliers from a seeded sequence until one lets every bucket find a displacement;
    /// the result never changes for the same keys. Buckets are placed largest first, while the table is emptiest.
    /// </summary>
    public static PerfectHash Build(ReadOnlySpan<uint> keys)
    {
        var random = new SeededRandom(52);
        int buckets = 1 << BucketBits;
        while (true)
        {
            ulong multiplier = random.NextULong() | 1;
            var members = new List<int>?[buckets];
            for (int k = 0; k < keys.Length; k++)
            {
                ulong h = keys[k] * multiplier;
                int bucket = (int)(h >> (64 - BucketBits));
                (members[bucket] ??= []).Add((int)((h >> (64 - BucketBits - SlotBits)) & SlotMask));
            }
            ushort[]? displacements = Place(members);
            if (displacements is not null)
            {
                return new PerfectHash(multiplier, displacements);
            }
        }
    }

    /// <summary>The displacement of every bucket, or null when some bucket fits nowhere.</summary>
    private static ushort[]? Place(List<int>?[] members)
    {
        var order = new int[members.Length];
        for (int b = 0; b < order.Length; b++)
        {
            order[b] = b;
        }
        // Largest first; equal sizes by bucket number, so that the table is the same on every run.
        Array.Sort(order, (x, y) =>
        {
            int bySize = (members[y]?.Count ?? 0).CompareTo(members[x]?.Count ?? 0);
            return bySize != 0 ? bySize : x.CompareTo(y);
        });
        var taken = new ulong[(SlotMask + 1) / 64];
        var displacements = new ushort[members.Length];
        foreach (int b in order)
        {
            List<int>? slots = members[b];
            if (slots is null)
            {
                break;
            }
            // Two keys of one bucket on one slot stay together under every displacement.
            if (slots.Distinct().Count() != slots.Count)
            {
                return null;
            }
            int found = -1;
            // A displacement changes the low 16 bits of a slot; the top bit stays the key's own.
            for (int d = 0; d <= ushort.MaxValue && found < 0; d++)
            {
                if (slots.TrueForAll(s => !Taken(taken, s ^ d)))
                {
                    found = d;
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
