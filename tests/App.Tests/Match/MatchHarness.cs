using System.Text.Json;
using CardTable.Host;
using ismcts;
using ismcts_games.BlackLady;

namespace App.Tests.Match;

/// <summary>
/// A headless scene with the shell, the fade, the sound player and the table templates, and a
/// clock for the tables' background waits that runs at the pace of the scene's frames, so a match
/// of many deals takes moments.
/// </summary>
public sealed class MatchHarness : IDisposable
{
    /// <summary>The seed of the saves the tests write.</summary>
    public const int Seed = 20240611;

    public readonly HeadlessHost host = new();
    public readonly GameController controller;
    public readonly SceneObject menu;

    /// <summary>Computer players that think for a moment and a handful of iterations.</summary>
    public readonly Difficulty quick = new("Quick", 0.001f);

    public readonly Difficulty other = new("Other", 0.001f);

    /// <summary>Computer players that think a little while, as in the app: a frame's work is done long before they answer.</summary>
    public readonly Difficulty steady = new("Steady", 0.3f);

    /// <summary>Computer players that think for a minute: their turn lasts the whole test.</summary>
    public readonly Difficulty slow = new("Slow", 60f);

    /// <summary>A search with no budget at all, once the minimum iterations are switched off.</summary>
    public readonly Difficulty instant = new("Instant", 0f);

    private static readonly JsonSerializerOptions SaveJson = new() { IncludeFields = true };

    public MatchHarness()
    {
        // The app's own store path: the running scene's store, new and empty for each test.
        PowerPrefs.PrefStore = new PrefStoreWrapper();
        TinyGame.BreakSearch = false;
        MatchClock.Now = () => host.Scene.Clock.Time;
        Scene scene = host.Scene;
        scene.CreateObject("Render").AddComponent<RenderManager>();
        scene.CreateObject("Fade").AddComponent<FadeTransition>();
        scene.CreateObject("Sound").AddComponent<SoundPlayer>();
        menu = scene.CreateObject("Menu");
        controller = scene.CreateObject("Shell").AddComponent<GameController>(c =>
        {
            c.difficulties = [quick, other, steady, slow, instant];
            c.avatars = new[] { "Alma", "Bruno", "Clara", "Dario" }.Select(name => new PixelImage(1, 1) { Name = name }).ToArray();
            c.mainMenu = menu;
        });
        controller.SetMainMenu(true);
    }

    public Scene Scene => host.Scene;

    public static readonly Template BlackLadyTemplate = new("Black Lady table", root =>
    {
        root.AddComponent<TestBlackLadyTable>(t => t.rules = "Overview: The game in short.\nWinning a trick: The highest card of the suit led takes it.");
        root.AddChild("Recorder").AddComponent<RecordingView>();
        root.AddChild("Watcher").AddComponent<StateWatcher>();
        AddEndPanel(root);
        AddTutorial(root);
    });

    public static readonly Template TinyTemplate = new("Tiny table", root =>
    {
        root.AddComponent<TinyTable>(t => t.rules = "Deal: Each deal is two moves.\nTake: Take scores: one point.\nAfter take: You took.");
        root.AddChild("Watcher").AddComponent<StateWatcher>();
        // A Black Lady view at another game's table: it is handed no state.
        root.AddChild("Stranger").AddComponent<RecordingView>();
        AddEndPanel(root);
        AddTutorial(root);
        SceneObject list = root.AddChild("Move list");
        SceneObject container = list.AddChild("Buttons");
        list.AddComponent<MoveList>(m =>
        {
            m.buttonContainer = container;
            m.buttonTemplate = new Template("Move button", b =>
            {
                b.AddComponent<Button>();
                b.AddChild("Label").AddComponent<Label>();
            });
        });
    });

    private static void AddEndPanel(SceneObject root)
    {
        SceneObject panel = root.AddChild("End panel");
        SceneObject roundOver = panel.AddChild("Round over");
        SceneObject gameOver = panel.AddChild("Game over");
        Label endText = panel.AddChild("End text").AddComponent<Label>();
        panel.AddComponent<MetaButtons>(m =>
        {
            m.RoundOverButtons = [roundOver];
            m.GameOverButtons = [gameOver];
            m.endText = endText;
        });
    }

    private static void AddTutorial(SceneObject root)
    {
        SceneObject view = root.AddChild("Tutorial");
        SceneObject dialogue = view.AddChild("Dialogue");
        Label title = dialogue.AddChild("Title").AddComponent<Label>();
        Label text = dialogue.AddChild("Text").AddComponent<Label>();
        view.AddComponent<TutorialDialogue>(t =>
        {
            t.dialogue = dialogue;
            t.title = title;
            t.text = text;
        });
    }

    /// <summary>Creates a table from its template and makes it the running game, as the game dialog does.</summary>
    public T Open<T>(Template template)
        where T : Gamemode
    {
        T table = Scene.Instantiate(template).GetComponent<T>()!;
        controller.SetMainMenu(false);
        controller.CurrentGame = table;
        table.Setup(controller);
        return table;
    }

