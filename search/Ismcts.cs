using System.Diagnostics;
using System.Runtime.InteropServices;

namespace ismcts;

/// <summary>
/// Information Set Monte Carlo Tree Search over one shared tree: each iteration samples a
/// layout of the hidden cards, descends by UCT over the moves legal in that layout, adds one
/// node, plays the deal out at random and credits every node with its mover's reward.
/// </summary>
public sealed class Ismcts
{
    private readonly object lockObject = new();
    private volatile bool stopped;
    private volatile bool running;
    private long startTime;
    private long endTime;
    private volatile int iterations;

    public int Iterations => iterations;

    public double TotalTime => Seconds(startTime, endTime);

    public double IPS => iterations / TotalTime;

    public bool Running => running;

    private double CurrentTime => Seconds(startTime, Stopwatch.GetTimestamp());

    private static double Seconds(long from, long to) => (to - from) / (double)Stopwatch.Frequency;

    /// <summary>
    /// Runs one search on the calling thread and returns the legal moves of the position, most
    /// visited first; none when this engine is already searching.
    /// </summary>
    public Move[]? Search(State initialState, IIsmctsSettings settings) => Search(initialState, settings, CancellationToken.None);

    /// <summary>
    /// The same search, ended before its next iteration once the token is cancelled, however early:
    /// a token cancelled before the call gives a search of no iteration.
    /// </summary>
    public Move[]? Search(State initialState, IIsmctsSettings settings, CancellationToken cancel) =>
        Guarded(initialState, settings, cancel, Rank);

    /// <summary>The ranked moves with the visits of their root children, which pin the search's behaviour in tests.</summary>
    internal (string MoveID, int Visits)[]? SearchVisits(State initialState, IIsmctsSettings settings) =>
        Guarded<(string MoveID, int Visits)[]>(initialState, settings, CancellationToken.None, (rootNode, root) =>
            [.. Rank(rootNode, root).Select(move => (move.MoveID, FindChild(rootNode, move).visits))]);

    private static Node FindChild(Node parent, Move move)
    {
        foreach (Node child in parent.Children)
        {
            if (child.lastMove == move)
            {
                return child;
            }
        }
        throw new InvalidOperationException($"No child for {move.MoveID}.");
    }

    private TResult? Guarded<TResult>(State initialState, IIsmctsSettings settings, CancellationToken cancel, Func<Node, State, TResult> finish)
        where TResult : class
    {
        lock (lockObject)
        {
            // Test and set in one step, so two callers can never both run.
            if (running)
            {
                return null;
            }
            running = true;
        }
        try
        {
            State root = initialState.Clone();
            startTime = Stopwatch.GetTimestamp();
            endTime = startTime;
            iterations = 0;
            Node rootNode = Run(root, settings, cancel);
            return finish(rootNode, root);
        }
        finally
        {
            // Also after an exception, so the time and speed of a failed search stay meaningful.
            endTime = Stopwatch.GetTimestamp();
            lock (lockObject)
            {
                running = false;
                // This search has answered the stop, whenever it came; the next one starts afresh.
                stopped = false;
                Monitor.PulseAll(lockObject);
            }
        }
    }

    /// <summary>
    /// Asks the running search to end after its current iteration, and optionally waits for it.
    /// A stop that comes while no search runs is kept for the next one, which then ends at once:
    /// a caller that stops a search it has just started can never lose the stop to the timing.
    /// </summary>
    public void Stop(bool wait)
    {
        lock (lockObject)
        {
            stopped = true;
            if (!wait)
            {
                return;
            }
            while (running)
            {
                Monitor.Wait(lockObject);
            }
        }
    }

