using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;

namespace ismcts;

/// <summary>
/// Exclusive knowledge: every value lies in at most one slot (a card is in one place).
/// The knowledge is kept twice as bit masks, by slot (the values a slot may hold) and by value
/// (the slots that may hold it), so a value's count is one population count and an observation
/// touches only the slots and values concerned. Both are shared copy-on-write between clones,
/// so a clone costs nothing until one side changes; a sample works on per-thread scratch copies.
/// </summary>
public sealed class InformationSet<T> : IInformationSet<T> where T : struct, IEquatable<T>
{
    /// <summary>Depth-first steps the exhaustive layout may take before a random matching is drawn instead.</summary>
    internal const int ExhaustiveStepLimit = 100_000;

    private readonly T[] options;
    private readonly Dictionary<T, int> index;
    private readonly int slots;
    private readonly int valueWords;
    private readonly int slotWords;
    private ulong[] baskets;
    private ulong[] holders;
    private bool owned;

    public InformationSet(T[] options)
        : this(options.Length, options)
    {
    }

    public InformationSet(int slots, T[] options)
    {
        this.options = options;
        this.slots = slots;
        valueWords = Math.Max(1, (options.Length + 63) / 64);
        slotWords = Math.Max(1, (slots + 63) / 64);
        index = new Dictionary<T, int>(options.Length);
        for (int i = 0; i < options.Length; i++)
        {
            // A repeated option is refused here, as the knowledge would be meaningless.
            index.Add(options[i], i);
        }
        baskets = new ulong[slots * valueWords];
        holders = new ulong[options.Length * slotWords];
        for (int s = 0; s < slots; s++)
        {
            FillWords(baskets.AsSpan(s * valueWords, valueWords), options.Length);
        }
        for (int k = 0; k < options.Length; k++)
        {
            FillWords(holders.AsSpan(k * slotWords, slotWords), slots);
        }
        owned = true;
    }

    private InformationSet(InformationSet<T> source)
    {
        options = source.options;
        index = source.index;
        slots = source.slots;
        valueWords = source.valueWords;
        slotWords = source.slotWords;
        baskets = source.baskets;
        holders = source.holders;
        owned = false;
    }

    public T[] Options => options;

    public int Slots => slots;

    /// <summary>How many slots may still hold the value (0 for a value that is not an option).</summary>
    public int Occurances(T value) => index.TryGetValue(value, out int k) ? Count(holders, k * slotWords, slotWords) : 0;

    /// <summary>How many values are still possible in the slot.</summary>
    public int PossibleCount(int slot) => Count(baskets, slot * valueWords, valueWords);

    public bool IsPossible(int slot, T value) =>
        index.TryGetValue(value, out int k) && Has(baskets, slot * valueWords, k);

    public void Exclude(int slot, T value)
    {
        if (!index.TryGetValue(value, out int k) || !Has(baskets, slot * valueWords, k))
        {
            return;
        }
        EnsureOwned();
        Clear(baskets, slot * valueWords, k);
        Clear(holders, k * slotWords, slot);
    }

    public void Merge(IEnumerable<int> slotsToMerge)
    {
        int[] given = slotsToMerge as int[] ?? slotsToMerge.ToArray();
        if (given.Length == 0)
        {
            return;
        }
        Span<ulong> union = stackalloc ulong[valueWords];
        foreach (int s in given)
        {
            for (int w = 0; w < valueWords; w++)
            {
                union[w] |= baskets[s * valueWords + w];
            }
        }
        EnsureOwned();
        foreach (int s in given)
        {
            union.CopyTo(baskets.AsSpan(s * valueWords, valueWords));
        }
        for (int w = 0; w < valueWords; w++)
        {
            for (ulong bits = union[w]; bits != 0; bits &= bits - 1)
            {
                int k = w * 64 + BitOperations.TrailingZeroCount(bits);
                foreach (int s in given)
                {
                    Set(holders, k * slotWords, s);
                }
            }
        }
    }

    public IEnumerable<T> GetPossibilities(int slot) => new BasketView(this, slot);

