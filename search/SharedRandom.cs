namespace ismcts;

/// <summary>
/// The process-wide source behind the search and the information sets. Each thread draws from
/// its own generator, seeded from the tick count mixed with a counter so that two generators
/// made in the same millisecond still differ; concurrent searches never share state.
/// </summary>
public static class SharedRandom
{
    private static long created;

    [ThreadStatic]
    private static SeededRandom? local;

    private static SeededRandom Local => local ??= Create();

    /// <summary>The calling thread's generator itself, for loops that draw often: one thread-local read instead of one a draw.</summary>
    internal static SeededRandom Current => Local;

    /// <summary>A fresh generator seeded from the clock and a process-wide counter.</summary>
    public static SeededRandom Create()
    {
        long n = Interlocked.Increment(ref created);
        long seed = unchecked(Environment.TickCount64 * 6364136223846793005L + n * -7046029254386353131L);
        return new SeededRandom(seed ^ System.Diagnostics.Stopwatch.GetTimestamp());
    }

    /// <summary>Restarts the calling thread's generator from a seed, so what this thread samples and searches next replays.</summary>
    public static void Seed(long seed) => local = new SeededRandom(seed);

    public static double NextDouble() => Local.NextDouble();

    public static int NextInt(int n) => Local.NextInt(n);

    public static int NextInt(int min, int max) => Local.NextInt(min, max);
}