    private Node Run(State root, IIsmctsSettings settings, CancellationToken cancel)
    {
        double sleepFactor = SleepFactor(settings.ThrottleLevel);
        double debt = 0;
        bool useHeuristics = root.UseMoveHeuristics();
        double c = root.GetExplorationFactor();
        NodePool pool = NodePool.ForNewSearch();
        Node rootNode = pool.Take(null, null, -1);
        var marks = new MoveMarks();
        var untried = new List<Move>();
        var weights = new List<double>();
        var step = new MoveList();

        for (int i = 0; ; i++)
        {
            iterations = i;
            if (i >= settings.MinIterations && !(CurrentTime < settings.MinSeconds))
            {
                if (!(CurrentTime < settings.MaxSeconds) || iterations >= settings.MaxIterations)
                {
                    break;
                }
            }
            if (stopped || cancel.IsCancellationRequested)
            {
                break;
            }
            long iterationStart = sleepFactor > 0 ? Stopwatch.GetTimestamp() : 0;
            double t = PerspectiveNeedsTime(i, settings) ? CurrentTime : 0;
            State state = Determinize(i, t, root, settings);
            // The thread's own generator, read again each iteration: the game's sampling draws from it too.
            SeededRandom random = SharedRandom.Current;
            Node leaf = SelectAndExpand(rootNode, state, c, marks, untried, step, random, pool);
            Simulate(state, useHeuristics, step, weights, random);
            Backpropogate(leaf, state.Reward);
            if (sleepFactor > 0)
            {
                debt += sleepFactor * Seconds(iterationStart, Stopwatch.GetTimestamp()) * 1000.0;
                if (debt > 1.0)
                {
                    int ms = (int)Math.Truncate(debt);
                    Thread.Sleep(ms);
                    debt -= ms;
                }
            }
        }
        return rootNode;
    }

    /// <summary>
    /// Milliseconds of sleep owed per millisecond of work, so that the sleeping share of wall-clock
    /// time is the throttle level; outside (0, 1), or not a number, the search never sleeps.
    /// </summary>
    internal static double SleepFactor(double throttle) => throttle < 1 && throttle > 0 ? throttle / (1 - throttle) : 0;

    private static Move[] Rank(Node rootNode, State root)
    {
        List<Node> ranked = StableSort.OrderByDescending(rootNode.Children.ToArray(), n => n.visits);
        Move[] legalMoves = root.Moves;
        var result = new List<Move>(ranked.Count);
        foreach (Node child in ranked)
        {
            foreach (Move legalMove in legalMoves)
            {
                if (legalMove == child.lastMove)
                {
                    result.Add(child.lastMove!);
                    break;
                }
            }
        }
        return [.. result];
    }

    /// <summary>Which knowledge this iteration samples: public only early on and periodically, else the mover's.</summary>
    internal static int Perspective(int i, double time, int currentPlayer, IIsmctsSettings settings)
    {
        double fraction = settings.SelfDetermineFraction;
        if (fraction * settings.MinIterations > i)
        {
            return -1;
        }
        if (settings.MinSeconds * fraction > time)
        {
            return -1;
        }
        if (i > settings.MinIterations && time > settings.MinSeconds && fraction > 0)
        {
            double inverse = Math.Truncate(1 / fraction);
            long period = (long)Math.Max(2, Math.Min(inverse, long.MaxValue / 2.0));
            if (i % period == 0)
            {
                return -1;
            }
        }
        return currentPlayer;
    }

    /// <summary>
    /// Whether the schedule above can depend on the time in this iteration; when it cannot, any
    /// time gives the same perspective and the clock is not read.
    /// </summary>
    private static bool PerspectiveNeedsTime(int i, IIsmctsSettings settings)
    {
        double fraction = settings.SelfDetermineFraction;
        return settings.MinSeconds * fraction > 0 || (i > settings.MinIterations && fraction > 0);
    }

    private static State Determinize(int i, double time, State initialState, IIsmctsSettings settings)
    {
        State state = initialState.Clone();
        state.Determinize(Perspective(i, time, state.CurrentPlayer, settings));
        state.DropKnowledge();
        return state;
    }

