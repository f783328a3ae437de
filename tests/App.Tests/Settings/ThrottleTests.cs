/*
 * Checks how the figures of a background benchmark steer the throttle level, using a headless
 * scene and scripted benchmarks. Start adds the controller with a factory that takes the next
 * ScriptedBenchmark from the script queue, so a test queues a figure before the call or step that
 * begins the benchmark. The benchmark runs on its own thread while the controller's routine moves
 * on with host steps, which is why Finish waits for the thread and then steps once. The level, its
 * index and the logs are reached through static members, so Dispose resets the level and the
 * culture. Later tests use the real search and the app's own scene.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using App.Tests.Shell;
using CardTable.Host;
using ismcts;

namespace App.Tests.Settings;

public sealed partial class ThrottleTests : IDisposable
{
    private readonly ShellHarness shell;
    /// <summary>
    /// Benchmarks waiting to be handed out, first in, first out.
    /// </summary>
    private readonly Queue<ScriptedBenchmark> script = new();
    /// <summary>
    /// Every benchmark the factory has handed out. Its count tells a test how many were started,
    /// and Dispose goes through it to release threads still waiting.
    /// </summary>
    private readonly List<ScriptedBenchmark> made = [];
    /// <summary>
    /// Read when the instance is created, before a test can change the culture, so that Dispose can
    /// put it back.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private ThrottleController? throttle;

    public ThrottleTests()
    {
        shell = new ShellHarness();
    }

    public void Dispose()
    {
        // A benchmark without a figure blocks its thread in Measure until it is finished. For one
        // that has already reported this does nothing, because the first value stays.
        foreach (ScriptedBenchmark benchmark in made)
        {
            benchmark.Finish(float.NaN);
        }
        CultureInfo.CurrentCulture = culture;
        // Both are static, so a level raised by one test would otherwise carry over into the next.
        SettingsModal.throttleIndex.Val = 0;
        SettingsModal.ChangeThrottleLevel(0);
        shell.Dispose();
    }

    private ThrottleController Throttle => throttle!;

    /// <summary>Adds the throttle to the scene, as the app's own scene has it.</summary>
    private ThrottleController Start()
    {
        // The first benchmark is made before Start returns, so the factory has to be set in this
        // callback; assigning it afterwards would be too late.
        throttle = shell.Scene.CreateObject("Throttle").AddComponent<ThrottleController>(t =>
        {
            t.gameController = shell.controller;
            t.makeBenchmark = () =>
            {
                // With nothing scripted the benchmark reports no figure by itself and stays under
                // way until the test or the controller ends it.
                ScriptedBenchmark next = script.Count > 0 ? script.Dequeue() : new ScriptedBenchmark(null);
                made.Add(next);
                return next;
            };
        });
        return throttle;
    }

    private void Script(float? figure) => script.Enqueue(new ScriptedBenchmark(figure));

    private void StartGame()
    {
        // The controller notices the change of game during a host step, so setting the property
        // alone would have no effect yet.
        shell.controller.CurrentGame = new FakeGame();
        shell.host.Step();
    }

    private void BackToMenu()
    {
        // This step also begins the next benchmark, so its figure must already be in the queue.
        shell.controller.CurrentGame = null;
        shell.host.Step();
    }

    /// <summary>Lets the benchmark under way report, on its own thread, and the routine evaluate it.</summary>
    private void Finish()
    {
        // Needs a benchmark under way; with no task the next line would throw.
        OrbTask<float> task = Throttle.RunTask!;
        // This waits in real time, since host steps do not drive the benchmark's thread. That the
        // task has ended does not mean it was evaluated: that takes the step below.
        Assert.True(SpinWait.SpinUntil(() => !task.Running, TimeSpan.FromSeconds(10)), "the benchmark never ended");
        shell.host.Step();
    }

    /// <summary>One visit to the menu with a benchmark that measures the figure, then a game.</summary>
    private void Visit(float figure)
    {
        // The order matters: the figure is queued before the step that takes it, and the game at
        // the end makes the next visit count as a new return to the menu.
        Script(figure);
        BackToMenu();
        Finish();
        StartGame();
    }

    /// <summary>
    /// Picks the throttle's lines out of the scene's log by their time stamp and strips the stamp,
    /// so that comparisons do not depend on the clock.
    /// </summary>
    private List<string> Messages() =>
        shell.Scene.Log.Snapshot().Select(e => e.Message).Where(IsThrottleLine).Select(Message).ToList();

    private static bool IsThrottleLine(string line) => TimeStamp().IsMatch(line);

    private static string Message(string line) => TimeStamp().Replace(line, "");

    /// <summary>
    /// Reads the log kept in the preferences, which holds the outcomes of evaluations but not lines
    /// such as "Doing test search...". Empty entries are dropped because the text ends with a line
    /// break.
    /// </summary>
    private static List<string> SavedMessages() =>
        ThrottleController.throttleLog.Val.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(Message).ToList();

    /// <summary>
    /// Matches a stamp such as "01 Jan 10:00: ". The month may be any run of characters without
    /// white space, as its name depends on the culture.
    /// </summary>
    [GeneratedRegex(@"^\d\d \S+ \d\d:\d\d: ")]
    private static partial Regex TimeStamp();

    /// <summary>
    /// The mark is 85% of the best figure so far. Below it the level rises one step and the
    /// cooldown starts; during the cooldown it does not rise again. A figure above the mark ends
    /// the cooldown without lowering the level. So 800 and then 700 raise it once, and 849 raises
    /// it again only because 900 came in between.
    /// </summary>
    [Fact]
    public void ASlowSpellRaisesTheLevelOnceUntilTheDeviceIsFastAgain()
    {
        // The benchmark of the start-up is dropped by the first game.
        Start();
        StartGame();

        (float figure, float best, bool cooldown, int index)[] expected =
        [
            (1000, 1000, false, 0),
            (900, 1000, false, 0),
            (850, 1000, false, 0),  // exactly at the mark: nothing changes
            (800, 1000, true, 1),
            (700, 1000, true, 1),
            (900, 1000, false, 1),
            (849, 1000, true, 2),
            (850, 1000, true, 2),   // at the mark again: the cooldown stays
            (1200, 1200, false, 2),
        ];
        foreach ((float figure, float best, bool cooldown, int index) in expected)
        {
            Visit(figure);
            Assert.Equal((best, cooldown, index), (ThrottleController.highestIpsEver.Val, ThrottleController.cooldown.Val, SettingsModal.throttleIndex.Val));
            // Each step of the index is worth a fifteenth, so index 2 gives a level of about
            // 0.133.
            Assert.Equal(index / 15f, SettingsModal.ThrottleLevel);
        }
        // Nine visits leave six lines, because a visit that changes nothing is not saved. The last
        // visit leaves two: the new best is recorded first, and 1200 is then compared with itself.
        Assert.Equal(
            [
                "Highest IPS ever detected: 1000",
                "New test IPS was 800/1000. Throttle detected. Increasing throttle level.",
                "New test IPS was 900/1000. No longer throttled.",
                "New test IPS was 849/1000. Throttle detected. Increasing throttle level.",
                "Highest IPS ever detected: 1200",
                "New test IPS was 1200/1200. No longer throttled.",
            ],
            SavedMessages());
    }

    [Fact]
    public void OneBenchmarkRunsAtStartAndOneAtEachReturnToTheMenu()
    {
        Script(1000);
        Start();
        Assert.Single(made);
        Finish();
        Assert.Equal(["Doing test search...", "Test search result: 1000 IPS", "Highest IPS ever detected: 1000"], Messages());

        // Staying on the menu runs no second benchmark.
        shell.host.Run(1f);
        Assert.Single(made);

        StartGame();
        Script(1000);
        BackToMenu();
        Assert.Equal(2, made.Count);
    }

    [Fact]
    public void AGameStartedDuringABenchmarkDropsIt()
    {
        // Nothing is scripted, so this benchmark is still running after two seconds of host time.
        Start();
        shell.host.Run(2f);
        ScriptedBenchmark first = made[0];
        Assert.True(Throttle.RunTask!.Running);

        StartGame();

        Assert.True(first.Stopped);
        Assert.True(Throttle.RunTask is null or { Cancelled: true });
        // Stop has already settled this benchmark at 0, so the late 10 is ignored, and no result
        // may reach the log or the best figure.
        first.Finish(10);
        shell.host.Run(0.5f);
        Assert.Equal(["Doing test search...", "Cancelling test search..."], Messages());
        Assert.Equal(0f, ThrottleController.highestIpsEver.Val);
        Assert.Single(made);

        // The next benchmark runs once the player is back on the menu.
        Script(500);
        BackToMenu();
        Finish();
        Assert.Equal(500f, ThrottleController.highestIpsEver.Val);
    }

    [Fact]
    public void AtTheTopLevelASlowdownStillLogsTheStepAndSetsTheCooldown()
    {
        // Index 14 is the last step, so the level ends at 14/15 and does not reach 1.
        SettingsModal.throttleIndex.Val = 14;
        ThrottleController.highestIpsEver.Val = 1000;
        Script(500);
        Start();
        Finish();

        Assert.True(ThrottleController.cooldown.Val);
        Assert.Equal(14, SettingsModal.throttleIndex.Val);
        Assert.Equal(14 / 15f, SettingsModal.ThrottleLevel);
        Assert.Equal(["New test IPS was 500/1000. Throttle detected. Increasing throttle level."], SavedMessages());
    }

    [Fact]
    public void WhileTheSettingIsOffNothingRunsAndTheSavedLogWaits()
    {
        SettingsModal.automaticThrottle.Val = false;
        ThrottleController.throttleLog.Val = "\n01 Jan 10:00: Highest IPS ever detected: 1000\n02 Jan 11:30: New test IPS was 1/1000. Throttle detected. Increasing throttle level.\n";
        Start();
        shell.host.Run(1f);
        Assert.Empty(made);
        Assert.DoesNotContain(shell.Scene.Log.Snapshot(), e => e.Message.Contains("Highest IPS", StringComparison.Ordinal));

        Script(2000);
        SettingsModal.automaticThrottle.Val = true;
        // One step after the setting is turned on, the saved lines are copied to the scene's log
        // in their old order and the first benchmark begins.
        shell.host.Step();

        List<string> lines = shell.Scene.Log.Snapshot().Select(e => e.Message).ToList();
        int first = lines.IndexOf("01 Jan 10:00: Highest IPS ever detected: 1000");
        int second = lines.IndexOf("02 Jan 11:30: New test IPS was 1/1000. Throttle detected. Increasing throttle level.");
        Assert.True(first >= 0 && second == first + 1, string.Join("\n", lines));
        Assert.Single(made);
    }

    [Fact]
    public void TurningTheSettingOffDuringABenchmarkStillEvaluatesItButStartsNoOther()
    {
        Script(700);
        Start();
        // The setting is checked when a benchmark is about to start, not when its result arrives,
        // so this one still counts.
        SettingsModal.automaticThrottle.Val = false;
        Finish();
        Assert.Equal(700f, ThrottleController.highestIpsEver.Val);

        StartGame();
        BackToMenu();
        shell.host.Run(1f);
        Assert.Single(made);
    }

    [Fact]
    public void AFailedBenchmarkIsNotEvaluatedAndTheNextRunsAfterTheNextGame()
    {
        ThrottleController.highestIpsEver.Val = 1000;
        script.Enqueue(new ScriptedBenchmark(fail: true));
        Start();
        Finish();
        // Staying on the menu for another second must not start a retry; a new benchmark needs a
        // game in between.
        shell.host.Run(1f);
        Assert.True(Throttle.RunTask!.Failed);
        Assert.Equal(1000f, ThrottleController.highestIpsEver.Val);
        Assert.Equal(0, SettingsModal.throttleIndex.Val);

        StartGame();
        // 100 is far below 85% of the 1000 set above, so the raised index proves that evaluation
        // works again after the failure.
        Script(100);
        BackToMenu();
        Finish();
        Assert.Equal(1, SettingsModal.throttleIndex.Val);
    }

    [Fact]
    public void LogLinesTakeTheDateInTheLocalCultureAndNumbersInvariantly()
    {
        // A culture with months of its own that writes decimals with a comma and times with a full stop.
        var local = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        local.NumberFormat.NumberDecimalSeparator = ",";
        local.DateTimeFormat.TimeSeparator = ".";
        // .NET expects thirteen month names, the last for calendars with a thirteenth month, hence
        // the empty one. The genitive names are set as well because a date with a day number may
        // use them.
        string[] months = [.. Enumerable.Range(1, 12).Select(m => "Mo" + m), ""];
        local.DateTimeFormat.AbbreviatedMonthNames = months;
        local.DateTimeFormat.AbbreviatedMonthGenitiveNames = months;
        CultureInfo.CurrentCulture = local;
        Script(1234.5f);
        Start();
        Finish();

        string saved = ThrottleController.throttleLog.Val;
        Assert.Matches(@"^\d\d Mo\d\d? \d\d:\d\d: Highest IPS ever detected: 1234.5\n$", saved);
        Assert.Contains("Test search result: 1234.5 IPS", Messages());
    }

    [Fact]
    public void TheBenchmarkSearchesTheFixedDealUnthrottledForSixSeconds()
    {
        // Both settings are changed so that the expected budget below shows that neither reaches
        // the benchmark.
        SettingsModal.disableMinIterations.Val = true;
        SettingsModal.ChangeThrottleLevel(9);

        IsmctsSettings budget = ThrottleController.BenchmarkSettings();

        Assert.Equal((0, 0, 6.0, 0.0, 0.0), (budget.MinIterations, budget.MaxIterations, budget.MinSeconds, budget.MaxSeconds, budget.ThrottleLevel));
        State deal = ThrottleController.BenchmarkDeal();
        Assert.Equal(4, deal.Players);
        // Two separately built deals offer the same moves in the same order, which keeps figures
        // from different runs comparable.
        Assert.Equal(
            ThrottleController.BenchmarkDeal().Moves.Select(m => m.MoveID),
            deal.Moves.Select(m => m.MoveID));
    }

    [Fact]
    public void TheSearchBenchmarkMeasuresTheDealAndStopsWhenAsked()
    {
        var quick = new ThrottleController.SearchBenchmark(ThrottleController.BenchmarkDeal(), ThrottleController.BenchmarkSettings(0.2f));
        Assert.True(quick.Measure() > 0);

        // A long one, stopped: the task ends at its next iteration, and its value is dropped.
        var engineBacked = new ThrottleController.SearchBenchmark(ThrottleController.BenchmarkDeal(), ThrottleController.BenchmarkSettings(5));
        // The second argument is what Cancel calls to end the search; without it the thread would
        // go on for the full five seconds.
        var task = new OrbTask<float>(engineBacked.Measure, engineBacked.Stop);
        Thread.Sleep(50);
        task.Cancel();
        Assert.True(task.Cancelled);

        // Stopped before it begins, it does not search at all.
        var early = new ThrottleController.SearchBenchmark(ThrottleController.BenchmarkDeal(), ThrottleController.BenchmarkSettings(5));
        early.Stop();
        Assert.Equal(0f, early.Measure());
    }

    [Fact]
    public void TheAppsSceneHasTheThrottleAndTestScenesDoNot()
    {
        Assert.Null(shell.Scene.FindComponent<ThrottleController>());

        // With the setting off no benchmark starts, so building the real scene does not set off a
        // six-second search.
        SettingsModal.automaticThrottle.Val = false;
        using var host = new HeadlessHost();
        GameController controller = AppScene.Build(host.Scene, [CountdownTable.Template], ShellHarness.TestDifficulties(), cpuThrottle: true);

        Assert.Same(controller, host.Scene.FindComponent<ThrottleController>()!.gameController);
    }

    /// <summary>A benchmark that reports a figure of the test's choosing, at once or when told.</summary>
    private sealed class ScriptedBenchmark : ThrottleController.IThrottleBenchmark
    {
        /// <summary>
        /// Guards the figure: it is written before Set and read after Wait, so the measuring thread
        /// sees the final value.
        /// </summary>
        private readonly ManualResetEventSlim done = new();
        private readonly bool fail;
        private float figure;

        /// <summary>With a figure it reports at once; without one it runs until finished or stopped.</summary>
        public ScriptedBenchmark(float? figure = null, bool fail = false)
        {
            this.fail = fail;
            if (figure is { } value)
            {
                Finish(value);
            }
        }

        public bool Stopped { get; private set; }

        /// <summary>
        /// The first value wins and later calls do nothing, so a test and Dispose may both call it.
        /// </summary>
        public void Finish(float value)
        {
            if (!done.IsSet)
            {
                figure = value;
                done.Set();
            }
        }

        /// <summary>
        /// Runs on the task's thread. The failure comes before the wait, so a failing benchmark
        /// ends without anyone finishing it.
        /// </summary>
        public float Measure()
        {
            if (fail)
            {
                throw new InvalidOperationException("The benchmark broke.");
            }
            done.Wait();
            return figure;
        }

        /// <summary>
        /// Releases the waiting thread with 0, unless a figure was already reported, in which case
        /// that figure stays.
        /// </summary>
        public void Stop()
        {
            Stopped = true;
            Finish(0);
        }
    }
}
