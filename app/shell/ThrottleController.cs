using System.Collections;
using System.Globalization;
using CardTable.Host;
using ismcts;

/// <summary>
/// Watches for a device that has become slower than it can be, as an overheating one does. Each
/// time the main menu shows while automatic throttling is on, it searches a fixed deal for six
/// seconds in the background and compares the speed with the best ever measured here: a result
/// below 85% of the best raises the throttle level one step, once, until a later result is back
/// above that mark. The level is never lowered automatically. Starting a game drops a benchmark
/// under way, so that it never competes with a computer player.
/// </summary>
public sealed class ThrottleController : Component
{
    /// <summary>Part of the preference keys; a new version starts the record afresh.</summary>
    public const int VERSION = 5;

    public const float BenchmarkSeconds = 6;

    /// <summary>Below this share of the best speed the device counts as slowed down.</summary>
    public const float SlowdownMark = 0.85f;

    public static readonly Pref<float> highestIpsEver = PowerPrefs.Pref(Key("throttle_controller_{0}_highest_ips"), 0f);

    /// <summary>True after a step up, until a result is back above the mark.</summary>
    public static readonly Pref<bool> cooldown = PowerPrefs.Pref(Key("throttle_controller_{0}_cooldown"), false);

    /// <summary>The decisions, one line each; never trimmed.</summary>
    public static readonly Pref<string> throttleLog = PowerPrefs.Pref(Key("throttle_controller_{0}_log"), "");

    public GameController? gameController;

    /// <summary>Makes the measurement of one benchmark; the search of the fixed deal when none is set.</summary>
    public Func<IThrottleBenchmark>? makeBenchmark;

    private IsmctsSettings? settings;

    private State? baselineState;

    private OrbTask<float>? runTask;

    /// <summary>One measurement of the search's speed, run on a background task.</summary>
    public interface IThrottleBenchmark
    {
        /// <summary>Runs on the task's own thread; returns iterations per second.</summary>
        float Measure();

        /// <summary>Asks a measurement under way to end soon; called on the frame thread, must not wait.</summary>
        void Stop();
    }

    /// <summary>The benchmark running now, if any.</summary>
    public OrbTask<float>? RunTask => runTask;

    /// <summary>The deal every benchmark searches: the same on every device and in every run.</summary>
    public static State BenchmarkDeal() => new ismcts_games.CallAceWhist.CallAceWhist(0, 0);

    /// <summary>The benchmark's budget: six seconds, unthrottled, whatever the settings say.</summary>
    public static IsmctsSettings BenchmarkSettings(float seconds = BenchmarkSeconds)
    {
        var benchmark = new IsmctsSettings(new Gamemode.AISettings(0), seconds);
        benchmark.ThrottleLevel = 0;
        return benchmark;
    }

    /// <summary>Starts one benchmark on a background task.</summary>
    public OrbTask<float> Run()
    {
        IThrottleBenchmark benchmark = makeBenchmark?.Invoke() ?? new SearchBenchmark(baselineState!.Clone(), settings!);
        return new OrbTask<float>(benchmark.Measure, benchmark.Stop);
    }

    /// <summary>Writes the line to the platform log, and when saved also to the throttle's own log.</summary>
    public static void Log(string msg, bool save)
    {
        // The time separator is pinned: some cultures would put another one in place of ':'.
        string t = DateTime.Now.ToString("dd MMM HH':'mm", CultureInfo.CurrentCulture);
        CardTable.Host.Log.Info(t + ": " + msg);
        if (save)
        {
            throttleLog.Val += t + ": " + msg + "\n";
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        settings = BenchmarkSettings();
        baselineState = BenchmarkDeal();
        StartRoutine(Loop());
    }

    protected override void OnRemove()
    {
        runTask?.Cancel();
        runTask = null;
        base.OnRemove();
    }

    private bool GameRuns => gameController?.CurrentGame is not null;

    private bool OnMenu => !GameRuns && SettingsModal.automaticThrottle.Val;

    private IEnumerator Loop()
    {
        if (!SettingsModal.automaticThrottle.Val)
        {
            yield return Wait.Until(() => SettingsModal.automaticThrottle.Val);
        }
        RepeatSavedLog();
        while (true)
        {
            if (!OnMenu)
            {
                yield return Wait.Until(() => OnMenu);
            }
            Log("Doing test search...", false);
            runTask = Run();
            // A failed benchmark is not running either, and like a cancelled one it is not evaluated.
            while (runTask.Running)
            {
                if (GameRuns)
                {
                    Log("Cancelling test search...", false);
                    runTask.Cancel();
                    break;
                }
                yield return null;
            }
            if (runTask.Completed)
            {
                Evaluate(runTask.Result);
            }
            if (!GameRuns)
            {
                yield return Wait.Until(() => GameRuns);
            }
            runTask = null;
        }
    }

    private static void RepeatSavedLog()
    {
        string saved = throttleLog.Val.Trim('\n');
        if (saved.Length == 0)
        {
            return;
        }
        foreach (string line in saved.Split('\n'))
        {
            CardTable.Host.Log.Info(line);
        }
    }

    /// <summary>Compares one result with the best ever and raises the level on a new slow spell.</summary>
    internal static void Evaluate(float x)
    {
        Log(Text("Test search result: {0} IPS", x), false);
        // A speed that is no number, or an endless one, would spoil the best for ever.
        if (!float.IsFinite(x))
        {
            return;
        }
        if (x > highestIpsEver.Val)
        {
            Log(Text("Highest IPS ever detected: {0}", x), true);
            highestIpsEver.Val = x;
        }
        float h = highestIpsEver.Val;
        float mark = SlowdownMark * h;
        if (x > mark && cooldown.Val)
        {
            Log(Text("New test IPS was {0}/{1}. No longer throttled.", x, h), true);
            cooldown.Val = false;
        }
        else if (x < mark && !cooldown.Val)
        {
            cooldown.Val = true;
            Log(Text("New test IPS was {0}/{1}. Throttle detected. Increasing throttle level.", x, h), true);
            SettingsModal.ChangeThrottleLevel(+1);
        }
    }

    private static string Text(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private static string Key(string format) => string.Format(CultureInfo.InvariantCulture, format, VERSION);

    /// <summary>The search of the benchmark deal, on an engine of its own.</summary>
    public sealed class SearchBenchmark(State deal, IIsmctsSettings budget) : IThrottleBenchmark
    {
        private readonly Ismcts engine = new();
        private readonly CancellationTokenSource stop = new();

        public float Measure()
        {
            // Stopped before it begins, it measures nothing; begun, the search itself sees the stop.
            if (stop.IsCancellationRequested)
            {
                return 0;
            }
            engine.Search(deal, budget, stop.Token);
            return (float)engine.IPS;
        }

        public void Stop() => stop.Cancel();
    }
}
