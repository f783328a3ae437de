using ismcts;

namespace ismcts_external.Shared;

/// <summary>
/// The knowledge records the adapters hand to the driver: {slot, value} for what a slot holds
/// or cannot hold, {slots} for slots that share their values. A record of another shape is a
/// type error, which fails the step.
/// </summary>
public static class Records
{
    public static object[] Of<T>(int slot, T value) where T : struct => [slot, value];

    public static void Observe<T>(IInformationSet<T> set, object[] record) where T : struct, IEquatable<T> =>
        set.Observe((int)record[0], (T)record[1]);

    public static void Exclude<T>(IInformationSet<T> set, object[] record) where T : struct, IEquatable<T> =>
        set.Exclude((int)record[0], (T)record[1]);

    public static void Merge<T>(IInformationSet<T> set, object[] record) where T : struct, IEquatable<T> =>
        set.Merge((int[])record[0]);

    /// <summary>What the given engine seats know together: the first seat's set narrowed by the others'.</summary>
    public static IInformationSet<T> Shared<T>(IInformationSet<T>[] seatSets, int[] perspectives) where T : struct, IEquatable<T>
    {
        var others = new IInformationSet<T>[perspectives.Length - 1];
        for (int i = 1; i < perspectives.Length; i++)
        {
            others[i - 1] = seatSets[perspectives[i]];
        }
        return seatSets[perspectives[0]].Overlap(others);
    }

    /// <summary>A played card cannot lie in any other seat's hand.</summary>
    public static void ExcludeFromOtherHands<T>(HandSet[] hands, int mover, T card, List<object[]> excluded) where T : struct
    {
        for (int seat = 0; seat < hands.Length; seat++)
        {
            if (seat == mover)
            {
                continue;
            }
            foreach (int slot in hands[seat])
            {
                excluded.Add(Of(slot, card));
            }
        }
    }

    /// <summary>A played card lay in the mover's hand, so in no slot outside it.</summary>
    public static void ExcludeOutsideHand<T>(int slotCount, HandSet hand, T card, List<object[]> excluded) where T : struct
    {
        for (int slot = 0; slot < slotCount; slot++)
        {
            if (!hand.Contains(slot))
            {
                excluded.Add(Of(slot, card));
            }
        }
    }

    /// <summary>
    /// The seat held the card, observed in one slot of its hand. The hand's slots are
    /// interchangeable, so the first that can take the card with a layout still possible serves;
    /// when none can, the first slot gets it anyway, the next layout fails and the answer is refused.
    /// </summary>
    public static void ObserveInHand<T>(IInformationSet<T> known, HandSet hand, T card, List<object[]> observed) where T : struct, IEquatable<T>
    {
        int fallback = -1;
        foreach (int slot in hand)
        {
            if (!known.GetPossibilities(slot).Contains(card))
            {
                continue;
            }
            fallback = fallback < 0 ? slot : fallback;
            IInformationSet<T> trial = known.Clone();
            trial.Observe(slot, card);
            try
            {
                trial.Sample();
            }
            catch (DeterminizeException)
            {
                continue;
            }
            observed.Add(Of(slot, card));
            return;
        }
        observed.Add(Of(fallback >= 0 ? fallback : hand.First(), card));
    }

    /// <summary>
    /// A play the rules allow only to a seat without certain cards (not following suit, leading
    /// a suit that may not be led yet) shows that none of them is left in the seat's hand.
    /// </summary>
    public static void ExcludeFromHand<T>(HandSet hand, IEnumerable<T> cards, List<object[]> excluded) where T : struct
    {
        foreach (T card in cards)
        {
            foreach (int slot in hand)
            {
                excluded.Add(Of(slot, card));
            }
        }
    }

    /// <summary>One observation per slot, in the given order, from the typed cards; too few cards fail the step.</summary>
    public static void ObserveEach<T>(IEnumerable<int> slots, Queue<T> typed, List<object[]> observed) where T : struct
    {
        foreach (int slot in slots)
        {
            observed.Add(Of(slot, typed.Dequeue()));
        }
    }
}
