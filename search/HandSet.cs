using System.Collections;

namespace ismcts;

/// <summary>
/// A set of slot numbers that yields its slots in the order they were added. A removal leaves
/// the others in place; a slot added after removals takes the place of the slot removed last
/// (then of the one removed before it). A copy yields the same order as its source. Card moves
/// are built in this order, so it decides move order and therefore what a seed replays.
/// </summary>
public sealed class HandSet : IReadOnlyCollection<int>
{
    private const int Free = -1;

    private int[] entries;
    private int used;
    private int[] freed;
    private int freedCount;
    private int count;
    private ulong low;
    private ulong high;

    public HandSet()
        : this(8)
    {
    }

    public HandSet(int capacity)
    {
        entries = new int[Math.Max(capacity, 1)];
        freed = new int[Math.Max(capacity, 1)];
    }

    public HandSet(IEnumerable<int> slots)
        : this()
    {
        foreach (int slot in slots)
        {
            Add(slot);
        }
    }

    private HandSet(HandSet source)
    {
        // Plain copies of the used part: a clone of a deal copies every hand, so this is hot.
        entries = new int[source.entries.Length];
        Array.Copy(source.entries, entries, source.used);
        freed = source.freedCount == 0 ? [] : new int[source.freed.Length];
        Array.Copy(source.freed, freed, source.freedCount);
        used = source.used;
        freedCount = source.freedCount;
        count = source.count;
        low = source.low;
        high = source.high;
    }

    public int Count => count;

    public HandSet Copy() => new(this);

    public bool Contains(int slot)
    {
        if ((uint)slot < 64)
        {
            return (low & (1UL << slot)) != 0;
        }
        if ((uint)slot < 128)
        {
            return (high & (1UL << (slot - 64))) != 0;
        }
        return slot >= 0 && IndexOf(slot) >= 0;
    }

    public bool Add(int slot)
    {
        if (slot < 0 || Contains(slot))
        {
            return false;
        }
        int position;
        if (freedCount > 0)
        {
            position = freed[--freedCount];
        }
        else
        {
            if (used == entries.Length)
            {
                Array.Resize(ref entries, entries.Length * 2);
            }
            position = used++;
        }
        entries[position] = slot;
        count++;
        SetBit(slot, true);
        return true;
    }

    public bool Remove(int slot)
    {
        if (!Contains(slot))
        {
            return false;
        }
        int position = IndexOf(slot);
        entries[position] = Free;
        if (freedCount == freed.Length)
        {
            Array.Resize(ref freed, Math.Max(4, freed.Length * 2));
        }
        freed[freedCount++] = position;
        count--;
        SetBit(slot, false);
        return true;
    }

    public void Clear()
    {
        used = 0;
        freedCount = 0;
        count = 0;
        low = 0;
        high = 0;
    }

    public int[] ToArray()
    {
        var result = new int[count];
        int n = 0;
        for (int i = 0; i < used; i++)
        {
            if (entries[i] != Free)
            {
                result[n++] = entries[i];
            }
        }
        return result;
    }

    /// <summary>The first slot in order, or -1 when empty.</summary>
    public int First()
    {
        for (int i = 0; i < used; i++)
        {
            if (entries[i] != Free)
            {
                return entries[i];
            }
        }
        return -1;
    }

    private int IndexOf(int slot)
    {
        for (int i = 0; i < used; i++)
        {
            if (entries[i] == slot)
            {
                return i;
            }
        }
        return -1;
    }

    private void SetBit(int slot, bool on)
    {
        if (slot < 64)
        {
            low = on ? low | (1UL << slot) : low & ~(1UL << slot);
        }
        else if (slot < 128)
        {
            ulong bit = 1UL << (slot - 64);
            high = on ? high | bit : high & ~bit;
        }
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<int> IEnumerable<int>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => string.Join(",", ToArray());

    public struct Enumerator : IEnumerator<int>
    {
        private readonly HandSet set;
        private int index;

        internal Enumerator(HandSet set)
        {
            this.set = set;
            index = -1;
            Current = 0;
        }

        public int Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++index < set.used)
            {
                int slot = set.entries[index];
                if (slot != Free)
                {
                    Current = slot;
                    return true;
                }
            }
            return false;
        }

        public void Reset() => index = -1;

        public readonly void Dispose()
        {
        }
    }
}
