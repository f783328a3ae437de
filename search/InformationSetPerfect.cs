namespace ismcts;

/// <summary>
/// Knowledge of one fixed layout, installed by a determinization. It ignores every update and
/// returns itself on clone, so one object serves every observer of an iteration's clones.
/// </summary>
public sealed class InformationSetPerfect<T>(T[] options, T[] slots) : IInformationSet<T>
    where T : struct, IEquatable<T>
{
    private readonly T[] slots = slots;

    public T[] Options { get; } = options;

    public int Slots => slots.Length;

    public void Exclude(int slot, T value)
    {
    }

    public void Merge(IEnumerable<int> slotsToMerge)
    {
    }

    public IEnumerable<T> GetPossibilities(int slot) => [slots[slot]];

    public void Observe(int slot, T value)
    {
    }

    public IInformationSet<T> Clone() => this;

    public T[] Sample() => slots;

    public T[] SampleKnowledge() => slots;

    public ISet<T> GetPossibilities(IEnumerable<int> slotsToJoin)
    {
        var result = new HashSet<T>();
        foreach (int s in slotsToJoin)
        {
            result.Add(slots[s]);
        }
        return result;
    }

    public IInformationSet<T> Overlap(IEnumerable<IInformationSet<T>> others) => this;
}