    public T NewGame<T>(Template template, int perspective, bool tutorial = false, Difficulty? difficulty = null)
        where T : Gamemode
    {
        T table = Open<T>(template);
        int[] settings = table.GetGamemodeSettings().Select(s => s.active).ToArray();
        AtBlack(() => table.NewGame(difficulty ?? quick, perspective, settings, tutorial));
        return table;
    }

    public T Continue<T>(Template template, Difficulty? difficulty = null)
        where T : Gamemode
    {
        T table = Open<T>(template);
        AtBlack(() => table.ContinueGame(difficulty ?? quick));
        return table;
    }

    /// <summary>Runs the step at full black, as the game dialog runs a table's start.</summary>
    public void AtBlack(Action step)
    {
        FinishFade();
        bool done = false;
        Assert.True(FadeTransition.BeginFade(() =>
        {
            step();
            done = true;
        }) is not null, "a fade was already under way");
        Assert.True(RunUntil(() => done, 5), "the fade never reached full black");
        FinishFade();
    }

    /// <summary>Runs frames until no fade is under way.</summary>
    public void FinishFade() => Assert.True(RunUntil(() => !FadeTransition.I!.IsFading, 5), "the fade never ended");

    /// <summary>
    /// Runs frames until the condition holds, giving the background threads room between frames.
    /// The patience is wall-clock time: the computer players think on real threads, however fast
    /// the frames go.
    /// </summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds >= maxSeconds)
            {
                return false;
            }
            host.Step();
            Thread.Yield();
        }
        return true;
    }

    public static T View<T>(Gamemode table)
        where T : class => table.SceneObject.GetComponentInChildren<T>(includeInactive: true)!;

    public static BlackLady BlackLadyState(Gamemode table) => (BlackLady)table.LiveState!;

    public static TinyGame TinyState(Gamemode table) => (TinyGame)table.LiveState!;

    /// <summary>Writes a saved match of the template's game, as a table would have written it, changed by the edit.</summary>
    public void WriteSave(Template template, Difficulty difficulty, IReadOnlyList<string> moveIds, int perspective = 0, Action<Gamemode.Save>? edit = null)
    {
        Gamemode table = template.Prototype.GetComponent<Gamemode>()!;
        int[] settings = table.GetGamemodeSettings().Select(s => s.active).ToArray();
        int players = table.GetState(Seed, settings).Players;
        var save = new Gamemode.Save
        {
            version = Gamemode.Save.GetVersion(table),
            seed = Seed,
            perspective = perspective,
            tutorial = false,
            difficulty = difficulty.Name,
            avatars = Enumerable.Range(0, players).Select(seat => seat == perspective ? "" : controller.avatars[seat].Name).ToArray(),
            moveIds = moveIds.ToArray(),
            settings = settings,
        };
        edit?.Invoke(save);
        WriteSaveText(template, difficulty, JsonSerializer.Serialize(save, SaveJson));
    }

    public void WriteSaveText(Template template, Difficulty difficulty, string text)
    {
        Gamemode table = template.Prototype.GetComponent<Gamemode>()!;
        new Gamemode.Stats(table.GameID, table.GameVersion, difficulty).SaveData.Val = text;
    }

    public string StoredSaveText(Template template, Difficulty difficulty)
    {
        Gamemode table = template.Prototype.GetComponent<Gamemode>()!;
        return new Gamemode.Stats(table.GameID, table.GameVersion, difficulty).SaveData.Val;
    }

    public static Gamemode.Save ReadSave(string text) => JsonSerializer.Deserialize<Gamemode.Save>(text, SaveJson)!;

    /// <summary>The identifiers of a Black Lady match from the seed, every seat playing its first legal move, until the condition holds.</summary>
    public static List<string> BlackLadyMoves(TestBlackLadyTable table, int seed, Func<BlackLady, bool> until)
    {
        var ids = new List<string>();
        BlackLady state = table.GetNewState(seed, [0]);
        while (!until(state))
        {
            if (state.GameOver)
            {
                state = (BlackLady)state.NextRound()!;
                ids.Add(Gamemode.NEXT_ROUND_MOVE_ID);
                continue;
            }
            Move move = state.Moves[0];
            ids.Add(move.MoveID);
            state.Move(move);
        }
        return ids;
    }

    public string SaveText(Gamemode table, Difficulty? difficulty = null) => table.GetStats(difficulty ?? quick).SaveData.Val;

    public bool TableGone(Gamemode table) => table.IsDestroyed && controller.CurrentGame is null && menu.ActiveSelf;

    public void Dispose()
    {
        // Searches still thinking stop with their tables.
        foreach (SceneObject root in Scene.Roots.ToArray())
        {
            root.Destroy();
        }
        MatchClock.Now = MatchClock.WallSeconds;
        TinyGame.BreakSearch = false;
        host.Dispose();
    }
}

/// <summary>Keeps the table's live state as the views are handed it.</summary>
public sealed class StateWatcher : Effect
{
    public State? live;
    public int infos;
    public readonly List<string> moves = [];

    public override void OnInfo(State state, PixelImage?[] avatars, string[] names, int player)
    {
        live = state;
        infos++;
    }

    public override void OnMove(State oldState, Move move, State newState, int player, Gamemode.Animate animate)
    {
        live = newState;
        moves.Add(move.MoveID);
    }
}
