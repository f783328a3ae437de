using System.Numerics;
using App.Tests.Shell;
using CardTable.Host;
using ismcts;
using ismcts_games.BlackLady;

namespace App.Tests.Tables.BlackLady;

/// <summary>
/// The app's scene with the Black Lady table on its menu, and a person who plays it the way a
/// person does: by tapping the cards where the table lays them out and pressing the buttons that
/// show. The computer players think for a moment with no minimum of iterations; frames are a
/// tenth of a second, so the table's one-second waits pass in ten frames.
/// </summary>
public sealed class BlackLadyPerson : IDisposable
{
    /// <summary>Half a card's width (1.33 units) less the strip of it that its right neighbour leaves showing (0.45).</summary>
    private const float ShowingStripCentre = 0.665f - 0.225f;

    public readonly ShellHarness shell;

    public BlackLadyPerson()
    {
        shell = new ShellHarness(beforeStart: () => SettingsModal.disableMinIterations.Val = true, tables: BlackLadyTable.Template);
        shell.host.FrameTime = 0.1f;
    }

    public HeadlessHost Host => shell.host;

    public BlackLadyGamemode Table => Assert.IsType<BlackLadyGamemode>(shell.Table);

    public ismcts_games.BlackLady.BlackLady State => Assert.IsType<ismcts_games.BlackLady.BlackLady>(Table.LiveState);

    public void Dispose()
    {
        // A search still thinking stops with its table.
        shell.Table?.SceneObject.Destroy();
        shell.Dispose();
    }

    /// <summary>Opens the game from the main menu, picks the mode and starts a new match.</summary>
    public BlackLadyGamemode StartNewMatch(bool computersOnly = false)
    {
        shell.Tap("Hearts");
        if (computersOnly)
        {
            shell.Tap("CPU Only");
        }
        shell.Tap("New");
        return Table;
    }

    public BlackLadyCard CardView(ismcts_games.Shared.French.Card card) =>
        Table.GetComponentsInChildren<BlackLadyCard>(includeInactive: true).Single(v => v.card == card);

    public IEnumerable<BlackLadyCard> CardViews => Table.GetComponentsInChildren<BlackLadyCard>(includeInactive: true);

    /// <summary>The cards the human may tap now: the legal passes or plays, when it is the human's turn and nothing holds the table.</summary>
    public List<Move> Choices()
    {
        if (shell.Table is not BlackLadyGamemode table || table.Paused || FadeTransition.I!.IsFading)
        {
            return [];
        }
        ismcts_games.BlackLady.BlackLady state = State;
        if (state.GameOver || state.CurrentPlayer != 0)
        {
            return [];
        }
        return state.Moves.Where(m => m is Pass or PlayCard).ToList();
    }

    /// <summary>Runs frames until the human has a card to choose, a button to press, or the time is up.</summary>
    public bool WaitForTurn(float maxSeconds = 20) =>
        shell.RunUntilWall(() => Choices().Count > 0 || IsShowing("Next Round") || IsShowing("New Game"), maxSeconds);

    /// <summary>Taps the card where it shows in the human's hand: on the strip its right neighbour leaves uncovered.</summary>
    public void Tap(BlackLadyCard view)
    {
        CardEffectBase card = view.cardBase!;
        // Cards ease to their places and turn over narrowing to nothing; a person taps the card once it lies still.
        Assert.True(Host.RunUntil(() => Vector3.Distance(card.SceneObject.Position, card.TargetPosition) < 0.01f
            && Vector3.Distance(card.SceneObject.LocalScale, Vector3.One) < 0.01f, 5), "the card never settled");
        Host.TapWorld(card.SceneObject.Position - card.SceneObject.Right * ShowingStripCentre);
    }

    public bool IsShowing(string caption) => Host.VisibleButtons().Any(b => b.LabelText == caption);

    public static ismcts_games.Shared.French.Card CardOf(Move move) => move switch
    {
        Pass pass => pass.card,
        PlayCard play => play.card,
        _ => throw new ArgumentException("not a card move: " + move.MoveID),
    };
}

public static class ShellHarnessWall
{
    /// <summary>Runs frames until the condition holds, giving the computer players' threads room between frames; the patience is wall-clock time.</summary>
    public static bool RunUntilWall(this ShellHarness shell, Func<bool> condition, float maxSeconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds >= maxSeconds)
            {
                return false;
            }
            shell.host.Step();
            Thread.Yield();
        }
        return true;
    }
}
