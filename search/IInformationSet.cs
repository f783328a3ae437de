namespace ismcts;

/// <summary>One observer's knowledge of which value may lie in which slot.</summary>
public interface IInformationSet<T> where T : struct, IEquatable<T>
{
    T[] Options { get; }

    int Slots { get; }

    void Exclude(int slot, T value);

    /// <summary>Makes the slots interchangeable: each may afterwards hold anything any of them could.</summary>
    void Merge(IEnumerable<int> slots);

    IEnumerable<T> GetPossibilities(int slot);

    void Observe(int slot, T value);

    IInformationSet<T> Clone();

    T[] Sample();

    T[] SampleKnowledge();

    ISet<T> GetPossibilities(IEnumerable<int> slots);

    IInformationSet<T> Overlap(IEnumerable<IInformationSet<T>> others);
}
