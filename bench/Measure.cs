using System.Diagnostics;
using System.Globalization;
using ismcts;

namespace Bench;

/// <summary>Timing helpers shared by the rows.</summary>
public static class Measure
{
    /// <summary>Average nanoseconds of one call, after a warm-up, over at least the given time.</summary>
    public static double Nanoseconds(Action action, double seconds = 0.5)
    {
        for (int i = 0; i < 1000; i++)
        {
            action();
        }
        long calls = 0;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            for (int i = 0; i < 100; i++)
            {
                action();
            }
            calls += 100;
        }
        return watch.Elapsed.TotalMilliseconds * 1e6 / calls;
    }

    /// <summary>Iterations per second of one single-threaded search at a fixed iteration budget.</summary>
    public static string SearchSpeed(State state, int iterations = 10_000)
    {
        new Ismcts().Search(state, new FixedIterations(Math.Min(iterations, 500)));
        var engine = new Ismcts();
        Move[]? ranked = engine.Search(state, new FixedIterations(iterations));
        return string.Format(
            CultureInfo.InvariantCulture,
            "search {0:N0} iterations: {1:N0} it/s, best {2}",
            engine.Iterations,
            engine.IPS,
            ranked is { Length: > 0 } ? ranked[0].MoveID : "-");
    }

    /// <summary>The cost of what every iteration does first: a clone of the root, determinized for the mover.</summary>
    public static string CloneAndDeterminize(State state)
    {
        int mover = state.CurrentPlayer;
        double ns = Nanoseconds(() => state.Clone().Determinize(mover));
        return string.Format(CultureInfo.InvariantCulture, "clone + determinize: {0:N0} ns", ns);
    }

    public static string Ns(string what, double ns) => string.Format(CultureInfo.InvariantCulture, "{0}: {1:N0} ns", what, ns);
}

public sealed class FixedIterations(int iterations) : IIsmctsSettings
{
    public int MinIterations => iterations;

    public int MaxIterations => 0;

    public double MinSeconds => 0;

    public double MaxSeconds => 0;

    public double SelfDetermineFraction => 0.3;

    public double ThrottleLevel => 0;
}
