/*
 * Drives the tree search with a scripted game state, so that legal moves, payoffs and layouts are
 * known and the outcome can be worked out by hand. The tests cover when iterations sample public
 * knowledge, when a budget ends, which moves are returned and in what order, and how playouts pick
 * weighted moves. Others run the engine on a second thread to check refusal while busy, stopping
 * and waiting. An engine can be used again after a search ends, whether by budget, stop,
 * cancellation or exception. Null means it was busy, and an empty array means there was nothing to
 * return.
 */
using ismcts;

namespace Search.Tests;

public class SearchTests
{
    [Fact]
    public void The_first_three_tenths_of_the_minimum_iterations_sample_public_knowledge()
    {
        var state = new ScriptedState();
        var engine = new Ismcts();
        engine.Search(state, new Budget { MinIterations = 1000 });
        Assert.Equal(1000, engine.Iterations);
        Assert.Equal(1000, state.Perspectives.Count);
        // The unset fraction acts as 0.3, so iterations 0 to 299 of 1000 use -1, the public view,
        // and later ones use player 0.
        Assert.All(state.Perspectives.Take(300), p => Assert.Equal(-1, p));
        Assert.All(state.Perspectives.Skip(300), p => Assert.Equal(0, p));
    }

    [Theory]
    // i, seconds, min iterations, min seconds, fraction, expected
    [InlineData(299, 0.0, 1000, 0.0, 0.3, -1)]
    [InlineData(300, 0.0, 1000, 0.0, 0.3, 2)]
    [InlineData(300, 0.2, 1000, 1.0, 0.3, -1)]
    [InlineData(300, 0.3, 1000, 1.0, 0.3, 2)]
    [InlineData(1002, 2.0, 1000, 1.0, 0.3, -1)]
    [InlineData(1003, 2.0, 1000, 1.0, 0.3, 2)]
    [InlineData(1000, 2.0, 1000, 1.0, 0.3, 2)]
    [InlineData(1004, 2.0, 1000, 1.0, 0.6, -1)]
    [InlineData(1005, 2.0, 1000, 1.0, 0.6, 2)]
    [InlineData(1000002, 2.0, 1000, 1.0, 0.0, 2)]
    public void Perspective_schedule(int i, double seconds, int minIterations, double minSeconds, double fraction, int expected)
    {
        var budget = new Budget { MinIterations = minIterations, MinSeconds = minSeconds, SelfDetermineFraction = fraction };
        // Before the minimums are met, both shares must be passed: at i = 300 with 0.2 of 1 second
        // the answer is still -1, and at 0.3 seconds it is the player. Past them the rows fit a
        // regular public sample: multiples of 3 for 0.3 (1002, but not 1000 or 1003) and even
        // numbers for 0.6.
        Assert.Equal(expected, Ismcts.Perspective(i, seconds, 2, budget));
    }

    [Fact]
    public void No_budget_runs_no_iteration()
    {
        var engine = new Ismcts();
        // An empty budget still gives an array, because null is the answer of a busy engine.
        Move[]? result = engine.Search(new ScriptedState(), new Budget());
        Assert.NotNull(result);
        Assert.Empty(result);
        Assert.Equal(0, engine.Iterations);
    }

    [Fact]
    public void Either_maximum_ends_the_search_once_both_minimums_are_met()
    {
        var engine = new Ismcts();
        // With MaxIterations unset the run ends once the 50 are done and does not use up the ten
        // seconds.
        engine.Search(new ScriptedState(), new Budget { MinIterations = 50, MaxSeconds = 10 });
        Assert.Equal(50, engine.Iterations);
        engine.Search(new ScriptedState(), new Budget { MinIterations = 50, MaxIterations = 80, MaxSeconds = 10 });
        Assert.Equal(80, engine.Iterations);
    }

    [Fact]
    public void A_finished_or_stuck_root_yields_nothing_and_a_single_move_yields_itself()
    {
        var engine = new Ismcts();
        Assert.Empty(engine.Search(new ScriptedState { Over = true }, new Budget { MinIterations = 20 })!);
        Assert.Empty(engine.Search(new ScriptedState { Legal = [] }, new Budget { MinIterations = 20 })!);
        Move only = new NamedMove("only");
        Move[] result = engine.Search(new ScriptedState { Legal = [only] }, new Budget { MinIterations = 1 })!;
        Assert.Equal([only], result);
    }

    [Fact]
    public void Moves_legal_only_in_sampled_layouts_are_dropped_from_the_result()
    {
        Move a = new NamedMove("a");
        var state = new ScriptedState
        {
            Legal = [a],
            LegalAfterDeterminize = _ => [new NamedMove("z"), new NamedMove("y"), new NamedMove("a")],
            PayoffByMove = new() { ["z"] = [1, 0], ["y"] = [1, 0], ["a"] = [0, 0] },
        };
        // The illegal z and y earn a full reward and a earns none, so ranking alone would put them
        // first. The sampled a is another instance than the legal one, so the filter has to match
        // moves by value.
        Move[] result = new Ismcts().Search(state, new Budget { MinIterations = 200 })!;
        Assert.Equal(["a"], result.Select(m => m.MoveID));
    }