    /// <summary>Records that the slot holds the value; a value that is not an option is refused, as no layout could hold it.</summary>
    public void Observe(int slot, T value)
    {
        if (!index.TryGetValue(value, out int k))
        {
            throw new ArgumentException($"{value} is not one of the {options.Length} values this set distributes, so no slot can hold it.", nameof(value));
        }
        EnsureOwned();
        ObserveIn(baskets, holders, slot, k, slotWords);
    }

    /// <summary>The slot holds value k: no other slot may, and the slot may hold nothing else.</summary>
    private void ObserveIn(ulong[] byslot, ulong[] byvalue, int slot, int k, int slotWords)
    {
        int kBase = k * slotWords;
        for (int w = 0; w < slotWords; w++)
        {
            for (ulong bits = byvalue[kBase + w]; bits != 0; bits &= bits - 1)
            {
                int other = w * 64 + BitOperations.TrailingZeroCount(bits);
                if (other != slot)
                {
                    Clear(byslot, other * valueWords, k);
                }
            }
            byvalue[kBase + w] = 0;
        }
        Set(byvalue, kBase, slot);
        int sBase = slot * valueWords;
        for (int w = 0; w < valueWords; w++)
        {
            for (ulong bits = byslot[sBase + w]; bits != 0; bits &= bits - 1)
            {
                int held = w * 64 + BitOperations.TrailingZeroCount(bits);
                if (held != k)
                {
                    Clear(byvalue, held * slotWords, slot);
                }
            }
            byslot[sBase + w] = 0;
        }
        Set(byslot, sBase, k);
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
                if (!Has(baskets, s * valueWords, k))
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
        holders = (ulong[])holders.Clone();
        owned = true;
    }

    private static void FillWords(Span<ulong> words, int bits)
    {
        for (int w = 0; w < words.Length; w++)
        {
            int inWord = Math.Min(64, bits - w * 64);
            words[w] = inWord >= 64 ? ulong.MaxValue : inWord <= 0 ? 0 : (1UL << inWord) - 1;
        }
    }

    private static int Count(ulong[] bits, int start, int words)
    {
        int n = 0;
        for (int w = 0; w < words; w++)
        {
            n += BitOperations.PopCount(bits[start + w]);
        }
        return n;
    }

    private static bool Has(ulong[] bits, int start, int bit) => (bits[start + (bit >> 6)] & (1UL << (bit & 63))) != 0;

    private static void Clear(ulong[] bits, int start, int bit) => bits[start + (bit >> 6)] &= ~(1UL << (bit & 63));

    private static void Set(ulong[] bits, int start, int bit) => bits[start + (bit >> 6)] |= 1UL << (bit & 63);

