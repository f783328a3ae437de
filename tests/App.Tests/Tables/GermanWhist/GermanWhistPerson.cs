using System.Numerics;
using App.Tests.Shell;
using CardTable.Host;
using ismcts;
using ismcts_games.GermanWhist;
using Deal = ismcts_games.GermanWhist.GermanWhist;

namespace App.Tests.Tables.GermanWhist;

/// <summary>
/// The app's scene with the German Whist table on its menu, and a person who plays it the way a
/// person does: by tapping the cards where the table lays them out and pressing the buttons that
/// show. The computer player thinks for a moment with no minimum of iterations; frames are a
/// tenth of a second, so the table's one-second waits pass in ten frames.
/// </summary>
public sealed class GermanWhistPerson : IDisposable
{
    /// <summary>Half a card's width (1.33 units) less the strip of it that its right neighbour leaves showing (0.45).</summary>
    private const float ShowingStripCentre = 0.665f - 0.225f;

    public readonly ShellHarness shell;

    public GermanWhistPerson()
    {
        shell = new ShellHarness(beforeStart: () => SettingsModal.disableMinIterations.Val = true, tables: GermanWhistTable.Template);
        shell.host.FrameTime = 0.1f;
    }

    public HeadlessHost Host => shell.host;

    public GermanWhistGamemode Table => Assert.IsType<GermanWhistGamemode>(shell.Table);

    public Deal State => Assert.IsType<Deal>(Table.LiveState);

    public void Dispose()
    {
        // A search still thinking stops with its table.
        shell.Table?.SceneObject.Destroy();
        shell.Dispose();
    }

    /// <summary>Opens the game from the main menu, picks the mode and starts a new match.</summary>
    public GermanWhistGamemode StartNewMatch(bool computersOnly = false)
    {
        shell.Tap("German Whist");
        if (computersOnly)
        {
            shell.Tap("CPU Only");
        }
        shell.Tap("New");
        return Table;
    }

    public IEnumerable<GermanWhistCard> CardViews => Table.GetComponentsInChildren<GermanWhistCard>(includeInactive: true);

    public GermanWhistCard CardView(ismcts_games.Shared.French.Card card) => CardViews.Single(v => v.card == card);

    public string Line(int seat) => Table.GetComponentsInChildren<GermanWhistScore>().Single(s => s.perspective == seat).text!.Text;

    public string Info => Table.GetComponentInChildren<GermanWhistInfo>()!.text!.Text;

    /// <summary>The cards the human may play now, when it is the human's turn and nothing holds the table.</summary>
    public List<Play> Choices()
    {
        if (shell.Table is not GermanWhistGamemode table || table.Paused || FadeTransition.I!.IsFading)
        {
            return [];
        }
        Deal state = State;
        if (state.GameOver || state.CurrentPlayer != 0)
        {
            return [];
        }
        return state.Moves.OfType<Play>().ToList();
    }

    /// <summary>Runs frames until the human has a card to play, a button to press, or the time is up.</summary>
    public bool WaitForTurn(float maxSeconds = 20) =>
        RunUntil(() => Choices().Count > 0 || IsShowing("Next Round") || IsShowing("New Game"), maxSeconds);

    /// <summary>Runs frames until the condition holds, giving the computer player's thread room between frames; the patience is wall-clock time.</summary>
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
    public void Tap(GermanWhistCard view)
    {
        CardEffectBase card = view.cardBase!;
        // Cards ease to their places; a person taps where the card is seen.
        Assert.True(Host.RunUntil(() => Vector3.Distance(card.SceneObject.Position, card.TargetPosition) < 0.01f, 5), "the card never settled");
        Host.TapWorld(card.SceneObject.Position - card.SceneObject.Right * ShowingStripCentre);
    }

    public bool IsShowing(string caption) => Host.VisibleButtons().Any(b => b.LabelText == caption);

    /// <summary>The deal in short, for messages and for comparing two tables.</summary>
    public static string Print(Deal deal) => string.Join(" | ",
        $"round {deal.Round} stage {deal.CurrentStage} turn {deal.CurrentPlayer} trump {deal.Trump}",
        "hands " + string.Join(" / ", deal.Hands.Select(h => string.Join(" ", h.ToArray().Select(s => deal.Cards[s])))),
        "trick " + string.Join(" ", deal.Trick.Select(s => deal.Cards[s])),
        "stock " + deal.Stock.Count,
        "tricks " + string.Join(" ", deal.Tricks),
        "points " + string.Join(" ", deal.Points));
}
