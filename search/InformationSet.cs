using System.Collections;
using System.Numerics;

namespace ismcts;

/// <summary>
/// Exclusive knowledge: every value lies in at most one slot (a card is in one place).
/// Baskets are bit masks over option indices and are shared copy-on-write between clones, so a
/// clone costs nothing until one side changes; a sample works on per-thread scratch buffers.
/// </summary>
public sealed class InformationSet<T> : IInformationSet<T> where T : struct, IEquatable<T>
{
    /// <summary>Depth-first steps the exhaustive layout may take before a random matching is drawn instead.</summary>
    internal const int ExhaustiveStepLimit = 100_000;

    [ThreadStatic]
    private static Scratch? scratch;

    private readonly T[] options;
    private readonly Dictionary<T, int> index;
    private readonly int slots;
    private readonly int words;
    private ulong[] baskets;
    private int[] occurances;
    private bool owned;

    public InformationSet(T[] options)
        : this(options.Length, options)
    {
    }

    public InformationSet(int slots, T[] options)
    {
        this.options = options;
        this.slots = slots;
        words = Math.Max(1, (options.Length + 63) / 64);
        index = new Dictionary<T, int>(options.Length);
        occurances = new int[options.Length];
        for (int i = 0; i < options.Length; i++)
        {
            // A repeated option is refused here, as the knowledge would be meaningless.
            index.Add(options[i], i);
            occurances[i] = slots;
        }
        baskets = new ulong[slots * words];
        for (int s = 0; s < slots; s++)
        {
            for (int w = 0; w < words; w++)
            {
                baskets[s * words + w] = FullWord(w);
            }
        }
        owned = true;
    }

    private InformationSet(InformationSet<T> source)
    {
        options = source.options;
        index = source.index;
        slots = source.slots;
        words = source.words;
        baskets = source.baskets;
        occurances = source.occurances;
        owned = false;
    }

    public T[] Options => options;

    public int Slots => slots;

    /// <summary>How many slots may still hold the value (0 for a value that is not an option).</summary>
    public int Occurances(T value) => index.TryGetValue(value, out int k) ? occurances[k] : 0;

    /// <summary>How many values are still possible in the slot.</summary>
    public int PossibleCount(int slot)
    {
        int n = 0;
        for (int w = 0; w < words; w++)
        {
            n += BitOperations.PopCount(baskets[slot * words + w]);
        }
        return n;
    }

    public bool IsPossible(int slot, T value) =>
        index.TryGetValue(value, out int k) && Has(baskets, slot, k);

    public void Exclude(int slot, T value)
    {
        if (!index.TryGetValue(value, out int k) || !Has(baskets, slot, k))
        {
            return;
        }
        EnsureOwned();
        Clear(baskets, slot, k);
        occurances[k]--;
    }

    public void Merge(IEnumerable<int> slotsToMerge)
    {
        int[] given = slotsToMerge as int[] ?? slotsToMerge.ToArray();
        if (given.Length == 0)
        {
            return;
        }
        Span<ulong> union = stackalloc ulong[words];
        foreach (int s in given)
        {
            for (int w = 0; w < words; w++)
            {
                union[w] |= baskets[s * words + w];
            }
        }
        EnsureOwned();
        foreach (int s in given)
        {
            for (int w = 0; w < words; w++)
            {
                ulong added = union[w] & ~baskets[s * words + w];
                while (added != 0)
                {
                    int bit = BitOperations.TrailingZeroCount(added);
                    added &= added - 1;
                    occurances[w * 64 + bit]++;
                }
                baskets[s * words + w] |= union[w];
            }
        }
    }

    public IEnumerable<T> GetPossibilities(int slot) => new BasketView(this, slot);

    public void Observe(int slot, T value)
    {
        if (!index.TryGetValue(value, out int k))
        {
            return;
        }
        EnsureOwned();
        ObserveIn(baskets, occurances, slot, k);
    }

    private void ObserveIn(ulong[] bits, int[] counts, int slot, int k)
    {
        int w0 = k >> 6;
        ulong bit = 1UL << (k & 63);
        for (int i = 0; i < slots; i++)
        {
            if (i == slot)
            {
                continue;
            }
            ref ulong word = ref bits[i * words + w0];
            if ((word & bit) != 0)
            {
                word &= ~bit;
                counts[k]--;
            }
        }
        for (int w = 0; w < words; w++)
        {
            ulong held = bits[slot * words + w];
            while (held != 0)
            {
                int b = BitOperations.TrailingZeroCount(held);
                held &= held - 1;
                counts[w * 64 + b]--;
            }
            bits[slot * words + w] = 0;
        }
        bits[slot * words + w0] = bit;
        counts[k]++;
    }