    private int OnlyValue(int slot)
    {
        int found = -1;
        for (int w = 0; w < valueWords; w++)
        {
            ulong held = baskets[slot * valueWords + w];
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
    /// A closed slot holds only its own value, which is closed too, so the slots that may hold an
    /// open value are all open.
    /// </summary>
    private bool TryGreedy(T[] result)
    {
        SampleScratch buffers = SampleScratch.Current;
        if (valueWords == 1 && slotWords == 1)
        {
            return TryGreedyNarrow(result, buffers);
        }
        if (valueWords <= 2 && slotWords <= 2)
        {
            return TryGreedyWide(result, buffers);
        }
        int n = options.Length;
        int places = Math.Max(n, slots);
        int placeWords = (places + 63) / 64;
        ulong[] byslot = buffers.BySlot(places * valueWords);
        ulong[] byvalue = buffers.ByValue(n * placeWords);
        int[] candidates = buffers.Candidates(places);
        Array.Copy(baskets, byslot, baskets.Length);
        Array.Clear(byvalue, 0, n * placeWords);
        for (int k = 0; k < n; k++)
        {
            Array.Copy(holders, k * slotWords, byvalue, k * placeWords, slotWords);
        }
        Span<ulong> openValues = stackalloc ulong[valueWords];
        FillWords(openValues, n);
        if (places > slots)
        {
            Span<ulong> undealt = stackalloc ulong[valueWords];
            UndealtValues(openValues, undealt);
            AddUndealtPlaces(byslot, byvalue, valueWords, placeWords, undealt, places);
        }

        for (int step = 0; step < places; step++)
        {
            int found = 0;
            int lowest = int.MaxValue;
            for (int w = 0; w < valueWords; w++)
            {
                for (ulong bits = openValues[w]; bits != 0; bits &= bits - 1)
                {
                    int k = w * 64 + BitOperations.TrailingZeroCount(bits);
                    int c = Count(byvalue, k * placeWords, placeWords);
                    if (c == 0 || c > lowest)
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
            }
            if (found == 0)
            {
                return false;
            }
            int v = candidates[SharedRandom.NextInt(found)];

            int tied = 0;
            int smallest = int.MaxValue;
            int vBase = v * placeWords;
            for (int w = 0; w < placeWords; w++)
            {
                for (ulong bits = byvalue[vBase + w]; bits != 0; bits &= bits - 1)
                {
                    int s = w * 64 + BitOperations.TrailingZeroCount(bits);
                    int size = Count(byslot, s * valueWords, valueWords);
                    if (size > smallest)
                    {
                        continue;
                    }
                    if (size < smallest)
                    {
                        smallest = size;
                        tied = 0;
                    }
                    candidates[tied++] = s;
                }
            }
            int slot = candidates[SharedRandom.NextInt(tied)];
            ObserveIn(byslot, byvalue, slot, v, placeWords);
            openValues[v >> 6] &= ~(1UL << (v & 63));
            if (slot < slots)
            {
                result[slot] = options[v];
            }
        }
        return true;
    }

    /// <summary>
    /// The values an undealt place may hold: every open value except one that is already the only
    /// possibility of a slot, which is certainly dealt.
    /// </summary>
    private void UndealtValues(ReadOnlySpan<ulong> openValues, Span<ulong> undealt)
    {
        openValues.CopyTo(undealt);
        for (int s = 0; s < slots; s++)
        {
            int only = OnlyValue(s);
            if (only >= 0)
            {
                undealt[only >> 6] &= ~(1UL << (only & 63));
            }
        }
    }

    /// <summary>Places slots to places - 1, the cards left out of the deal, each able to hold any undealt value.</summary>
    private void AddUndealtPlaces(ulong[] byslot, ulong[] byvalue, int valueStride, int slotStride, ReadOnlySpan<ulong> undealt, int places)
    {
        for (int s = slots; s < places; s++)
        {
            undealt.CopyTo(byslot.AsSpan(s * valueStride, undealt.Length));
        }
        for (int w = 0; w < undealt.Length; w++)
        {
            for (ulong bits = undealt[w]; bits != 0; bits &= bits - 1)
            {
                int k = w * 64 + BitOperations.TrailingZeroCount(bits);
                for (int s = slots; s < places; s++)
                {
                    Set(byvalue, k * slotStride, s);
                }
            }
        }
    }

    /// <summary>
    /// The same pass for the usual case of at most 64 options and 64 slots, where every mask is
    /// one word: this is what every search iteration of a 52-card game runs. Rather than counting
    /// again at every step, it keeps the open values in buckets by how many places may hold them
    /// and the open places in buckets by how many values they may hold; a placement moves only
    /// the values and places it touches one bucket down. Bucket c is at index c, and bit c - 1 of
    /// a present mask tells that it holds something; empty places and unplaceable values (count
    /// 0) are in no bucket. A bucket's mask lists its members in index order, the order of the
    /// plain scan, so the draws pick the same value and place.
    /// </summary>
    private bool TryGreedyNarrow(T[] result, SampleScratch buffers)
    {
        int n = options.Length;
        int places = Math.Max(n, slots);
        ulong[] bySlotArray = buffers.BySlot(places);
        ulong[] byValueArray = buffers.ByValue(n);
        Array.Copy(baskets, bySlotArray, slots);
        Array.Copy(holders, byValueArray, n);
        ref ulong byslot = ref MemoryMarshal.GetArrayDataReference(bySlotArray);
        ref ulong byvalue = ref MemoryMarshal.GetArrayDataReference(byValueArray);
        if (places > slots)
        {
            ulong undealt = UndealtValues(n >= 64 ? ulong.MaxValue : (1UL << n) - 1);
            ulong undealtSlots = (places >= 64 ? ulong.MaxValue : (1UL << places) - 1) & ~((1UL << slots) - 1);
            for (int s = slots; s < places; s++)
            {
                Unsafe.Add(ref byslot, s) = undealt;
            }
            for (ulong bits = undealt; bits != 0; bits &= bits - 1)
            {
                Unsafe.Add(ref byvalue, BitOperations.TrailingZeroCount(bits)) |= undealtSlots;
            }
        }

        ref ulong byCount = ref MemoryMarshal.GetArrayDataReference(buffers.ByCount);
        ref ulong bySize = ref MemoryMarshal.GetArrayDataReference(buffers.BySize);
        ulong counts = 0;
        ulong sizes = 0;
        for (int k = 0; k < n; k++)
        {
            Join(ref byCount, ref counts, BitOperations.PopCount(Unsafe.Add(ref byvalue, k)), 1UL << k);
        }
        for (int s = 0; s < places; s++)
        {
            Join(ref bySize, ref sizes, BitOperations.PopCount(Unsafe.Add(ref byslot, s)), 1UL << s);
        }

        // A placement only closes things, so what an open place may still hold is its starting
        // basket less the closed values, and the places an open value may still go to are its
        // starting holders less the closed places: the masks themselves never change.
        ulong openValues = n >= 64 ? ulong.MaxValue : (1UL << n) - 1;
        ulong openSlots = places >= 64 ? ulong.MaxValue : (1UL << places) - 1;
        SeededRandom random = SharedRandom.Current;
        bool complete = true;
        for (int step = 0; step < places; step++)
        {
            if (counts == 0)
            {
                complete = false;
                break;
            }
            int lowest = BitOperations.TrailingZeroCount(counts) + 1;
            ulong tiedValues = Unsafe.Add(ref byCount, lowest);
            if (AnyGoesAnywhere(counts, sizes, tiedValues, Unsafe.Add(ref bySize, BitOperations.TrailingZeroCount(sizes) + 1), openValues, openSlots))
            {
                complete = PlaceAnywhere(result, openValues, openSlots, random);
                break;
            }
            int v = NthBit(tiedValues, random.NextInt(BitOperations.PopCount(tiedValues)));

            // Every place that may hold an open value is open and holds at least that value, so
            // some bucket meets the holders.
            ulong holding = Unsafe.Add(ref byvalue, v) & openSlots;
            ulong tiedSlots = 0;
            int smallest = 0;
            for (ulong present = sizes; tiedSlots == 0; present &= present - 1)
            {
                smallest = BitOperations.TrailingZeroCount(present) + 1;
                tiedSlots = Unsafe.Add(ref bySize, smallest) & holding;
            }
            int slot = NthBit(tiedSlots, random.NextInt(BitOperations.PopCount(tiedSlots)));

            ulong valueBit = 1UL << v;
            ulong slotBit = 1UL << slot;
            ulong held = Unsafe.Add(ref byslot, slot) & openValues;
            Leave(ref byCount, ref counts, lowest, valueBit);
            Leave(ref bySize, ref sizes, smallest, slotBit);
            openValues &= ~valueBit;
            openSlots &= ~slotBit;
            // The other places that could hold the value lose one possibility, and the other
            // values the place could hold lose one place: each bucket moves down as a whole.
            StepDown(ref bySize, ref sizes, holding & ~slotBit);
            StepDown(ref byCount, ref counts, held & ~valueBit);
            if (slot < slots)
            {
                result[slot] = options[v];
            }
        }

        // The buckets start empty at the next sample.
        for (ulong bits = counts; bits != 0; bits &= bits - 1)
        {
            Unsafe.Add(ref byCount, BitOperations.TrailingZeroCount(bits) + 1) = 0;
        }
        for (ulong bits = sizes; bits != 0; bits &= bits - 1)
        {
            Unsafe.Add(ref bySize, BitOperations.TrailingZeroCount(bits) + 1) = 0;
        }
        return complete;
    }

    /// <summary>
    /// Whether every open value may go to every open place: all open values in one bucket, the
    /// bucket of as many places as are open, and all open places in one, of as many values.
    /// What is seen is placed first and what nobody has seen usually ends up like this, as in a
    /// deal of hole cards and a board that are all unknown.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool AnyGoesAnywhere(ulong counts, ulong sizes, ulong lowestValues, ulong smallestPlaces, ulong openValues, ulong openSlots) =>
        (counts & (counts - 1)) == 0
        && (sizes & (sizes - 1)) == 0
        && lowestValues == openValues
        && smallestPlaces == openSlots
        && BitOperations.TrailingZeroCount(counts) + 1 == BitOperations.PopCount(openSlots)
        && BitOperations.TrailingZeroCount(sizes) + 1 == BitOperations.PopCount(openValues);

    /// <summary>
    /// The rest of the narrow pass once any open value may go to any open place: each step then
    /// ties all open values and all open places, and so stays that way, so drawing a value and a
    /// place by rank among the open ones makes the same draws without keeping the buckets.
    /// False, as there, when places are left that no value can fill.
    /// </summary>
    private bool PlaceAnywhere(T[] result, ulong openValues, ulong openSlots, SeededRandom random)
    {
        while (openValues != 0)
        {
            int v = NthBit(openValues, random.NextInt(BitOperations.PopCount(openValues)));
            int slot = NthBit(openSlots, random.NextInt(BitOperations.PopCount(openSlots)));
            openValues &= ~(1UL << v);
            openSlots &= ~(1UL << slot);
            if (slot < slots)
            {
                result[slot] = options[v];
            }
        }
        return openSlots == 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Join(ref ulong buckets, ref ulong present, int bucket, ulong member)
    {
        if (bucket == 0)
        {
            return;
        }
        Unsafe.Add(ref buckets, bucket) |= member;
        present |= 1UL << (bucket - 1);
    }

    /// <summary>Moves the given members of every bucket one bucket down; those of bucket 1 drop out.</summary>
    private static void StepDown(ref ulong buckets, ref ulong present, ulong members)
    {
        if (members == 0)
        {
            return;
        }
        // Upwards, so that members moved into a lower bucket are not moved again.
        for (ulong bits = present; bits != 0; bits &= bits - 1)
        {
            int bucket = BitOperations.TrailingZeroCount(bits) + 1;
            ref ulong from = ref Unsafe.Add(ref buckets, bucket);
            ulong moved = from & members;
            if (moved == 0)
            {
                continue;
            }
            from &= ~moved;
            if (from == 0)
            {
                present &= ~(1UL << (bucket - 1));
            }
            if (bucket > 1)
            {
                Unsafe.Add(ref buckets, bucket - 1) |= moved;
                present |= 1UL << (bucket - 2);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Leave(ref ulong buckets, ref ulong present, int bucket, ulong member)
    {
        if (bucket == 0)
        {
            return;
        }
        ref ulong members = ref Unsafe.Add(ref buckets, bucket);
        members &= ~member;
        if (members == 0)
        {
            present &= ~(1UL << (bucket - 1));
        }
    }

    /// <summary>The position of the k-th set bit (from 0, lowest first): one bit deposit where the processor has it, else by halving the word six times.</summary>
    internal static int NthBit(ulong mask, int k)
    {
        if (Bmi2.X64.IsSupported)
        {
            return BitOperations.TrailingZeroCount(Bmi2.X64.ParallelBitDeposit(1UL << k, mask));
        }
        return NthBitByHalving(mask, k);
    }

    internal static int NthBitByHalving(ulong mask, int k)
    {
        int position = 0;
        for (int width = 32; width > 0; width >>= 1)
        {
            int below = BitOperations.PopCount(mask & ((1UL << width) - 1));
            if (k >= below)
            {
                k -= below;
                mask >>= width;
                position += width;
            }
        }
        return position;
    }

    /// <summary>
    /// The values an undealt place may hold: every open value except one that is already the only
    /// possibility of a slot, which is certainly dealt.
    /// </summary>
    private ulong UndealtValues(ulong openValues)
    {
        ulong undealt = openValues;
        for (int s = 0; s < slots; s++)
        {
            ulong held = baskets[s];
            if (held != 0 && (held & (held - 1)) == 0)
            {
                undealt &= ~held;
            }
        }
        return undealt;
    }

    /// <summary>The same pass with two-word masks (up to 128 options and slots: the tarot deck).</summary>
    private bool TryGreedyWide(T[] result, SampleScratch buffers)
    {
        int n = options.Length;
        int places = Math.Max(n, slots);
        ulong[] bySlotArray = buffers.BySlot(places * 2);
        ulong[] byValueArray = buffers.ByValue(n * 2);
        for (int s = 0; s < slots; s++)
        {
            bySlotArray[s * 2] = baskets[s * valueWords];
            bySlotArray[s * 2 + 1] = valueWords == 2 ? baskets[s * valueWords + 1] : 0;
        }
        for (int k = 0; k < n; k++)
        {
            byValueArray[k * 2] = holders[k * slotWords];
            byValueArray[k * 2 + 1] = slotWords == 2 ? holders[k * slotWords + 1] : 0;
        }
        if (places > slots)
        {
            Span<ulong> allValues = stackalloc ulong[2];
            FillWords(allValues, n);
            Span<ulong> undealt = stackalloc ulong[2];
            UndealtValues(allValues, undealt);
            AddUndealtPlaces(bySlotArray, byValueArray, 2, 2, undealt, places);
        }
        // The word pairs read as one 128-bit mask each, low word first.
        Span<UInt128> byslot = MemoryMarshal.Cast<ulong, UInt128>(bySlotArray.AsSpan(0, places * 2));
        Span<UInt128> byvalue = MemoryMarshal.Cast<ulong, UInt128>(byValueArray.AsSpan(0, n * 2));

        // Buckets as in the narrow pass, of 128-bit members, with the same draws in the same order.
        UInt128[] byCount = buffers.ByCountWide;
        UInt128[] bySize = buffers.BySizeWide;
        UInt128 counts = 0;
        UInt128 sizes = 0;
        for (int k = 0; k < n; k++)
        {
            JoinWide(byCount, ref counts, PopCount(byvalue[k]), UInt128.One << k);
        }
        for (int slot = 0; slot < places; slot++)
        {
            JoinWide(bySize, ref sizes, PopCount(byslot[slot]), UInt128.One << slot);
        }

        UInt128 open = places >= 128 ? UInt128.MaxValue : (UInt128.One << places) - 1;
        UInt128 openValues = n >= 128 ? UInt128.MaxValue : (UInt128.One << n) - 1;
        UInt128 openSlots = open;
        SeededRandom random = SharedRandom.Current;
        bool complete = true;
        for (int step = 0; step < places; step++)
        {
            if (counts == 0)
            {
                complete = false;
                break;
            }
            int lowest = (int)UInt128.TrailingZeroCount(counts) + 1;
            UInt128 tiedValues = byCount[lowest];
            if (AnyGoesAnywhere(counts, sizes, tiedValues, bySize[(int)UInt128.TrailingZeroCount(sizes) + 1], openValues, openSlots))
            {
                complete = PlaceAnywhere(result, openValues, openSlots, random);
                break;
            }
            int v = NthBit(tiedValues, random.NextInt(PopCount(tiedValues)));

            UInt128 holding = byvalue[v] & openSlots;
            UInt128 tiedSlots = 0;
            int smallest = 0;
            for (UInt128 present = sizes; tiedSlots == 0; present &= present - 1)
            {
                smallest = (int)UInt128.TrailingZeroCount(present) + 1;
                tiedSlots = bySize[smallest] & holding;
            }
            int chosen = NthBit(tiedSlots, random.NextInt(PopCount(tiedSlots)));

            UInt128 valueBit = UInt128.One << v;
            UInt128 slotBit = UInt128.One << chosen;
            UInt128 held = byslot[chosen] & openValues;
            LeaveWide(byCount, ref counts, lowest, valueBit);
            LeaveWide(bySize, ref sizes, smallest, slotBit);
            openValues &= ~valueBit;
            openSlots &= ~slotBit;
            StepDownWide(bySize, ref sizes, holding & ~slotBit);
            StepDownWide(byCount, ref counts, held & ~valueBit);
            if (chosen < slots)
            {
                result[chosen] = options[v];
            }
        }

        for (UInt128 bits = counts; bits != 0; bits &= bits - 1)
        {
            byCount[(int)UInt128.TrailingZeroCount(bits) + 1] = 0;
        }
        for (UInt128 bits = sizes; bits != 0; bits &= bits - 1)
        {
            bySize[(int)UInt128.TrailingZeroCount(bits) + 1] = 0;
        }
        return complete;
    }

    /// <summary>The wide pass's test that any open value may go to any open place.</summary>
    private static bool AnyGoesAnywhere(UInt128 counts, UInt128 sizes, UInt128 lowestValues, UInt128 smallestPlaces, UInt128 openValues, UInt128 openSlots) =>
        (counts & (counts - 1)) == 0
        && (sizes & (sizes - 1)) == 0
        && lowestValues == openValues
        && smallestPlaces == openSlots
        && (int)UInt128.TrailingZeroCount(counts) + 1 == PopCount(openSlots)
        && (int)UInt128.TrailingZeroCount(sizes) + 1 == PopCount(openValues);

    /// <summary>The wide pass's rest once any open value may go to any open place.</summary>
    private bool PlaceAnywhere(T[] result, UInt128 openValues, UInt128 openSlots, SeededRandom random)
    {
        while (openValues != 0)
        {
            int v = NthBit(openValues, random.NextInt(PopCount(openValues)));
            int slot = NthBit(openSlots, random.NextInt(PopCount(openSlots)));
            openValues &= ~(UInt128.One << v);
            openSlots &= ~(UInt128.One << slot);
            if (slot < slots)
            {
                result[slot] = options[v];
            }
        }
        return openSlots == 0;
    }

    private static int PopCount(UInt128 mask) =>
        BitOperations.PopCount((ulong)mask) + BitOperations.PopCount((ulong)(mask >> 64));

    private static int NthBit(UInt128 mask, int k)
    {
        ulong low = (ulong)mask;
        int below = BitOperations.PopCount(low);
        return k < below ? NthBit(low, k) : 64 + NthBit((ulong)(mask >> 64), k - below);
    }

    private static void JoinWide(UInt128[] buckets, ref UInt128 present, int bucket, UInt128 member)
    {
        if (bucket == 0)
        {
            return;
        }
        buckets[bucket] |= member;
        present |= UInt128.One << (bucket - 1);
    }

    private static void LeaveWide(UInt128[] buckets, ref UInt128 present, int bucket, UInt128 member)
    {
        if (bucket == 0)
        {
            return;
        }
        buckets[bucket] &= ~member;
        if (buckets[bucket] == 0)
        {
            present &= ~(UInt128.One << (bucket - 1));
        }
    }

    private static void StepDownWide(UInt128[] buckets, ref UInt128 present, UInt128 members)
    {
        if (members == 0)
        {
            return;
        }
        for (UInt128 bits = present; bits != 0; bits &= bits - 1)
        {
            int bucket = (int)UInt128.TrailingZeroCount(bits) + 1;
            UInt128 moved = buckets[bucket] & members;
            if (moved == 0)
            {
                continue;
            }
            buckets[bucket] &= ~moved;
            if (buckets[bucket] == 0)
            {
                present &= ~(UInt128.One << (bucket - 1));
            }
            if (bucket > 1)
            {
                buckets[bucket - 1] |= moved;
                present |= UInt128.One << (bucket - 2);
            }
        }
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
            if (taken[k] || !Has(baskets, slot * valueWords, k))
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
            if (seen[k] || !Has(baskets, slot * valueWords, k))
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
                if (Has(set.baskets, slot * set.valueWords, k))
                {
                    yield return set.options[k];
                }
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
