using System.Collections;
using CardTable.Host;
using ismcts;

/// <summary>
/// In a tutorial match, shows each tutorial of the rules text once per table, the first time its
/// situation arises, and holds the table while it shows. Tutorials are named by their titles,
/// without regard to spaces and letter case.
/// </summary>
public sealed class TutorialDialogue : Effect
{
    private readonly HashSet<string> shownIds = [];
    private readonly Queue<Gamemode.Tutorial> showQueue = new();
    private Dictionary<string, Gamemode.Tutorial> tutorials = [];

    /// <summary>The dialog panel; hidden until a tutorial shows.</summary>
    public SceneObject? dialogue;

    public Label? text;

    public Label? title;

    // Whether this view holds one count of the table's pause right now.
    private bool holdingPause;
    private bool started;

    protected override void OnCreate()
    {
        dialogue?.SetActive(false);
        base.OnCreate();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        started = true;
        StartRoutine(ShowRoutine());
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Routines end with their object's activity; the queue goes on when it is back.
        if (started)
        {
            StartRoutine(ShowRoutine());
        }
    }

    protected override void OnDeactivate()
    {
        // A tutorial that can no longer be closed must not keep the table paused.
        ReleasePause();
        dialogue?.SetActive(false);
        base.OnDeactivate();
    }

    protected override void OnRemove()
    {
        ReleasePause();
        base.OnRemove();
    }

    /// <summary>Closes the dialogue; bound to its close button.</summary>
    public void Hide() => dialogue?.SetActive(false);

    public override void OnInfo(State state, PixelImage?[] avatars, string[] names, int player)
    {
        tutorials = [];
        foreach (Gamemode.Tutorial tutorial in Game.AllTutorials())
        {
            tutorials[TransformId(tutorial.title)!] = tutorial;
        }
        if (!Game.IsTutorial)
        {
            return;
        }
        Enqueue(Game.InitialTutorial(state));
        EnqueueChoices(state, player);
    }

    public override void OnMove(State oldState, Move move, State newState, int player, Gamemode.Animate animate)
    {
        // Replays queue nothing.
        if (animate == Gamemode.Animate.DontAnimate || !Game.IsTutorial)
        {
            return;
        }
        Enqueue(Game.PostMoveTutorial(oldState, move, newState));
        EnqueueChoices(newState, player);
    }

    /// <summary>The tutorials of the moves the viewer can choose from now (every seat's when computers play alone).</summary>
    private void EnqueueChoices(State state, int player)
    {
        if (player >= 0 && player != state.CurrentPlayer)
        {
            return;
        }
        foreach (Move move in state.Moves)
        {
            Enqueue(Game.PreMoveTutorial(state, move));
        }
    }

    private static string? TransformId(string? id) => id?.Replace(" ", "", StringComparison.Ordinal).ToLowerInvariant();

    /// <summary>Queues the tutorials not queued before; a title the rules text lacks is ignored and not remembered.</summary>
    private void Enqueue(IEnumerable<string> tutorialsIds)
    {
        foreach (string id in tutorialsIds)
        {
            string? key = TransformId(id);
            if (key is null || !tutorials.TryGetValue(key, out Gamemode.Tutorial tutorial) || !shownIds.Add(key))
            {
                continue;
            }
            showQueue.Enqueue(tutorial);
        }
        // The table holds from the move that brings a tutorial, not from the frame that shows it.
        if (showQueue.Count > 0 && SceneObject.ActiveInHierarchy)
        {
            HoldPause();
        }
    }

    private IEnumerator ShowRoutine()
    {
        while (true)
        {
            yield return Wait.Until(() => showQueue.Count > 0 && dialogue is { ActiveSelf: false });
            Gamemode.Tutorial next = showQueue.Dequeue();
            HoldPause();
            if (title is not null)
            {
                title.Text = next.title;
            }
            if (text is not null)
            {
                text.Text = next.message;
            }
            dialogue!.SetActive(true);
            yield return Wait.While(() => dialogue.ActiveSelf);
            // The next tutorial follows without a frame in which a waiting move could be played.
            if (showQueue.Count == 0)
            {
                ReleasePause();
            }
        }
    }

    private void HoldPause()
    {
        if (!holdingPause)
        {
            holdingPause = true;
            Game.PauseCount++;
        }
    }

    private void ReleasePause()
    {
        if (holdingPause)
        {
            holdingPause = false;
            Game.PauseCount--;
        }
    }
}
