namespace Conformance;

/// <summary>Seeds as theory rows, so that one seed that fails shows by itself and the others still run.</summary>
public static class SeedRows
{
    /// <summary>The seeds 0 to count - 1.</summary>
    public static TheoryData<int> Of(int count) => new(Enumerable.Range(0, count));

    public static TheoryData<int> Of(IEnumerable<int> seeds) => new(seeds);
}