    private static Node SelectAndExpand(Node node, State state, double c, MoveMarks marks, List<Move> untried, MoveList step, SeededRandom random, NodePool pool)
    {
        while (true)
        {
            state.LegalMoves(step);
            if (step.Count == 0 || state.GameOver)
            {
                return node;
            }
            marks.Begin();
            untried.Clear();
            for (int m = 0; m < step.Count; m++)
            {
                Move move = step[m];
                // The first of several moves with one identifier stands for them all.
                if (marks.MarkLegal(move.Key))
                {
                    untried.Add(move);
                }
            }
            int tried = 0;
            foreach (Node child in node.Children)
            {
                if (marks.MarkTried(child.key))
                {
                    tried++;
                }
            }
            if (tried < untried.Count)
            {
                if (tried > 0)
                {
                    // Keep the untried moves in the position's order: the draw picks by place.
                    int kept = 0;
                    for (int k = 0; k < untried.Count; k++)
                    {
                        Move move = untried[k];
                        if (!marks.IsTried(move.Key))
                        {
                            untried[kept++] = move;
                        }
                    }
                    untried.RemoveRange(kept, untried.Count - kept);
                }
                return Expand(node, state, untried[random.NextInt(untried.Count)], pool);
            }

            Node? best = null;
            double bestScore = 0;
            foreach (Node child in node.Children)
            {
                if (!marks.IsLegal(child.key))
                {
                    continue;
                }
                double score = GetUCTScore(child, c);
                child.considerations++;
                // Not-a-number never wins a comparison, so the first child scored for the first
                // time takes the pass and a later one never displaces an earlier best.
                if (best is null || bestScore < score)
                {
                    best = child;
                    bestScore = score;
                }
            }
            state.Move(best!.lastMove!);
            node = best;
        }
    }

    private static Node Expand(Node node, State state, Move move, NodePool pool)
    {
        int player = state.CurrentPlayer;
        Node child = node.AddChild(move, player, pool);
        state.Move(move);
        return child;
    }

    internal static double GetUCTScore(Node node, double c) =>
        node.totalReward / node.visits + Math.Sqrt(Logarithms.Of(node.considerations) / node.visits) * c;

    /// <summary>Draws of a weighted playout move before the pick falls back to an even one.</summary>
    private const int MaxWeightedDraws = 64;

    private static void Simulate(State state, bool useMoveHeuristics, MoveList step, List<double> weights, SeededRandom random)
    {
        while (true)
        {
            state.LegalMoves(step);
            if (step.Count == 0 || state.GameOver)
            {
                return;
            }
            if (!useMoveHeuristics)
            {
                state.Move(step[random.NextInt(step.Count)]);
                continue;
            }
            // A move's weight never changes, so one reading serves every draw of this step.
            weights.Clear();
            for (int m = 0; m < step.Count; m++)
            {
                weights.Add(step[m].Heuristic);
            }
            ReadOnlySpan<double> weighed = CollectionsMarshal.AsSpan(weights);
            int chosen = WeightedPick(weighed, random.NextDouble());
            for (int draws = 1; chosen < 0; draws++)
            {
                // A draw past the last place is rounding and is drawn again; weights that add up to
                // no number never land, so after a few tries the pick is even rather than a hang.
                chosen = draws < MaxWeightedDraws ? WeightedPick(weighed, random.NextDouble()) : random.NextInt(step.Count);
            }
            state.Move(step[chosen]);
        }
    }

    internal static Move? WeightedPick(Move[] moves, double draw)
    {
        var weights = new double[moves.Length];
        for (int i = 0; i < moves.Length; i++)
        {
            weights[i] = moves[i].Heuristic;
        }
        int chosen = WeightedPick(weights, draw);
        return chosen < 0 ? null : moves[chosen];
    }

    /// <summary>The place the draw lands on when each place gets its weight's share, or -1 past the last.</summary>
    private static int WeightedPick(ReadOnlySpan<double> weights, double draw)
    {
        double sum = 0;
        foreach (double weight in weights)
        {
            sum += weight;
        }
        double r = sum * draw;
        for (int i = 0; i < weights.Length; i++)
        {
            double weight = weights[i];
            if (r <= weight)
            {
                return i;
            }
            r -= weight;
        }
        return -1;
    }

    private static void Backpropogate(Node? node, double[] reward)
    {
        for (; node is not null; node = node.parent)
        {
            node.visits++;
            if (node.lastMove is not null && node.lastMovePlayer >= 0 && node.lastMovePlayer < reward.Length)
            {
                node.totalReward += reward[node.lastMovePlayer];
            }
        }
    }
}
