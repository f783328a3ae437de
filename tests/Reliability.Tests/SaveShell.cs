using System.Diagnostics;
using System.Text.Json;
using CardTable.Host;
using ismcts;

namespace Reliability.Tests;

/// <summary>
/// The app's scene, headless, with all eight tables on its menu and the app's three difficulties
/// thinking for a moment without a minimum of iterations. The store is a fresh in-memory one; the
/// tables' background waits run on the scene's frame clock.
/// </summary>
public sealed class SaveShell : IDisposable
{
    public static readonly Template[] Tables =
    [
        global::SkatTable.Template,
        global::FrenchTarotTable.Template,
        global::CallAceWhistTable.Template,
        global::BlackLadyTable.Template,
        global::OhHellTable.Template,
        global::GermanWhistTable.Template,
        global::NuukRummyTable.Template,
        global::TexasHoldEmTable.Template,
    ];

    public static readonly JsonSerializerOptions SaveJson = new() { IncludeFields = true };

    public readonly HeadlessHost host;
    public readonly GameController controller;

    public SaveShell()
    {
        PowerPrefs.NewTempPrefStore();
        // Names stand still, so the game buttons can be found by name.
        SettingsModal.changeNames.Val = false;
        SettingsModal.disableMinIterations.Val = true;
        host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 1280, ScreenHeight = 720 }) { FrameTime = 0.1f };
        MatchClock.Now = () => host.Scene.Clock.Time;
        controller = AppScene.Build(host.Scene, Tables, [new("Fast", 0.001f), new("Normal", 0.001f), new("Slow", 0.001f)]);
        host.Step();
    }

    public Difficulty Fast => controller.Difficulties[0];

    /// <summary>The difficulty the game dialog offers first.</summary>
    public Difficulty Normal => controller.Difficulties[1];

    public Difficulty Slow => controller.Difficulties[2];

    public Gamemode? Table => controller.CurrentGame as Gamemode;

    public static Gamemode Rules(Template template) => template.Table();

    public static string NameOf(Template template) => template.Table().MainName();

    public static Template Named(string game) => Tables.Single(t => NameOf(t) == game);

    public static Gamemode.Stats StatsOf(Template template, Difficulty difficulty) => Rules(template).GetStats(difficulty);

    public void Dispose()
    {
        // A search still thinking stops with its table.
        Table?.SceneObject.Destroy();
        MatchClock.Now = MatchClock.WallSeconds;
        SettingsModal.disableMinIterations.Val = false;
        host.Dispose();
    }

    /// <summary>Taps a visible button and lets the slide or the fade it starts finish.</summary>
    public void Tap(string caption)
    {
        Assert.True(host.TapButton(caption), $"the button \"{caption}\" did not take the tap");
        Settle();
    }

    /// <summary>Runs a second and a half of frames: every slide (1 s) and fade (0.2 s) is over by then.</summary>
    public void Settle() => host.Run(1.5f);

    public bool IsVisible(string caption) => host.VisibleButtons().Any(b => b.LabelText == caption);

    /// <summary>The main menu shows and no table runs.</summary>
    public bool AtMenu => controller.CurrentGame is null && controller.mainMenu is { ActiveSelf: true };

    /// <summary>
    /// Runs frames until the condition holds, giving the computer players' threads room between
    /// frames. The patience is generous wall-clock time: the computers think on real threads.
    /// </summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 60)
    {
        var watch = Stopwatch.StartNew();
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

    /// <summary>Nothing is under way at the table: the person is to move, or a deal is over, and no fade runs.</summary>
    public static bool Quiet(Gamemode table)
    {
        State state = table.LiveState!;
        if (table.Paused || FadeTransition.I!.IsFading)
        {
            return false;
        }
        return state.GameOver || (state.CurrentPlayer == table.Perspective && !state.Moves.Any(m => m.IsEnvironmentMove));
    }

    /// <summary>
    /// Starts a new match from the game dialog at the difficulty it offers first and plays it until
    /// its save holds at least the moves and the table is quiet: the person plays its first legal
    /// move whenever it is its turn, and starts the next deal when one is over.
    /// </summary>
    public Gamemode Play(Template template, int moves) => Play(template, table => SavedMoves(table.GetStats(Normal).SaveData.Val) >= moves, $"{moves} moves");

    /// <summary>As <see cref="Play(Template, int)"/>, until the first deal is over and its round-over buttons wait.</summary>
    public Gamemode PlayToDealEnd(Template template) => Play(template, table => table.LiveState!.GameOver, "the end of a deal", HastenDealEnd);

    /// <summary>
    /// A move that ends the deal at once when there is one; at rummy the throw that leaves the
    /// least deadwood, so that a knock comes; else the first legal move.
    /// </summary>
    private static Move HastenDealEnd(State state)
    {
        Move[] moves = state.Moves;
        foreach (Move move in moves)
        {
            State after = state.Clone();
            after.Move(move);
            if (after.GameOver)
            {
                return move;
            }
        }
        if (state is ismcts_games.NuukRummy.NuukRummy && moves.All(m => m is ismcts_games.NuukRummy.Discard))
        {
            return moves.MinBy(m =>
            {
                var after = (ismcts_games.NuukRummy.NuukRummy)state.Clone();
                after.Move(m);
                after.GetMeldedHand(state.CurrentPlayer, out _, out int penalty, out _);
                return penalty;
            })!;
        }
        return moves[0];
    }

    private Gamemode Play(Template template, Func<Gamemode, bool> done, string goal, Func<State, Move>? choose = null)
    {
        Tap(NameOf(template));
        Tap("New");
        Gamemode table = Table ?? throw new InvalidOperationException("no table started");
        Assert.True(RunUntil(() =>
        {
            if (!Quiet(table))
            {
                return false;
            }
            if (done(table))
            {
                return true;
            }
            State state = table.LiveState!;
            string move = state.GameOver ? Gamemode.NEXT_ROUND_MOVE_ID : (choose?.Invoke(state) ?? state.Moves[0]).MoveID;
            table.Move(move, Gamemode.EnforcePerspective.Yes, Gamemode.Animate.DontAnimate, Gamemode.DoTryWaitMove.Yes, Gamemode.DoSaveGame.Yes);
            return false;
        }), $"{NameOf(template)}: the match never reached {goal}");
        return table;
    }

    /// <summary>Saves and quits the running table from the in-game menu, as a person does.</summary>
    public void SaveAndQuit()
    {
        Tap("Menu");
        Tap("Save & Quit");
        Assert.True(RunUntil(() => AtMenu && !FadeTransition.I!.IsFading, 10), "the table never went");
    }

    /// <summary>A real save of the game at the first difficulty the dialog offers, made by playing the moves.</summary>
    public string PlayAndSave(Template template, int moves)
    {
        Gamemode table = Play(template, moves);
        string text = table.GetStats(Normal).SaveData.Val;
        SaveAndQuit();
        return text;
    }

    /// <summary>Opens the game's dialog and continues its saved match at the difficulty the dialog offers first.</summary>
    public void Continue(Template template)
    {
        Tap(NameOf(template));
        Tap("Continue");
    }

    /// <summary>
    /// What the table shows, settled: every card's place, side, tint and drawing order among its
    /// place's cards (a face-down card by its place alone), every label
    /// and button that shows. A computer player's passing remark and thinking seconds are not part of it.
    /// </summary>
    public string Seen(Gamemode table)
    {
        var lines = new List<string>();
        List<CardEffectBase> cards = table.SceneObject.GetComponentsInChildren<CardEffectBase>(includeInactive: true);
        foreach (CardEffectBase card in cards)
        {
            SpriteRenderer? sprite = card.spriteRenderer;
            System.Numerics.Vector3 at = card.TargetPosition;
            // What shows is the order among the cards of the same place, and of a face-down card not which card it is.
            int order = sprite?.SortingOrder ?? 0;
            int below = cards.Count(c => c.SceneObject.Parent == card.SceneObject.Parent && (c.spriteRenderer?.SortingOrder ?? 0) < order);
            string name = card.Shown ? card.SceneObject.Name : "a card";
            lines.Add(FormattableString.Invariant(
                $"card {name} in {card.SceneObject.Parent?.Name} {(card.SceneObject.ActiveInHierarchy ? "on" : "off")} {(card.Shown ? "up" : "down")} {sprite?.Colour} above {below} ({at.X:F2},{at.Y:F2})"));
        }
        foreach (WorldLabel label in table.SceneObject.GetComponentsInChildren<WorldLabel>())
        {
            if (!Remark(label.SceneObject))
            {
                lines.Add($"world label {label.SceneObject.Parent?.Name}/{label.SceneObject.Name}: {label.Text}");
            }
        }
        foreach (Label label in table.SceneObject.GetComponentsInChildren<Label>())
        {
            lines.Add($"label {label.SceneObject.Parent?.Name}/{label.SceneObject.Name}: {label.Text}");
        }
        lines.AddRange(host.VisibleButtons().Select(b => "button " + b.LabelText));
        return string.Join("\n", lines.Order(StringComparer.Ordinal));
    }

    private static bool Remark(SceneObject label)
    {
        for (SceneObject? o = label; o is not null; o = o.Parent)
        {
            if (o.Name.Contains("Bubble", StringComparison.OrdinalIgnoreCase) || o.Name == "Thinking")
            {
                return true;
            }
        }
        return false;
    }

    public static int SavedMoves(string text) => text == "" ? 0 : Read(text).moveIds.Length;

    public static Gamemode.Save Read(string text) => JsonSerializer.Deserialize<Gamemode.Save>(text, SaveJson)!;

    public static string Write(Gamemode.Save save) => JsonSerializer.Serialize(save, SaveJson);
}
