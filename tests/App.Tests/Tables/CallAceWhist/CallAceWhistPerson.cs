using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using App.Tests.Shell;
using CardTable.Host;
using ismcts;
using Deal = ismcts_games.CallAceWhist.CallAceWhist;

namespace App.Tests.Tables.CallAceWhist;

/// <summary>
/// The app's scene, headless, with the Call-Ace Whist table on its menu, and a person at it who
/// reads the screen: the buttons it shows and the cards where they lie. The computer players
/// think for no time at all and stop at the game's minimum of iterations: a search bounded by time
/// alone finds no move at all on a busy machine, and a computer that then plays its first legal
/// move bids otherwise and leaves the person other choices. Frames are a tenth of a second, so the
/// table's one-second waits pass in ten frames.
/// </summary>
public sealed class CallAceWhistPerson : IDisposable
{
    /// <summary>Half a card's width (1.33 units) less half the strip of it that its right neighbour leaves showing (0.45).</summary>
    private const float ShowingStripCentre = 0.665f - 0.225f;

    private static readonly JsonSerializerOptions SaveJson = new() { IncludeFields = true };

    public readonly ShellHarness shell;

    public CallAceWhistPerson()
    {
        Difficulty[] difficulties = [new("Fast", 0f), new("Normal", 0f), new("Slow", 0f)];
        shell = new ShellHarness(difficulties: difficulties, tables: CallAceWhistTable.Template);
        shell.host.FrameTime = 0.1f;
    }

    public HeadlessHost Host => shell.host;

    public CallAceWhistGamemode Table => Assert.IsType<CallAceWhistGamemode>(shell.Table);

    public Deal State => Assert.IsType<Deal>(Table.LiveState);

    public IEnumerable<CallAceWhistCard> Cards => Table.SceneObject.GetComponentsInChildren<CallAceWhistCard>(includeInactive: true);

    public CallAceWhistCard CardInSlot(int slot) => Cards.Single(c => c.slot == slot);

    public IEnumerable<CallAceWhistScore> Lines =>
        Table.SceneObject.GetComponentsInChildren<CallAceWhistScore>(includeInactive: true).OrderBy(s => s.perspective);

    public string LineText(int seat) => Lines.Single(s => s.perspective == seat).text!.Text;

    public string InfoText => Table.SceneObject.GetComponentInChildren<CallAceWhistInfo>(includeInactive: true)!.text!.Text;

    public Gamemode.Stats Stats => Table.GetStats(shell.controller.Difficulties[1]);

    public void Dispose()
    {
        // A search still thinking stops with its table.
        shell.Table?.SceneObject.Destroy();
        shell.Dispose();
    }

    /// <summary>Opens the game from the main menu and starts a new match, as a person would.</summary>
    public CallAceWhistGamemode StartMatch()
    {
        shell.Tap("Call-Ace Whist");
        shell.Tap("New");
        return Table;
    }

    /// <summary>The moves of the match as its save holds them, written after every move.</summary>
    public string[] SavedMoves() =>
        Stats.SaveData.Val is { Length: > 0 } text ? JsonSerializer.Deserialize<Gamemode.Save>(text, SaveJson)!.moveIds : [];

    /// <summary>True while the human is to move and nothing holds the table.</summary>
    public bool PersonToMove()
    {
        if (shell.Table is not CallAceWhistGamemode table || table.Paused || FadeTransition.I!.IsFading)
        {
            return false;
        }
        Deal state = State;
        return !state.GameOver && state.CurrentPlayer == 0 && state.Moves.Length > 0 && !state.Moves.Any(m => m.IsEnvironmentMove);
    }

    /// <summary>Runs frames until the human has something to do, giving the computer players' threads room between frames.</summary>
    public void WaitForTurn(float maxSeconds = 30)
    {
        var watch = Stopwatch.StartNew();
        while (!(PersonToMove() || ShowsButton("Next Round") || ShowsButton("New Game")))
        {
            Assert.True(watch.Elapsed.TotalSeconds < maxSeconds, "the table never came to the person: " + Describe(State));
            Host.Step();
            Thread.Yield();
        }
    }

    /// <summary>Taps the card where it shows: on the strip its right neighbour leaves uncovered.</summary>
    public void TapCard(CallAceWhistCard view)
    {
        CardEffectBase card = view.cardBase!;
        // Cards ease to their places, a won trick's over the hand to its pile; a person waits for them and taps where the card is seen.
        Assert.True(Host.RunUntil(() => Cards.All(Settled), 5), "the cards never settled");
        Host.TapWorld(card.SceneObject.Position - card.SceneObject.Right * ShowingStripCentre * card.SceneObject.LossyScale.X);
    }

    /// <summary>
    /// At its place, at its size and done turning over: a flip begins a frame after the card lands
    /// at full width with its old side up, so the side it shows is checked, not its width alone.
    /// </summary>
    private static bool Settled(CallAceWhistCard card) =>
        Vector3.Distance(card.SceneObject.Position, card.cardBase!.TargetPosition) < 0.01f
        && Vector3.Distance(card.SceneObject.LocalScale, Vector3.One) < 0.01f
        && card.cardBase.spriteRenderer!.Sprite == (card.cardBase.Shown ? card.cardBase.ShownSprite : card.cardBase.BackSprite);

    /// <summary>Taps the visible button that shows the move's name.</summary>
    public void TapMove(string moveId)
    {
        Move move = State.FindMove(moveId) ?? throw new InvalidOperationException($"{moveId} is not legal now; legal: {string.Join(", ", State.Moves.Select(m => m.MoveID))}.");
        TapCaption(move.PrivateNamePrior);
    }

    /// <summary>Taps a button the table has shown for at least a frame, as a person sees it.</summary>
    public void TapCaption(string caption)
    {
        Assert.True(Host.RunUntil(() => ShowsButton(caption), 5), $"no button reads \"{caption}\"");
        Host.Step();
        Assert.True(Host.TapButton(caption), $"the button \"{caption}\" did not take the tap");
    }

    public bool ShowsButton(string caption) => Host.VisibleButtons().Any(b => b.LabelText == caption);

    /// <summary>Everything the table shows: where each card lies, face and tint; the labels; the buttons offered.</summary>
    public string TableText()
    {
        var lines = new List<string> { Describe(State), "info " + InfoText };
        lines.AddRange(Lines.Select(s => $"line {s.perspective} {s.text!.Text}"));
        foreach (CallAceWhistCard card in Cards.OrderBy(c => c.slot))
        {
            CardEffectBase view = card.cardBase!;
            Vector3 at = view.TargetPosition;
            lines.Add(string.Format(CultureInfo.InvariantCulture, "{0} slot {1} in {2} at {3:F2},{4:F2} #{5} {6} {7} tap {8}",
                card.card, card.slot, card.SceneObject.Parent!.Name, at.X, at.Y, view.spriteRenderer!.SortingOrder,
                view.Shown ? "up" : "down", view.spriteRenderer.Colour, card.clickMove ?? "-"));
        }
        lines.AddRange(Host.VisibleButtons().Select(b => "button " + b.LabelText));
        return string.Join("\n", lines);
    }

    public static string Describe(Deal state) =>
        $"round {state.Round} stage {state.CurrentStage} turn {state.CurrentPlayer} declarer {state.Declarer} partner {state.Partner} "
        + $"bid {state.Bid} trump {state.Trump} points {string.Join(",", state.Points)} moves {string.Join(",", state.Moves.Select(m => m.MoveID))}";
}
