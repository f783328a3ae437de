using System.Numerics;
using System.Text.Json;
using App.Tests.Shell;
using CardTable.Host;
using ismcts;
using ismcts_games.Skat;

namespace App.Tests.Tables.Skat;

/// <summary>
/// The app's scene, headless, with the Skat table on its menu, and a person at it who reads the
/// screen: the buttons it shows and the cards where they lie. The computer players think for a
/// moment without a minimum of iterations, so a match of six deals takes seconds.
/// </summary>
public sealed class SkatHarness : IDisposable
{
    public const string RamschRow = "Play Ramsch when all pass?";

    public readonly ShellHarness shell;

    public SkatHarness(float thinkSeconds = 0.005f)
    {
        Difficulty[] difficulties = [new("Fast", thinkSeconds), new("Normal", thinkSeconds), new("Slow", thinkSeconds)];
        shell = new ShellHarness(
            beforeStart: () => SettingsModal.disableMinIterations.Val = true,
            difficulties: difficulties,
            tables: SkatTable.Template);
    }

    public HeadlessHost Host => shell.host;

    public SkatGamemode Table => (SkatGamemode)shell.Table!;

    public ismcts_games.Skat.Skat State => (ismcts_games.Skat.Skat)Table.LiveState!;

    public IEnumerable<SkatCard> Cards => Table.SceneObject.GetComponentsInChildren<SkatCard>(includeInactive: true);

    public SkatCard Card(string text) => Cards.Single(c => c.card.ToString() == text);

    public SkatCard CardInSlot(int slot) => Cards.Single(c => c.slot == slot);

    public IEnumerable<SkatScore> Scores => Table.SceneObject.GetComponentsInChildren<SkatScore>(includeInactive: true).OrderBy(s => s.perspective);

    public string ScoreText(int seat) => Scores.Single(s => s.perspective == seat).text!.Text;

    public string BidText => Table.SceneObject.GetComponentInChildren<SkatBid>(includeInactive: true)!.text!.Text;

    public Gamemode.Stats Stats => Table.GetStats(shell.controller.Difficulties[1]);

    private static readonly JsonSerializerOptions SaveJson = new() { IncludeFields = true };

    /// <summary>The moves of the match as its save holds them, written after every move.</summary>
    public string[] SavedMoves() =>
        Stats.SaveData.Val is { Length: > 0 } text ? JsonSerializer.Deserialize<Gamemode.Save>(text, SaveJson)!.moveIds : [];

    /// <summary>Opens Skat from the main menu and starts a new match with the chosen options, as a person would.</summary>
    public void StartMatch(bool ramsch = true, bool computersOnly = false)
    {
        shell.Tap("Skat");
        Choose(RamschRow, ramsch ? "Yes" : "No");
        Choose("Mode", computersOnly ? "CPU Only" : "Singleplayer");
        shell.Tap("New");
        Assert.IsType<SkatGamemode>(shell.Table);
    }

    /// <summary>Taps one option of a row of the game dialog.</summary>
    public void Choose(string row, string option)
    {
        RadioButtons buttons = shell.Row(row);
        int index = buttons.Options.ToList().IndexOf(option);
        Host.Tap(shell.CentreOf(buttons.Buttons[index].GetComponent<UiRect>()!));
        Assert.Equal(index, buttons.Active);
    }

    /// <summary>
    /// Taps the card where it shows: hands fan out to the right, each card covering the one before
    /// it but for a strip at its left, so the person aims at that strip.
    /// </summary>
    public void TapCard(SkatCard card)
    {
        Settle(card);
        CardEffectBase view = card.cardBase!;
        float strip = CardLook.IndexWidth * view.SceneObject.LossyScale.X;
        Host.TapWorld(view.SceneObject.Position - new Vector3(strip, 0, 0));
    }

    /// <summary>Runs frames until the card has eased to its place.</summary>
    public void Settle(SkatCard card) =>
        Assert.True(Host.RunUntil(() => Vector3.Distance(card.cardBase!.SceneObject.Position, card.cardBase.TargetPosition) < 0.01f, 3),
            $"the {card.card} never came to rest");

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

    /// <summary>Applies a move for whichever seat is to move, as the table applies a computer's answer.</summary>
    public void Play(string moveId) =>
        Assert.True(Table.Move(moveId, Gamemode.EnforcePerspective.No, Gamemode.Animate.Animate, Gamemode.DoTryWaitMove.No, Gamemode.DoSaveGame.Yes),
            $"{moveId} was refused; legal: {string.Join(", ", State.Moves.Select(m => m.MoveID))}");

    /// <summary>
    /// Runs the auction so that the seat becomes the declarer at 18: it calls or holds, every other
    /// seat passes. The human's own bids and passes go through the buttons.
    /// </summary>
    public void MakeDeclarer(int seat)
    {
        while (State.CurrentStage == ismcts_games.Skat.Skat.Stage.Bid)
        {
            bool mine = State.CurrentPlayer == seat;
            string move = !mine ? "pass" : State.FindMove("respond") is not null ? "respond" : State.Moves.First(m => m is Call).MoveID;
            Act(move);
        }
        Assert.Equal(seat, State.Declarer);
    }

    /// <summary>The human's moves through the buttons, the others' straight to the table.</summary>
    public void Act(string moveId)
    {
        if (State.CurrentPlayer == Table.Perspective)
        {
            TapMove(moveId);
        }
        else
        {
            Play(moveId);
        }
    }

    public void Dispose()
    {
        // A search still thinking stops with its table.
        foreach (SceneObject root in Host.Scene.Roots.ToArray())
        {
            root.Destroy();
        }
        shell.Dispose();
    }
}
