using System.Diagnostics;
using System.Globalization;
using ismcts;

namespace Bench;

/// <summary>Timing helpers shared by the rows.</summary>
public static class Measure
{
    /// <summary>Searches measured per row; the figure printed is their median.</summary>
    public const int Runs = 20;

    /// <summary>Consecutive warm-up searches whose rates must agree before measuring starts.</summary>
    private const int SteadyWindow = 4;

    /// <summary>How far apart, relative to their mean, the steady window's rates may lie.</summary>
    private const double SteadySpread = 0.04;

    /// <summary>A machine too noisy to settle still gets measured, after this many warm-ups (past the first seconds) or this many seconds of them.</summary>
    private const int MaxWarmUps = 25;

    private const double MaxWarmUpSeconds = 20;

    /// <summary>Warm-up searches run for at least this long, however steady they look.</summary>
    private const double MinWarmUpSeconds = 6;

    /// <summary>The fractions of iterations sampled from public knowledge that every game reports.</summary>
    public static readonly double[] Fractions = [0, 0.3];

    /// <summary>Average nanoseconds of one call, after a warm-up, over at least the given time.</summary>
    public static double Nanoseconds(Action action, double seconds = 0.5)
    {
        // Calls first, so that the JIT has replaced the first quick code by optimized code: a second
        // after the searches have run the same code, as long as their warm-up when nothing has.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < (ClonesOnly ? MinWarmUpSeconds : 1))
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

    /// <summary>What a position's rows measure; set by the second argument.</summary>
    public enum Rows
    {
        /// <summary>No argument: the search rows, then the clone and playout costs.</summary>
        All,

        /// <summary>"playout": only a fixed number of playouts, which takes seconds and whose instruction count (perf stat) compares two builds even on a loaded machine.</summary>
        Playout,

        /// <summary>"clone": only the clone and determinization costs.</summary>
        Clone,

        /// <summary>"alloc": only the types a search allocates, at fraction 0.</summary>
        Alloc,
    }

    public static Rows Mode { get; set; }

    private static bool PlayoutsOnly => Mode == Rows.Playout;

    private static bool ClonesOnly => Mode == Rows.Clone;

    /// <summary>How many playouts the "playout" argument runs.</summary>
    public static int PlayoutRuns { get; set; } = 4000;

    /// <summary>The search rows of a position at every reported fraction, then the clone and playout costs.</summary>
    public static IEnumerable<string> Position(State state, int iterations = 10_000, string label = "")
    {
        if (Mode == Rows.Alloc)
        {
            foreach (string line in AllocationProfile.Of(state, iterations))
            {
                yield return label + line;
            }
            yield break;
        }
        foreach (double fraction in PlayoutsOnly || ClonesOnly ? [] : Fractions)
        {
            yield return label + SearchSpeed(state, iterations, fraction);
        }
        if (!PlayoutsOnly)
        {
            yield return label + CloneAndDeterminize(state);
        }
        if (!ClonesOnly)
        {
            yield return label + Playout(state);
        }
    }

    /// <summary>
    /// Single-threaded search speed once the JIT has settled: warm-up searches run until the last
    /// few rates agree, then the median of <see cref="Runs"/> searches is reported with the bytes
    /// allocated per iteration and the collections of each generation during them.
    /// </summary>
    public static string SearchSpeed(State state, int iterations, double fraction)
    {
        var settings = new FixedIterations(iterations, fraction);
        int warmUps = WarmUp(state, settings);

        var rates = new double[Runs];
        long totalIterations = 0;
        string best = "-";
        int gen0 = GC.CollectionCount(0);
        int gen1 = GC.CollectionCount(1);
        int gen2 = GC.CollectionCount(2);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int run = 0; run < Runs; run++)
        {
            var engine = new Ismcts();
            Move[]? ranked = engine.Search(state, settings);
            rates[run] = engine.IPS;
            totalIterations += engine.Iterations;
            best = ranked is { Length: > 0 } ? ranked[0].MoveID : "-";
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        gen0 = GC.CollectionCount(0) - gen0;
        gen1 = GC.CollectionCount(1) - gen1;
        gen2 = GC.CollectionCount(2) - gen2;

        Array.Sort(rates);
        double median = (rates[Runs / 2 - 1] + rates[Runs / 2]) / 2;
        return string.Format(
            CultureInfo.InvariantCulture,
            "fraction {0:0.0}, {1:N0} it: {2,8:N0} it/s median ({3:N0}..{4:N0}), {5,6:N0} B/it, gc {6}/{7}/{8}, warm-up {9}, best {10}",
            fraction,
            iterations,
            median,
            rates[0],
            rates[^1],
            bytes / (double)Math.Max(1, totalIterations),
            gen0,
            gen1,
            gen2,
            warmUps,
            best);
    }

    /// <summary>Searches until the last few rates lie within a few percent of each other; returns how many ran.</summary>
    private static int WarmUp(State state, IIsmctsSettings settings)
    {
        var rates = new List<double>();
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < MaxWarmUpSeconds)
        {
            var engine = new Ismcts();
            engine.Search(state, settings);
            rates.Add(engine.IPS);
            // Before the optimizing compiler has replaced the first code, rates can agree on a plateau
            // well below the steady one: only warm-ups after the first seconds count.
            if (watch.Elapsed.TotalSeconds < MinWarmUpSeconds)
            {
                continue;
            }
            if (rates.Count >= MaxWarmUps || (rates.Count >= SteadyWindow && IsSteady(rates.GetRange(rates.Count - SteadyWindow, SteadyWindow))))
            {
                break;
            }
        }
        return rates.Count;
    }

