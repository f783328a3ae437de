using System.Globalization;
using System.Numerics;
using System.Text.Json;
using App.Tests.Shell;
using CardTable.Host;
using ismcts;

namespace App.Tests.Tables.Shared;

/// <summary>
/// The app's scene, headless, with one table on its menu, and a person at it who plays the way a
/// person does: reading the screen, tapping cards where the table lays them out and pressing the
/// buttons that show. A table's own person says only what is its own: the game's name on the
/// menu, how to start a match, how to find its cards and which legal move to make.
/// <para>
/// The computer players think for no time at all and stop at the game's minimum of iterations:
/// a search bounded by the clock alone finds no move on a busy machine, and a computer that then
/// plays its first legal move leaves the person other choices. Frames are a tenth of a second, so
/// the tables' one-second waits pass in ten frames.
/// </para>
/// </summary>
public abstract class TablePerson<TTable, TState, TView> : IDisposable
    where TTable : Gamemode
    where TState : State
    where TView : Effect
{
    /// <summary>Half a card's width (1.33 units) less half the strip of it that its right neighbour leaves showing (0.45).</summary>
    protected const float ShowingStripCentre = 0.665f - 0.225f;

    /// <summary>
    /// How long the person waits for the table, in seconds of the machine's time: far beyond any
    /// computer's thinking even on a loaded machine, so that only a table that stalls runs it out.
    /// </summary>
    public const float Patience = 120;

    private static readonly JsonSerializerOptions SaveJson = new() { IncludeFields = true };

    public readonly ShellHarness shell;

    /// <param name="thinkSeconds">
    /// Longer than nothing only for a test that must act while the computers still think: it then
    /// drives the computers' seats itself.
    /// </param>
    protected TablePerson(Template template, float thinkSeconds = 0)
    {
        Difficulty[] difficulties = [new("Fast", thinkSeconds), new("Normal", thinkSeconds), new("Slow", thinkSeconds)];
        shell = new ShellHarness(difficulties: difficulties, tables: template);
        shell.host.FrameTime = 0.1f;
    }

    /// <summary>The game's caption on the main menu.</summary>
    public abstract string MenuName { get; }

    public HeadlessHost Host => shell.host;

    public TTable Table => Assert.IsType<TTable>(shell.Table);

    public TState State => Assert.IsType<TState>(Table.LiveState);

    /// <summary>Every card view of the table, those out of sight too.</summary>
    public IEnumerable<TView> CardViews => Table.SceneObject.GetComponentsInChildren<TView>(includeInactive: true);

    public Gamemode.Stats Stats => Table.GetStats(Table.Difficulty!);

    /// <summary>The deal in short, for messages and for comparing two tables.</summary>
    public abstract string Print(TState state);

    /// <summary>The card picture a view drives: the one on the view's own object.</summary>
    public virtual CardEffectBase Picture(TView view) => view.SceneObject.GetComponent<CardEffectBase>()!;

    /// <summary>The card a view stands for, as its text.</summary>
    protected abstract string CardText(TView view);

    /// <summary>
    /// Opens the game from the main menu, picks the options of its dialog and starts a new match.
    /// With computers only, the person watches.
    /// </summary>
    public virtual TTable StartNewMatch(bool computersOnly = false)
    {
        shell.Tap(MenuName);
        if (computersOnly)
        {
            shell.Tap("CPU Only");
        }
        shell.Tap("New");
        return Table;
    }

    /// <summary>One thing the person does on its turn, by a tap on a card or a button: a legal move the table's person chooses.</summary>
    public abstract void Act();

    public virtual void Dispose()
    {
        // A search still thinking stops with its table.
        shell.Table?.SceneObject.Destroy();
        shell.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// A new match as <see cref="StartNewMatch"/> starts it, but dealt from the seed: a person
    /// cannot choose the deal, so its saved match is given the seed and no moves, and continued.
    /// </summary>
    public TTable StartSeededMatch(int seed)
    {
        Gamemode.Stats stats = StartNewMatch().GetStats(Table.Difficulty!);
        shell.Tap("Menu");
        shell.Tap("Save & Quit");
        Gamemode.Save save = JsonSerializer.Deserialize<Gamemode.Save>(stats.SaveData.Val, SaveJson)!;
        save.seed = seed;
        save.moveIds = [];
        stats.SaveData.Val = JsonSerializer.Serialize(save, SaveJson);
        shell.Tap(MenuName);
        shell.Tap("Continue");
        Assert.Equal(seed, Table.Seed);
        return Table;
    }

    /// <summary>The moves of the match as its save holds them, written after every move.</summary>
    public string[] SavedMoves() =>
        Stats.SaveData.Val is { Length: > 0 } text ? JsonSerializer.Deserialize<Gamemode.Save>(text, SaveJson)!.moveIds : [];

    /// <summary>Taps one option of a row of the game dialog.</summary>
    public void Choose(string row, string option)
    {
        RadioButtons buttons = shell.Row(row);
        int index = buttons.Options.ToList().IndexOf(option);
        Host.Tap(shell.CentreOf(buttons.Buttons[index].GetComponent<UiRect>()!));
        Assert.Equal(index, buttons.Active);
    }

    /// <summary>True while the person is to move and nothing holds the table: no pause, no fade, no step of the table's own to come.</summary>
    public bool PersonToMove()
    {
        if (shell.Table is not TTable table || table.Paused || FadeTransition.I!.IsFading)
        {
            return false;
        }
        State state = State;
        return !state.GameOver && state.CurrentPlayer == table.Perspective && state.Moves.Length > 0
            && !state.Moves.Any(m => m.IsEnvironmentMove);
    }

    /// <summary>The person can act: its turn, and whatever it acts with is on the screen.</summary>
    public virtual bool MayAct() => PersonToMove();

    /// <summary>Runs frames until the person can act or a round button shows.</summary>
    public bool WaitForTurn() => RunUntil(() => MayAct() || IsShowing("Next Round") || IsShowing("New Game"));

    /// <summary>
    /// Runs frames until the condition holds, giving the computer players' threads room between
    /// frames. The patience is the machine's time: the frames run on while a computer thinks.
    /// </summary>
    public bool RunUntil(Func<bool> condition, float patience = Patience)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds >= patience)
            {
                return false;
            }
            Host.Step();
            Thread.Yield();
        }
        return true;
    }

    public bool IsShowing(string caption) => Host.VisibleButtons().Any(b => b.LabelText == caption);

    /// <summary>Taps a button the table has shown for at least a frame, as a person sees it.</summary>
    public void TapCaption(string caption)
    {
        Assert.True(Host.RunUntil(() => IsShowing(caption), 5), $"no button reads \"{caption}\"");
        Host.Step();
        Assert.True(Host.TapButton(caption), $"the button \"{caption}\" did not take the tap");
    }

    /// <summary>Taps the button that shows the move's name.</summary>
    public void TapMove(Move move) => TapCaption(move.PrivateNamePrior);

    /// <summary>Taps the button of the move legal now with that identifier.</summary>
    public void TapMove(string moveId)
    {
        Move move = State.FindMove(moveId) ?? throw new InvalidOperationException($"{moveId} is not legal now; legal: {string.Join(", ", State.Moves.Select(m => m.MoveID))}.");
        TapMove(move);
    }

    /// <summary>Taps the card where it is seen, once the table lies still.</summary>
    public virtual void Tap(TView view)
    {
        Settle();
        Host.TapWorld(AimAt(Picture(view)));
    }

    /// <summary>
    /// Runs frames until every card lies still: cards ease to their places and flip, and a card
    /// sliding or narrowing in its flip leaves its spot to its neighbour.
    /// </summary>
    public void Settle() => Assert.True(Host.RunUntil(() => CardViews.All(v => IsStill(Picture(v))), 5), "the cards never settled");

    /// <summary>Where a person taps the card: in a hand, on the strip its right neighbour leaves uncovered.</summary>
    protected virtual Vector3 AimAt(CardEffectBase card) => card.SceneObject.Position - card.SceneObject.Right * ShowingStripCentre;

    /// <summary>
    /// At its place, at its size and done turning over: a flip begins a frame after the card lands
    /// at full width with its old side up, so the side it shows is checked, not its width alone.
    /// </summary>
    protected static bool IsStill(CardEffectBase card) =>
        Vector3.Distance(card.SceneObject.Position, card.TargetPosition) < 0.01f
        && Vector3.Distance(card.SceneObject.LocalScale, Vector3.One) < 0.01f
        && card.spriteRenderer!.Sprite == (card.Shown ? card.ShownSprite : card.BackSprite);

    /// <summary>
    /// Only the cards the person may choose show plain and the others grey; a tap on a grey card
    /// changes nothing and leaves it in the hand.
    /// </summary>
    public void AssertOnlyChoosablePlain(IReadOnlyCollection<TView> hand, Func<TView, bool> choosable)
    {
        Assert.All(hand, v => Assert.Equal(choosable(v) ? Colour.White : Colour.Grey, Picture(v).spriteRenderer!.Colour));
        if (hand.FirstOrDefault(v => !choosable(v)) is not { } grey)
        {
            return;
        }
        string position = Print(State);
        Tap(grey);
        Assert.Equal(position, Print(State));
        Assert.True(Picture(grey).InHand, $"the tap on the grey {CardText(grey)} took it from the hand");
    }

    /// <summary>What the table shows: every card's place, side, tint and drawing order, and every label in sight.</summary>
    public virtual string Seen()
    {
        IEnumerable<string> cards = CardViews
            .OrderBy(CardText, StringComparer.Ordinal)
            .Select(v =>
            {
                CardEffectBase c = Picture(v);
                return string.Format(CultureInfo.InvariantCulture, "{0} {1} {2} {3} #{4} ({5:F2},{6:F2})",
                    CardText(v), c.SceneObject.Parent!.Name, c.Shown ? "up" : "down", c.spriteRenderer!.Colour,
                    c.spriteRenderer.SortingOrder, c.TargetPosition.X, c.TargetPosition.Y);
            });
        IEnumerable<string> labels = Table.SceneObject.GetComponentsInChildren<WorldLabel>(includeInactive: true)
            .Where(l => l.SceneObject.ActiveInHierarchy)
            .Select(l => l.SceneObject.Name + ": " + l.Text);
        return string.Join("\n", cards.Concat(labels));
    }

    /// <summary>One card as the table shows it: the card and its slot, the place it lies in, where, its drawing order, side and tint.</summary>
    protected string SlotLine(TView view, int slot)
    {
        CardEffectBase c = Picture(view);
        Vector3 at = c.TargetPosition;
        return string.Format(CultureInfo.InvariantCulture, "{0} slot {1} in {2} at {3:F2},{4:F2} #{5} {6} {7}",
            CardText(view), slot, c.SceneObject.Parent!.Name, at.X, at.Y, c.spriteRenderer!.SortingOrder, c.Shown ? "up" : "down", c.spriteRenderer.Colour);
    }

    /// <summary>The captions of the buttons in sight, one line each.</summary>
    protected IEnumerable<string> ButtonLines() => Host.VisibleButtons().Select(b => "button " + b.LabelText);

    /// <summary>What the table ends a match with: the end text for the person's result.</summary>
    public string EndText => Table.SceneObject.GetComponentInChildren<MetaButtons>()!.endText!.Text;
}
