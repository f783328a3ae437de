using System.Globalization;
using System.Text.Json;
using App.Tests.Shell;
using CardTable.Host;
using ismcts;
using Deal = ismcts_games.TexasHoldEm.TexasHoldEm;

namespace App.Tests.Tables.TexasHoldEm;

/// <summary>
/// The app's scene with the Texas Hold'Em table on its menu, and a person who plays it by pressing
/// the betting buttons that show. The computer players think for a moment with no minimum of
/// iterations; frames are a tenth of a second, so the dealer's one-second steps pass in ten frames.
/// </summary>
public sealed class TexasHoldEmPerson : IDisposable
{
    public readonly ShellHarness shell;

    public TexasHoldEmPerson(float thinkSeconds = 0.01f)
    {
        Difficulty[] difficulties = [new("Fast", thinkSeconds), new("Normal", thinkSeconds), new("Slow", thinkSeconds)];
        shell = new ShellHarness(beforeStart: () => SettingsModal.disableMinIterations.Val = true, difficulties: difficulties, tables: TexasHoldEmTable.Template);
        shell.host.FrameTime = 0.1f;
    }

    public HeadlessHost Host => shell.host;

    public TexasHoldEmGamemode Table => Assert.IsType<TexasHoldEmGamemode>(shell.Table);

    public Deal State => Assert.IsType<Deal>(Table.LiveState);

    public void Dispose()
    {
        // A search still thinking stops with its table.
        shell.Table?.SceneObject.Destroy();
        shell.Dispose();
    }

    /// <summary>Opens the game from the main menu, picks the number of hands and starts a new match.</summary>
    public TexasHoldEmGamemode StartNewMatch(string rounds = "5")
    {
        shell.Tap("Texas Hold'Em");
        RadioButtons row = shell.Row("Rounds");
        int index = row.Options.ToList().IndexOf(rounds);
        Host.Tap(shell.CentreOf(row.Buttons[index].GetComponent<UiRect>()!));
        Assert.Equal(rounds, shell.ChosenOption("Rounds"));
        shell.Tap("New");
        return Table;
    }

    private static readonly JsonSerializerOptions SaveJson = new() { IncludeFields = true };

    /// <summary>The moves of the match as its save holds them, written after every move.</summary>
    public string[] SavedMoves() =>
        Table.GetStats(Table.Difficulty!).SaveData.Val is { Length: > 0 } text ? JsonSerializer.Deserialize<Gamemode.Save>(text, SaveJson)!.moveIds : [];

    public IEnumerable<TexasHoldEmCard> CardViews => Table.GetComponentsInChildren<TexasHoldEmCard>(includeInactive: true);

    public TexasHoldEmCard CardInSlot(int slot) => CardViews.Single(v => v.slot == slot);

    public TexasHoldEmHint Hint(int seat) => Table.GetComponentsInChildren<TexasHoldEmHint>(includeInactive: true).Single(h => h.perspective == seat);

    public string RoundText => Table.GetComponentInChildren<TexasHoldEmRound>(includeInactive: true)!.text!.Text;

    public bool IsShowing(string caption) => Host.VisibleButtons().Any(b => b.LabelText == caption);

    /// <summary>The betting buttons the person sees now, in their order on the screen.</summary>
    public List<string> MoveButtons() =>
        Host.VisibleButtons().Where(b => b.GetComponentInParent<MoveList>() is not null).Select(b => b.LabelText).ToList();

    /// <summary>Whether every chip has landed: the stacks show what they hold.</summary>
    public bool ChipsAtRest => Table.GetComponentsInChildren<ChipStackBase>(includeInactive: true).All(s => !s.Flying);

    /// <summary>Runs frames until the person has a button to press or the time is up; the patience is wall-clock time.</summary>
    public bool WaitForTurn(float maxSeconds = 30) =>
        RunUntilWall(() => !FadeTransition.I!.IsFading && !Table.Paused
            && (MoveButtons().Count > 0 || IsShowing("Next Round") || IsShowing("New Game")), maxSeconds);

    public bool RunUntilWall(Func<bool> condition, float maxSeconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds >= maxSeconds)
            {
                return false;
            }
            Host.Step();
            Thread.Yield();
        }
        return true;
    }

    /// <summary>Presses the button that reads the caption.</summary>
    public void Press(string caption) => Assert.True(Host.TapButton(caption), $"the button \"{caption}\" did not take the tap");

    /// <summary>A line for a failed assertion: the hand as the rules hold it.</summary>
    public static string Describe(Deal deal) => string.Format(CultureInfo.InvariantCulture,
        "round {0} stage {1} turn {2} chips {3} bets {4} pot {5} status {6} moves {7}",
        deal.Round, deal.CurrentStage, deal.CurrentPlayer, string.Join(",", deal.Chips), string.Join(",", deal.Bets), deal.Pot,
        string.Join(",", deal.Status), string.Join(",", deal.Moves.Select(m => m.MoveID)));

    /// <summary>What the table shows: each card's place, side and tint; every label and stack; the buttons offered.</summary>
    public string Seen()
    {
        var lines = new List<string>();
        foreach (TexasHoldEmCard card in CardViews.OrderBy(c => c.card.ToString(), StringComparer.Ordinal))
        {
            CardEffectBase view = card.cardBase!;
            System.Numerics.Vector3 at = view.TargetPosition;
            lines.Add(string.Format(CultureInfo.InvariantCulture, "{0} slot {1} in {2} at {3:F2},{4:F2} #{5} {6} {7}",
                card.card, card.slot, card.SceneObject.Parent!.Name, at.X, at.Y, view.spriteRenderer!.SortingOrder,
                view.Shown ? "up" : "down", view.spriteRenderer.Colour));
        }
        lines.AddRange(Table.GetComponentsInChildren<ChipStackBase>(includeInactive: true)
            .Select(s => $"{s.SceneObject.Name} {s.amount} '{s.text!.Text}' {s.spriteRenderer!.Enabled}"));
        lines.AddRange(Table.GetComponentsInChildren<TexasHoldEmHint>(includeInactive: true)
            .Select(h => $"hint {h.perspective} '{h.text!.Text}' {h.text.Colour} {h.handShown}"));
        lines.Add("round '" + RoundText + "'");
        lines.AddRange(Host.VisibleButtons().Select(b => "button " + b.LabelText));
        return string.Join("\n", lines);
    }
}