    private static bool IsSteady(List<double> window)
    {
        double mean = window.Average();
        return (window.Max() - window.Min()) <= SteadySpread * mean;
    }

    /// <summary>The cost of what every iteration does first: a clone of the root, determinized for the mover.</summary>
    public static string CloneAndDeterminize(State state)
    {
        int mover = state.CurrentPlayer;
        double ns = Nanoseconds(() => state.Clone().Determinize(mover));
        double clone = Nanoseconds(() => state.Clone());
        return string.Format(
            CultureInfo.InvariantCulture,
            "clone + determinize: {0:N0} ns, of it clone {3:N0} ns (seat {1} to move among {2} moves)",
            ns,
            mover,
            state.Moves.Length,
            clone);
    }

    /// <summary>The game's share of an iteration: a determinized clone played to the end by the playout policy.</summary>
    public static string Playout(State state)
    {
        int mover = state.CurrentPlayer;
        bool weighted = state.UseMoveHeuristics();
        var random = new SeededRandom(1);
        int steps = 0;
        int runs = 0;
        Action playout = () =>
            {
                State clone = state.Clone();
                clone.Determinize(mover);
                while (!clone.GameOver && clone.Moves.Length > 0)
                {
                    Move[] moves = clone.Moves;
                    clone.Move(weighted ? Weighted(moves, random) : moves[random.NextInt(moves.Length)]);
                    steps++;
                }
                runs++;
            };
        // One call's allocation, with the JIT's own out of the way.
        playout();
        long before = GC.GetAllocatedBytesForCurrentThread();
        playout();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        double ns;
        if (PlayoutsOnly)
        {
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < PlayoutRuns; i++)
            {
                playout();
            }
            ns = watch.Elapsed.TotalMilliseconds * 1e6 / Math.Max(1, PlayoutRuns);
        }
        else
        {
            ns = Nanoseconds(playout);
        }
        return string.Format(
            CultureInfo.InvariantCulture,
            "clone + determinize + random playout: {0:N0} ns, {1:N1} steps, {2:N0} B",
            ns,
            steps / (double)runs,
            bytes);
    }

    private static Move Weighted(Move[] moves, SeededRandom random)
    {
        double total = 0;
        foreach (Move move in moves)
        {
            total += move.Heuristic;
        }
        double r = total * random.NextDouble();
        foreach (Move move in moves)
        {
            if (r < move.Heuristic)
            {
                return move;
            }
            r -= move.Heuristic;
        }
        return moves[^1];
    }

    public static string Ns(string what, double ns) => string.Format(CultureInfo.InvariantCulture, "{0}: {1:N0} ns", what, ns);
}

/// <summary>A search budget of exactly the given iterations, with no time limit.</summary>
public sealed class FixedIterations(int iterations, double fraction = 0.3) : IIsmctsSettings
{
    public int MinIterations => iterations;

    public int MaxIterations => 0;

    public double MinSeconds => 0;

    public double MaxSeconds => 0;

    public double SelfDetermineFraction => fraction;

    public double ThrottleLevel => 0;
}
