using System.Numerics;
using App.Tests.Shell;
using CardTable.Host;
using ismcts;
using ismcts_games.OhHell;
using Deal = ismcts_games.OhHell.OhHell;

namespace App.Tests.Tables.OhHell;

/// <summary>
/// The app's scene with the Oh Hell table on its menu, and a person who plays it the way a person
/// does: by pressing the bid buttons that show and tapping the cards where the table lays them
/// out. The computer players think for a moment with no minimum of iterations; frames are a tenth
/// of a second, so the table's one-second waits pass in ten frames.
/// </summary>
public sealed class OhHellPerson : IDisposable
{
    /// <summary>Half a card's width (1.33 units) less the strip of it that its right neighbour leaves showing (0.45).</summary>
    private const float ShowingStripCentre = 0.665f - 0.225f;

    public const string ReversedRow = "1 card round reversed";

    public readonly ShellHarness shell;

    public OhHellPerson()
    {
        shell = new ShellHarness(beforeStart: () => SettingsModal.disableMinIterations.Val = true, tables: OhHellTable.Template);
        shell.host.FrameTime = 0.1f;
    }

    public HeadlessHost Host => shell.host;

    public OhHellGamemode Table => Assert.IsType<OhHellGamemode>(shell.Table);

    public Deal State => Assert.IsType<Deal>(Table.LiveState);

    public void Dispose()
    {
        // A search still thinking stops with its table.
        shell.Table?.SceneObject.Destroy();
        shell.Dispose();
    }

    /// <summary>Opens the game from the main menu, picks the options and starts a new match.</summary>
    public OhHellGamemode StartNewMatch(bool reversed = true)
    {
        shell.Tap("Oh Well");
        RadioButtons row = shell.Row(ReversedRow);
        int index = row.Options.ToList().IndexOf(reversed ? "Yes" : "No");
        Host.Tap(shell.CentreOf(row.Buttons[index].GetComponent<UiRect>()!));
        Assert.Equal(index, row.Active);
        shell.Tap("New");
        return Table;
    }

    public IEnumerable<OhHellCard> CardViews => Table.GetComponentsInChildren<OhHellCard>(includeInactive: true);

    public OhHellCard CardInSlot(int slot) => CardViews.Single(v => v.slot == slot);

    public string BidLine(int seat) => Table.GetComponentsInChildren<OhHellScore>().Single(s => s.perspective == seat).text!.Text;

    public string Scoreboard => Table.GetComponentInChildren<OhHellScoreboard>()!.text!.Text;

    /// <summary>The human's legal moves now, when it is the human's turn and nothing holds the table.</summary>
    public List<Move> Choices()
    {
        if (shell.Table is not OhHellGamemode table || table.Paused || FadeTransition.I!.IsFading)
        {
            return [];
        }
        Deal state = State;
        if (state.GameOver || state.CurrentPlayer != 0)
        {
            return [];
        }
        return state.Moves.Where(m => !m.IsEnvironmentMove).ToList();
    }

    /// <summary>The captions of the move buttons that show.</summary>
    public List<string> MoveButtons() =>
        Table.GetComponentInChildren<MoveList>(includeInactive: true)!.SceneObject.ActiveInHierarchy
            ? Host.VisibleButtons().Select(b => b.LabelText ?? "").Where(t => t.StartsWith("Bid ", StringComparison.Ordinal)).ToList()
            : [];

    /// <summary>Runs frames until the human can act (a card to tap or a bid button showing), a round button shows, or the time is up.</summary>
    public bool WaitForTurn(float maxSeconds = 20) =>
        RunUntil(() =>
        {
            List<Move> choices = Choices();
            return (choices.Count > 0 && (choices[0] is not Bid || MoveButtons().Count == choices.Count))
                || IsShowing("Next Round") || IsShowing("New Game");
        }, maxSeconds);

    /// <summary>Runs frames until the condition holds, giving the computer players' threads room between frames; the patience is wall-clock time.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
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

    /// <summary>Taps the card where it shows in the human's hand: on the strip its right neighbour leaves uncovered.</summary>
    public void Tap(OhHellCard view)
    {
        CardEffectBase card = view.cardBase!;
        // Cards ease to their places; a person taps where the card is seen.
        Assert.True(Host.RunUntil(() => Vector3.Distance(card.SceneObject.Position, card.TargetPosition) < 0.01f, 5), "the card never settled");
        Host.TapWorld(card.SceneObject.Position - card.SceneObject.Right * ShowingStripCentre);
    }

    public bool IsShowing(string caption) => Host.VisibleButtons().Any(b => b.LabelText == caption);

    /// <summary>The deal in short, for messages and for comparing two tables.</summary>
    public static string Print(Deal deal) => string.Join(" | ",
        $"round {deal.Round} stage {deal.CurrentStage} turn {deal.CurrentPlayer}",
        "hands " + string.Join(" / ", deal.Hands.Select(h => string.Join(" ", h.ToArray().Select(s => deal.Cards[s])))),
        "trick " + string.Join(" ", deal.Trick.Select(s => deal.Cards[s])),
        "bids " + string.Join(" ", deal.Bids),
        "tricks " + string.Join(" ", deal.Tricks),
        "points " + string.Join(" ", deal.Points));
}
