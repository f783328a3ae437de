/*
 * Keeps, for each slot, a bitset of the options that slot may still hold; the bitsets lie end to
 * end in one flat array. Exclude, Observe and Merge change these bits in place, and queries and
 * sampling read them back through positions in the options array. Slots are not checked against
 * each other, so one value can be possible, or drawn, in several slots at once. Clone and Overlap
 * work on a copy and leave this instance's bits as they were.
 */
using System.Collections;
using System.Numerics;

namespace ismcts;

/// <summary>
/// Knowledge of values that may repeat across slots (secret bids): slots are independent, so a
/// sample draws every slot on its own from what it may still hold.
/// </summary>
public sealed class InformationSetNonExclusive<T> : IInformationSet<T> where T : struct, IEquatable<T>
{
    private readonly T[] options;
    /// <summary>
    /// Maps a value to its bit position. It is filled only in the public constructor and read
    /// afterwards, which lets clones share it.
    /// </summary>
    private readonly Dictionary<T, int> index;
    private readonly int words;
    /// <summary>
    /// Option k of slot s is bit k &amp; 63 of word s * words + (k &gt;&gt; 6). With two words per
    /// slot, option 70 of slot 1 is bit 6 of word 3.
    /// </summary>
    private readonly ulong[] baskets;
    private readonly int slots;

    /// <summary>
    /// Gives as many slots as there are options.
    /// </summary>
    public InformationSetNonExclusive(T[] options)
        : this(options.Length, options)
    {
    }

    public InformationSetNonExclusive(int slots, T[] options)
    {
        this.options = options;
        this.slots = slots;
        // Rounds up to whole 64-bit words: 64 options need one word, 65 need two. An empty option
        // list still gets one word, whose bits stay zero.
        words = Math.Max(1, (options.Length + 63) / 64);
        index = new Dictionary<T, int>(options.Length);
        for (int i = 0; i < options.Length; i++)
        {
            // A repeated option keeps its first position, where Add would throw.
            index.TryAdd(options[i], i);
        }
        baskets = new ulong[slots * words];
        for (int s = 0; s < slots; s++)
        {
            for (int k = 0; k < options.Length; k++)
            {
                // Sets only bits that stand for an option; the unused high bits of the last word
                // stay zero, so bit counts equal option counts.
                baskets[s * words + (k >> 6)] |= 1UL << (k & 63);
            }
        }
    }

    private InformationSetNonExclusive(InformationSetNonExclusive<T> source)
    {
        options = (T[])source.options.Clone();
        index = source.index;
        words = source.words;
        slots = source.slots;
        baskets = (ulong[])source.baskets.Clone();
    }

    public T[] Options => options;

    public int Slots => slots;

    public bool IsPossible(int slot, T value) =>
        index.TryGetValue(value, out int k) && (baskets[slot * words + (k >> 6)] & (1UL << (k & 63))) != 0;

    public void Exclude(int slot, T value)
    {
        if (index.TryGetValue(value, out int k))
        {
            baskets[slot * words + (k >> 6)] &= ~(1UL << (k & 63));
        }
    }

    public void Merge(IEnumerable<int> slotsToMerge)
    {
        // The slots are walked twice, so a lazy sequence is turned into an array first.
        int[] given = slotsToMerge as int[] ?? slotsToMerge.ToArray();
        Span<ulong> union = stackalloc ulong[words];
        foreach (int s in given)
        {
            for (int w = 0; w < words; w++)
            {
                union[w] |= baskets[s * words + w];
            }
        }
        // Writing starts only once the union is complete, so every merged slot receives the same
        // set whatever the order given.
        foreach (int s in given)
        {
            for (int w = 0; w < words; w++)
            {
                baskets[s * words + w] = union[w];
            }
        }
    }

    public IEnumerable<T> GetPossibilities(int slot) => new BasketView(this, slot);

    public void Observe(int slot, T value)
    {
        if (!index.TryGetValue(value, out int k))
        {
            // A value outside the options leaves the slot's knowledge untouched rather than
            // emptying it.
            return;
        }
        for (int w = 0; w < words; w++)
        {
            baskets[slot * words + w] = 0;
        }
        baskets[slot * words + (k >> 6)] = 1UL << (k & 63);
    }

    public IInformationSet<T> Clone() => new InformationSetNonExclusive<T>(this);

    public T[] Sample()
    {
        var result = new T[slots];
        for (int s = 0; s < slots; s++)
        {
            int size = 0;
            for (int w = 0; w < words; w++)
            {
                size += BitOperations.PopCount(baskets[s * words + w]);
            }
            if (size == 0)
            {
                // A slot with nothing left has no valid draw, so the whole sample is abandoned.
                throw new DeterminizeException();
            }
            int pick = SharedRandom.NextInt(size);
            result[s] = options[NthValue(s, pick)];
        }
        return result;
    }

    /// <summary>
    /// Draws nothing at random: a slot narrowed to exactly one option yields it, and any other
    /// slot, even an empty one, is left at default(T).
    /// </summary>
    public T[] SampleKnowledge()
    {
        var result = new T[slots];
        for (int s = 0; s < slots; s++)
        {
            int size = 0;
            for (int w = 0; w < words; w++)
            {
                size += BitOperations.PopCount(baskets[s * words + w]);
            }
            if (size == 1)
            {
                result[s] = options[NthValue(s, 0)];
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
        // Sets of any other implementation are dropped here and do not narrow the result.
        var kept = others.OfType<InformationSetNonExclusive<T>>().ToList();
        var result = new InformationSetNonExclusive<T>(this);
        foreach (InformationSetNonExclusive<T> other in kept)
        {
            for (int s = 0; s < slots; s++)
            {
                for (int k = 0; k < options.Length; k++)
                {
                    // Compares by value through each set's own index, so the option order may
                    // differ between sets. A value missing from the other set's options counts as
                    // impossible there.
                    if (result.IsPossible(s, options[k]) && !other.IsPossible(s, options[k]))
                    {
                        result.Exclude(s, options[k]);
                    }
                }
            }
        }
        return result;
    }

    /// <summary>
    /// Turns a zero-based rank among a slot's set bits into an option position; n must be below the
    /// slot's bit count, or the method throws.
    /// </summary>
    private int NthValue(int slot, int n)
    {
        for (int w = 0; w < words; w++)
        {
            ulong held = baskets[slot * words + w];
            int size = BitOperations.PopCount(held);
            if (n >= size)
            {
                n -= size;
                continue;
            }
            for (; n > 0; n--)
            {
                // Clears the lowest set bit. With held = 1011 in binary and n = 2, two passes
                // leave 1000, so the position is 3 in this word.
                held &= held - 1;
            }
            return w * 64 + BitOperations.TrailingZeroCount(held);
        }
        throw new InvalidOperationException("Value index out of range.");
    }

    /// <summary>
    /// Reads the live bits lazily, so changes made to the set during enumeration show up for
    /// options not yet reached.
    /// </summary>
    private sealed class BasketView(InformationSetNonExclusive<T> set, int slot) : IEnumerable<T>
    {
        public IEnumerator<T> GetEnumerator()
        {
            for (int k = 0; k < set.options.Length; k++)
            {
                if ((set.baskets[slot * set.words + (k >> 6)] & (1UL << (k & 63))) != 0)
                {
                    yield return set.options[k];
                }
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