    public IInformationSet<T> Clone()
    {
        owned = false;
        return new InformationSet<T>(this);
    }

    public T[] Sample()
    {
        var result = new T[slots];
        if (TryGreedy(result))
        {
            return result;
        }
        return BruteForceDeterminize();
    }

    public T[] SampleKnowledge()
    {
        var result = new T[slots];
        for (int s = 0; s < slots; s++)
        {
            int only = OnlyValue(s);
            if (only >= 0)
            {
                result[s] = options[only];
            }
        }
        return result;
    }

    public ISet<T> GetPossibilities(IEnumerable<int> slotsToJoin)
    {
        var result = new HashSet<T>();
        foreach (int s in slotsToJoin)
        {
            foreach (T value in new BasketView(this, s))
            {
                result.Add(value);
            }
        }
        return result;
    }

    public IInformationSet<T> Overlap(IEnumerable<IInformationSet<T>> others)
    {
        var kept = new List<InformationSet<T>>();
        foreach (IInformationSet<T> other in others)
        {
            if (other is InformationSet<T> exclusive)
            {
                kept.Add(exclusive);
            }
        }
        var result = (InformationSet<T>)Clone();
        if (kept.Count == 0)
        {
            return result;
        }
        for (int s = 0; s < slots; s++)
        {
            for (int k = 0; k < options.Length; k++)
            {
                if (!Has(baskets, s, k))
                {
                    continue;
                }
                foreach (InformationSet<T> other in kept)
                {
                    if (!other.IsPossible(s, options[k]))
                    {
                        result.Exclude(s, options[k]);
                        break;
                    }
                }
            }
        }
        return result;
    }

    private void EnsureOwned()
    {
        if (owned)
        {
            return;
        }
        baskets = (ulong[])baskets.Clone();
        occurances = (int[])occurances.Clone();
        owned = true;
    }

    private ulong FullWord(int w)
    {
        int bitsInWord = Math.Min(64, options.Length - w * 64);
        return bitsInWord >= 64 ? ulong.MaxValue : bitsInWord <= 0 ? 0 : (1UL << bitsInWord) - 1;
    }

    private bool Has(ulong[] bits, int slot, int k) => (bits[slot * words + (k >> 6)] & (1UL << (k & 63))) != 0;

    private void Clear(ulong[] bits, int slot, int k) => bits[slot * words + (k >> 6)] &= ~(1UL << (k & 63));

    private int OnlyValue(int slot)
    {
        int found = -1;
        for (int w = 0; w < words; w++)
        {
            ulong held = baskets[slot * words + w];
            if (held == 0)
            {
                continue;
            }
            if (found >= 0 || (held & (held - 1)) != 0)
            {
                return -1;
            }
            found = w * 64 + BitOperations.TrailingZeroCount(held);
        }
        return found;
    }

    /// <summary>
    /// Most constrained first: the open value possible in the fewest slots, then among the open
    /// slots that may hold it the one with the fewest possibilities; ties drawn at random.
    /// </summary>
    private bool TryGreedy(T[] result)
    {
        Scratch buffers = scratch ??= new Scratch();
        int n = options.Length;
        ulong[] bits = buffers.Bits(baskets.Length);
        int[] counts = buffers.Counts(n);
        int[] candidates = buffers.Candidates(Math.Max(n, slots));
        bool[] openValue = buffers.OpenValues(n);
        bool[] openSlot = buffers.OpenSlots(slots);
        Array.Copy(baskets, bits, baskets.Length);
        Array.Copy(occurances, counts, n);
        Array.Fill(openValue, true, 0, n);
        Array.Fill(openSlot, true, 0, slots);

        for (int step = 0; step < slots; step++)
        {
            int found = 0;
            int lowest = int.MaxValue;
            for (int k = 0; k < n; k++)
            {
                int c = counts[k];
                if (!openValue[k] || c <= 0 || c > lowest)
                {
                    continue;
                }
                if (c < lowest)
                {
                    lowest = c;
                    found = 0;
                }
                candidates[found++] = k;
            }
            if (found == 0)
            {
                return false;
            }
            int v = candidates[SharedRandom.NextInt(found)];

            int places = 0;
            int smallest = int.MaxValue;
            for (int s = 0; s < slots; s++)
            {
                if (!openSlot[s] || !Has(bits, s, v))
                {
                    continue;
                }
                int size = 0;
                for (int w = 0; w < words; w++)
                {
                    size += BitOperations.PopCount(bits[s * words + w]);
                }
                if (size > smallest)
                {
                    continue;
                }
                if (size < smallest)
                {
                    smallest = size;
                    places = 0;
                }
                candidates[places++] = s;
            }
            if (places == 0)
            {
                return false;
            }
            int slot = candidates[SharedRandom.NextInt(places)];
            ObserveIn(bits, counts, slot, v);
            openSlot[slot] = false;
            openValue[v] = false;
            result[slot] = options[v];
        }
        return true;
    }