    [Fact]
    public void A_first_scoring_pass_takes_the_first_legal_child_whatever_it_earned()
    {
        // Iteration 1 can only expand a, iteration 2 expands b; from then on b earns everything.
        Move a = new NamedMove("a");
        Move b = new NamedMove("b");
        var state = new ScriptedState
        {
            Legal = [a, b],
            LegalAfterDeterminize = n => n == 1 ? [a] : [a, b],
            PayoffByMove = new() { ["a"] = [0, 0], ["b"] = [1, 0] },
        };
        // Pass 3 scores both as not-a-number and keeps a; pass 4 prefers b and ties the visits,
        // which keep creation order; pass 5 puts b ahead.
        Assert.Equal(["a", "b"], Search(state, 3));
        Assert.Equal(["a", "b"], Search(state, 4));
        // Visits go a, b, a, b, b: 2 to 1 after three passes, 2 each after four, and 3 to 2 in
        // favour of b after five.
        Assert.Equal(["b", "a"], Search(state, 5));
    }

    /// <summary>
    /// Works on a clone with an emptied log, so that one template can serve several runs. A
    /// fraction of 0 leaves the public samples out.
    /// </summary>
    private static string[] Search(ScriptedState template, int iterations)
    {
        var state = (ScriptedState)template.Clone();
        state.Perspectives.Clear();
        return new Ismcts().Search(state, new Budget { MinIterations = iterations, SelfDetermineFraction = 0 })!
            .Select(m => m.MoveID).ToArray();
    }

    [Fact]
    public void A_new_child_scores_not_a_number()
    {
        var node = new Node(null, null, -1).AddChild(new NamedMove("a"), 0);
        node.visits = 1;
        node.totalReward = 1;
        // With 0 considerations the logarithm is minus infinity, and the root of a negative number
        // is not a number. One consideration makes the logarithm 0, so only the mean reward 1 / 1
        // remains.
        Assert.True(double.IsNaN(Ismcts.GetUCTScore(node, 0.70710678)));
        node.considerations = 1;
        Assert.Equal(1.0, Ismcts.GetUCTScore(node, 0.70710678));
    }

    [Fact]
    public void Weighted_playout_draws_follow_the_weights()
    {
        Move[] even = [new NamedMove("a"), new NamedMove("b"), new NamedMove("c"), new NamedMove("d")];
        var counts = new int[4];
        for (int k = 0; k < 400; k++)
        {
            // The draws are midpoints of 400 equal steps and never hit a border between moves, so
            // four equal weights get exactly 100 each.
            counts[Array.IndexOf(even, Ismcts.WeightedPick(even, (k + 0.5) / 400))]++;
        }
        Assert.All(counts, c => Assert.Equal(100, c));

        Move heavy = new NamedMove("heavy", 999999);
        Move[] skewed = [new NamedMove("l1", 0.01), heavy, new NamedMove("l2", 0.01)];
        int heavyCount = Enumerable.Range(0, 1000).Count(k => Ismcts.WeightedPick(skewed, k / 1000.0) == heavy);
        // Only the draw 0.0 falls on l1. The next, 0.001, already points about 1000 into a total
        // near 1,000,000, well inside heavy.
        Assert.True(heavyCount >= 999);

        // A weight of 0 is taken only when it stands first and the draw is exactly 0.
        Move zero = new NamedMove("zero", 0);
        Move[] withZero = [zero, new NamedMove("one")];
        Assert.Same(zero, Ismcts.WeightedPick(withZero, 0.0));
        Assert.NotSame(zero, Ismcts.WeightedPick(withZero, 1e-9));
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(-1.0)]
    public async Task A_playout_with_weights_that_add_up_to_no_number_still_ends(double weight)
    {
        var state = new ScriptedState
        {
            Heuristics = true,
            MaxDepth = 4,
            Legal = [new NamedMove("a", weight), new NamedMove("b", weight), new NamedMove("c", 1.0)],
        };
        var engine = new Ismcts();
        // The search runs as a task because a playout that loops forever could not be broken off
        // from here. The delay then wins the race and the test fails instead of hanging.
        Task<Move[]?> search = Task.Run(() => engine.Search(state, new Budget { MinIterations = 200 }));

        Task finished = await Task.WhenAny(search, Task.Delay(TimeSpan.FromSeconds(60)));

        Assert.True(finished == search, "the weighted playout never ended");
        Assert.NotEmpty((await search)!);
    }

    [Theory]
    [InlineData(0.5, 1.0)]
    [InlineData(0.75, 3.0)]
    [InlineData(0.0, 0.0)]
    [InlineData(1.0, 0.0)]
    [InlineData(-0.2, 0.0)]
    [InlineData(double.NaN, 0.0)]
    public void Throttle_sleeps_in_proportion_to_work(double level, double factor)
    {
        // The figures follow level / (1 - level): 0.5 sleeps as long as it works and 0.75 three
        // times as long. A level of 1 would divide by zero, so it gives 0, as do negative levels
        // and not-a-number.
        Assert.Equal(factor, Ismcts.SleepFactor(level));
    }

