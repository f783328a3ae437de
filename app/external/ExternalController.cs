using CardTable.Host;
using ismcts_external;

/// <summary>
/// The screen of one external match: the search engine takes seats at a real card table and
/// the user types in what it cannot see. The driver runs on a game thread of its own; every
/// screen update it makes is queued and run on the frame thread, and each question shows one
/// input widget and waits for its answer. Offers the shell what a table offers, so undo, the
/// in-game menu and the overlay work here too.
/// </summary>
public sealed partial class ExternalController : Component, GameController.IController
{
    /// <summary>Seconds of search per engine decision; the table's minimum iterations apply as well.</summary>
    public const float SearchSeconds = 5f;

    /// <summary>The log; every written text is appended to it.</summary>
    public Label? log;

    public ScrollView? scroll;

    /// <summary>Seconds the screen holds further updates after an engine move, a new round or the end, so the user can follow.</summary>
    public float aiMoveCooldown;

    private IExternalInput[] inputs = [];
    private Gamemode? gamemode;
    private volatile Game? game;
    private GameController? controller;
    private readonly object lockObject;
    private volatile Thread? runThread;
    private string? input;
    private readonly Queue<Action> dispatch;
    private volatile bool canUndo;
    private volatile bool removed;

    public ExternalController()
    {
        lockObject = new object();
        dispatch = new Queue<Action>();
    }

    public bool CanUndo => canUndo;

    public int PauseCount { get; set; }

    public GameController.IController.IPS LastIPS { get; private set; }

    /// <summary>The running match; none before <see cref="Setup"/> and after its game thread has ended.</summary>
    internal Game? Match => game;

    /// <summary>The input widgets, asked in this order.</summary>
    internal IReadOnlyList<IExternalInput> Inputs => inputs;

    /// <summary>Game threads of this screen still alive: the current one and any left behind that has yet to end.</summary>
    internal int LiveThreads => lastThreads.Count(t => t.IsAlive);

    private readonly List<Thread> lastThreads = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        Game.onClear += OnClear;
        Game.onRead += OnRead;
        Game.onWrite += OnWrite;
        // Stable sort: widgets of equal priority keep their scene order.
        inputs = [.. SceneObject.GetComponentsInChildren<IExternalInput>(includeInactive: true).OrderByDescending(i => i.Priority)];
        foreach (IExternalInput widget in inputs)
        {
            widget.Controller = this;
        }
        HideInputs();
    }

    protected override void OnRemove()
    {
        removed = true;
        lock (lockObject)
        {
            LeaveMatch();
        }
        // A thread that outlived its subscription would read none forever; give it the moment
        // it needs to see that it was left before the channel goes quiet.
        foreach (Thread thread in lastThreads)
        {
            thread.Join(TimeSpan.FromSeconds(2));
        }
        Game.onClear -= OnClear;
        Game.onRead -= OnRead;
        Game.onWrite -= OnWrite;
        base.OnRemove();
    }

    /// <summary>Starts a new external match of the given table's game.</summary>
    public void Setup(GameController controller, Gamemode gamemode)
    {
        lock (lockObject)
        {
            canUndo = false;
            ClearText();
            HideInputs();
            this.gamemode = gamemode;
            this.controller = controller;
            LeaveMatch();
            dispatch.Clear();
            Game match = gamemode.GetExternal()
                ?? throw new InvalidOperationException($"The table \"{gamemode.GameID}\" offers no external play.");
            match.Settings = new IsmctsSettings(gamemode.GetAISettings(null), SearchSeconds);
            game = match;
            var thread = new Thread(() => RunThread(match))
            {
                IsBackground = true,
                Name = "External " + match.Name,
            };
            lastThreads.RemoveAll(t => !t.IsAlive);
            lastThreads.Add(thread);
            runThread = thread;
            thread.Start();
        }
    }

    /// <summary>The answer to the question that waits; echoed into the log, and every widget is hidden.</summary>
    public void Submit(string str)
    {
        lock (lockObject)
        {
            input = str;
            Monitor.PulseAll(lockObject);
        }
        AddText(str + "\n");
        HideInputs();
    }

    public void Undo()
    {
        if (game is null)
        {
            return;
        }
        lock (lockObject)
        {
            game?.Undo();
            // Answers a question that already waits; a later question forgets it first.
            input = string.Empty;
            Monitor.PulseAll(lockObject);
        }
    }

    /// <summary>Back to the menu at once, without a fade; external play keeps no saved match.</summary>
    public void Quit(bool save)
    {
        lock (lockObject)
        {
            LeaveMatch();
            dispatch.Clear();
        }
        // Removing outside the lock lets the left thread finish the write it may be making.
        SceneObject.Destroy();
        controller?.SetMainMenu(true);
    }

    public void NewGameSameSetup()
    {
        if (controller is not null && gamemode is not null)
        {
            Setup(controller, gamemode);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (PauseCount > 0)
        {
            return;
        }
        lock (lockObject)
        {
            // An engine move starts a cooldown that holds back every later update.
            while (dispatch.Count > 0 && Scene!.Clock.Time >= lastAiMoveTime + aiMoveCooldown)
            {
                dispatch.Dequeue()();
            }
        }
    }

    public void HideInputs()
    {
        foreach (IExternalInput widget in inputs)
        {
            widget.sceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Stops the search of the match in hand and makes its thread a stranger: from now on its
    /// writes are dropped and its next question ends it. Called under the lock.
    /// </summary>
    private void LeaveMatch()
    {
        // The undo request also ends a hunt for a layout in which a person's move is legal.
        game?.Undo();
        runThread = null;
        Monitor.PulseAll(lockObject);
    }

    private bool IsCurrentThread => !removed && runThread == Thread.CurrentThread;

    /// <summary>The game thread: the seating, then one step after another until the match is over.</summary>
    private void RunThread(Game match)
    {
        try
        {
            match.Reset();
            while (!match.GameOver && IsCurrentThread)
            {
                match.Iterate();
                lock (lockObject)
                {
                    if (IsCurrentThread)
                    {
                        canUndo = true;
                    }
                }
            }
        }
        catch (OperationCanceledException)
        {
            // The screen left this match.
        }
        catch (Exception e)
        {
            Log.Error("External play stopped: " + e);
        }
        finally
        {
            lock (lockObject)
            {
                if (game == match)
                {
                    game = null;
                }
            }
        }
    }
}
