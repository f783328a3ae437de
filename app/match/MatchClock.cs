using System.Diagnostics;

/// <summary>
/// The clock the background waits measure (the pause before an environment move, the short pause
/// before a computer player's only move). It is the wall clock; tests put a clock of their own in
/// its place so that a match runs at the pace of their frames.
/// </summary>
public static class MatchClock
{
    // Short enough that a cancelled wait ends at once, long enough that a waiting thread costs nothing.
    private const int SleepMilliseconds = 2;

    private static readonly Stopwatch wall = Stopwatch.StartNew();
    private static volatile Func<double> now = WallSeconds;

    /// <summary>Seconds since some fixed moment; read from background threads.</summary>
    public static Func<double> Now
    {
        get => now;
        set => now = value ?? WallSeconds;
    }

    public static double WallSeconds() => wall.Elapsed.TotalSeconds;

    /// <summary>Sleeps until the seconds have passed on <see cref="Now"/> or the wait is cancelled, whichever comes first.</summary>
    public static void Wait(double seconds, Func<bool> cancelled)
    {
        double start = now();
        while (!cancelled() && now() - start < seconds)
        {
            Thread.Sleep(SleepMilliseconds);
        }
    }
}