    [Fact]
    public void A_throttled_search_still_finishes_its_budget()
    {
        var engine = new Ismcts();
        engine.Search(new ScriptedState(), new Budget { MinIterations = 300, ThrottleLevel = 0.5 });
        // Throttling stretches the time a search takes but must not cost it iterations.
        Assert.Equal(300, engine.Iterations);
    }

    [Fact]
    public void A_busy_engine_refuses_a_second_search()
    {
        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var state = new ScriptedState
        {
            OnDeterminize = () =>
            {
                entered.Set();
                // Holds the first search inside its iteration so that it is surely running when
                // the second is tried. The event stays set once released, so the remaining
                // iterations pass straight through.
                release.Wait();
            },
        };
        var engine = new Ismcts();
        Move[]? firstResult = null;
        var first = new Thread(() => firstResult = engine.Search(state, new Budget { MinIterations = 5 }));
        first.Start();
        entered.Wait();
        Assert.Null(engine.Search(new ScriptedState(), new Budget { MinIterations = 5 }));
        // The release has to come before Join, or both threads would wait for each other. Join in
        // turn has to come before firstResult is read.
        release.Set();
        first.Join();
        Assert.NotNull(firstResult);
        Assert.Equal(5, engine.Iterations);
    }

    [Fact]
    public void Stop_with_waiting_returns_once_the_search_has_returned()
    {
        Assert.True(double.IsNaN(new Ismcts().IPS));
        var engine = new Ismcts();
        Move[]? result = null;
        var search = new Thread(() => result = engine.Search(new ScriptedState(), new Budget { MinIterations = int.MaxValue }));
        search.Start();
        // Waits until the search is well under way, since a stop that arrives earlier would end it
        // with no iterations.
        SpinWait.SpinUntil(() => engine.Iterations > 100);
        engine.Stop(true);
        Assert.False(engine.Running);
        Assert.True(search.Join(TimeSpan.FromSeconds(10)));
        Assert.True(engine.Iterations > 100);
        Assert.NotEmpty(result!);
        Assert.True(engine.IPS > 0);
    }

    [Fact]
    public void A_stop_before_the_search_begins_ends_that_search_and_no_later_one()
    {
        var engine = new Ismcts();
        // A stop given to an idle engine is kept for the next search, which uses it up: that one
        // ends at 0 iterations, and the one after runs its full 40.
        engine.Stop(true);
        Move[]? result = null;
        var search = new Thread(() => result = engine.Search(new ScriptedState(), new Budget { MinIterations = int.MaxValue }));
        search.Start();
        bool ended = search.Join(TimeSpan.FromSeconds(30));
        // Stops and joins a runaway search before asserting, since a thread made this way is a
        // foreground one and would keep the process alive.
        if (!ended)
        {
            engine.Stop(true);
            search.Join();
        }
        Assert.True(ended);
        Assert.Equal(0, engine.Iterations);
        Assert.Empty(result!);

        engine.Search(new ScriptedState(), new Budget { MinIterations = 40 });
        Assert.Equal(40, engine.Iterations);
    }

    [Fact]
    public void A_cancelled_token_ends_the_search_before_its_next_iteration_whenever_it_comes()
    {
        var engine = new Ismcts();
        using (var early = new CancellationTokenSource())
        {
            early.Cancel();
            Assert.Empty(engine.Search(new ScriptedState(), new Budget { MinIterations = int.MaxValue }, early.Token)!);
            Assert.Equal(0, engine.Iterations);
        }

        using var during = new CancellationTokenSource();
        var state = new ScriptedState();
        // Set after construction because the callback reads the state itself. It cancels during
        // iteration 50, which is still completed and counted, and the token is heeded before
        // iteration 51.
        state.OnDeterminize = () =>
        {
            if (state.Perspectives.Count == 50)
            {
                during.Cancel();
            }
        };
        Assert.NotEmpty(engine.Search(state, new Budget { MinIterations = int.MaxValue }, during.Token)!);
        Assert.Equal(50, engine.Iterations);
        Assert.Equal(50, state.Perspectives.Count);
    }

    [Fact]
    public void A_failing_layout_ends_the_search_and_leaves_the_engine_usable()
    {
        int calls = 0;
        var state = new ScriptedState
        {
            OnDeterminize = () =>
            {
                if (Interlocked.Increment(ref calls) == 10)
                {
                    throw new DeterminizeException();
                }
            },
        };
        var engine = new Ismcts();
        // The exception of the tenth call passes through Search to the caller. The engine must
        // still clear its running flag and leave its time and rate readable.
        var error = Assert.Throws<DeterminizeException>(() => engine.Search(state, new Budget { MinIterations = 100 }));
        Assert.Equal("Couldn't determinize!", error.Message);
        Assert.False(engine.Running);
        Assert.True(engine.TotalTime >= 0);
        Assert.True(engine.IPS >= 0);
        // Null here would mean that the failed search still held the engine.
        Assert.NotNull(engine.Search(new ScriptedState(), new Budget { MinIterations = 10 }));
    }
}
