namespace ismcts;

/// <summary>
/// The per-thread working copies of the exclusive sets' sampling passes. It lives outside the
/// generic set so that reaching it is a plain thread-local read for every element type.
/// </summary>
internal sealed class SampleScratch
{
    [ThreadStatic]
    private static SampleScratch? current;

    private ulong[] byslot = [];
    private ulong[] byvalue = [];
    private int[] candidates = [];

    public static SampleScratch Current => current ??= new SampleScratch();

    /// <summary>Buckets by count of the narrow pass: index 1 to 64, all empty between samples.</summary>
    public readonly ulong[] ByCount = new ulong[65];

    public readonly ulong[] BySize = new ulong[65];

    /// <summary>The same for the two-word pass: index 1 to 128.</summary>
    public readonly UInt128[] ByCountWide = new UInt128[129];

    public readonly UInt128[] BySizeWide = new UInt128[129];

    public ulong[] BySlot(int n) => byslot.Length >= n ? byslot : byslot = new ulong[n];

    public ulong[] ByValue(int n) => byvalue.Length >= n ? byvalue : byvalue = new ulong[n];

    public int[] Candidates(int n) => candidates.Length >= n ? candidates : candidates = new int[n];
}