    /// <summary>
    /// The complete search for a layout. It first proves that one exists (every slot can get a
    /// distinct value), so inconsistent knowledge fails at once instead of searching factorially;
    /// a depth-first search in shuffled order then gets a bounded number of steps, after which a
    /// matching built in that same random order is taken.
    /// </summary>
    private T[] BruteForceDeterminize()
    {
        int n = options.Length;
        var keys = new double[n];
        var order = new int[n];
        for (int k = 0; k < n; k++)
        {
            keys[k] = SharedRandom.NextDouble();
            order[k] = k;
        }
        Array.Sort(order, (a, b) => keys[a] != keys[b] ? keys[a].CompareTo(keys[b]) : a.CompareTo(b));

        var chosen = new int[slots];
        if (!TryMatching(order, chosen))
        {
            throw new DeterminizeException();
        }
        var taken = new bool[n];
        var depthFirst = new int[slots];
        int steps = 0;
        if (RecursiveDeterminize(depthFirst, order, taken, 0, ref steps))
        {
            chosen = depthFirst;
        }
        var result = new T[slots];
        for (int s = 0; s < slots; s++)
        {
            result[s] = options[chosen[s]];
        }
        return result;
    }

    private bool RecursiveDeterminize(int[] result, int[] order, bool[] taken, int slot, ref int steps)
    {
        if (slots == 0)
        {
            return true;
        }
        foreach (int k in order)
        {
            if (++steps > ExhaustiveStepLimit)
            {
                return false;
            }
            if (taken[k] || !Has(baskets, slot, k))
            {
                continue;
            }
            result[slot] = k;
            taken[k] = true;
            if (slot + 1 == slots || RecursiveDeterminize(result, order, taken, slot + 1, ref steps))
            {
                return true;
            }
            taken[k] = false;
        }
        return false;
    }

    /// <summary>Augmenting-path matching of slots to distinct options, trying options in the given order.</summary>
    private bool TryMatching(int[] order, int[] slotValue)
    {
        var owner = new int[options.Length];
        Array.Fill(owner, -1);
        var seen = new bool[options.Length];
        for (int s = 0; s < slots; s++)
        {
            if (PossibleCount(s) == 0)
            {
                return false;
            }
        }
        for (int s = 0; s < slots; s++)
        {
            Array.Clear(seen);
            if (!Augment(s, order, owner, seen))
            {
                return false;
            }
        }
        for (int k = 0; k < owner.Length; k++)
        {
            if (owner[k] >= 0)
            {
                slotValue[owner[k]] = k;
            }
        }
        return true;
    }

    private bool Augment(int slot, int[] order, int[] owner, bool[] seen)
    {
        foreach (int k in order)
        {
            if (seen[k] || !Has(baskets, slot, k))
            {
                continue;
            }
            seen[k] = true;
            if (owner[k] < 0 || Augment(owner[k], order, owner, seen))
            {
                owner[k] = slot;
                return true;
            }
        }
        return false;
    }

    private sealed class BasketView(InformationSet<T> set, int slot) : IEnumerable<T>
    {
        public IEnumerator<T> GetEnumerator()
        {
            for (int k = 0; k < set.options.Length; k++)
            {
                if (set.Has(set.baskets, slot, k))
                {
                    yield return set.options[k];
                }
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    private sealed class Scratch
    {
        private ulong[] bits = [];
        private int[] counts = [];
        private int[] candidates = [];
        private bool[] openValues = [];
        private bool[] openSlots = [];

        public ulong[] Bits(int n) => bits.Length >= n ? bits : bits = new ulong[n];

        public int[] Counts(int n) => counts.Length >= n ? counts : counts = new int[n];

        public int[] Candidates(int n) => candidates.Length >= n ? candidates : candidates = new int[n];

        public bool[] OpenValues(int n) => openValues.Length >= n ? openValues : openValues = new bool[n];

        public bool[] OpenSlots(int n) => openSlots.Length >= n ? openSlots : openSlots = new bool[n];
    }
}
