using System.Numerics;
using App.Tests.Shell;
using App.Tests.Tables.BlackLady;
using CardTable.Host;
using ismcts;
using ismcts_games.FrenchTarot;

namespace App.Tests.Tables.FrenchTarot;

/// <summary>
/// The app's scene with the French Tarot table on its menu, and a person who plays it the way a
/// person does: by tapping the cards where the table lays them out and pressing the buttons that
/// show. The computer players think for a moment with no minimum of iterations; frames are a
/// tenth of a second, so the table's waits (a second for a trick, five to read the chien) pass quickly.
/// </summary>
public sealed class FrenchTarotPerson : IDisposable
{
    /// <summary>Half a card's width (1.33 units) less the strip of it that its right neighbour leaves showing (0.45).</summary>
    private const float ShowingStripCentre = 0.665f - 0.225f;

    /// <summary>From a card's centre up to the middle of its top strip, which the row below leaves showing (0.6 of 1.87).</summary>
    private const float TopStripCentre = 0.935f - 0.3f;

    public readonly ShellHarness shell;

    public FrenchTarotPerson()
    {
        shell = new ShellHarness(beforeStart: () => SettingsModal.disableMinIterations.Val = true, tables: FrenchTarotTable.Template);
        shell.host.FrameTime = 0.1f;
    }

    public HeadlessHost Host => shell.host;

    public FrenchTarotGamemode Table => Assert.IsType<FrenchTarotGamemode>(shell.Table);

    public ismcts_games.FrenchTarot.FrenchTarot State => Assert.IsType<ismcts_games.FrenchTarot.FrenchTarot>(Table.LiveState);

    public IEnumerable<FrenchTarotCard> CardViews => Table.GetComponentsInChildren<FrenchTarotCard>(includeInactive: true);

    public FrenchTarotCard CardView(ismcts_games.Shared.Tarot.Card card) => CardViews.Single(v => v.card == card);

    public FrenchTarotScoreboard Scoreboard => Table.GetComponentInChildren<FrenchTarotScoreboard>(includeInactive: true)!;

    public string TitleText => Table.GetComponentInChildren<FrenchTarotTitle>(includeInactive: true)!.text!.Text;

    public string ScoreText(int seat) =>
        Table.GetComponentsInChildren<FrenchTarotScore>(includeInactive: true).Single(s => s.perspective == seat).text!.Text;

    public void Dispose()
    {
        // A search still thinking stops with its table.
        shell.Table?.SceneObject.Destroy();
        shell.Dispose();
    }

    /// <summary>Opens the game from the main menu, picks the options and starts a new match.</summary>
    public FrenchTarotGamemode StartNewMatch(bool softShuffle = true, bool computersOnly = false)
    {
        shell.Tap("French Tarot");
        Choose("Soft Shuffle", softShuffle ? "Yes" : "No");
        Choose("Mode", computersOnly ? "CPU Only" : "Singleplayer");
        shell.Tap("New");
        return Table;
    }

    /// <summary>Taps one option of a row of the game dialog.</summary>
    public void Choose(string row, string option)
    {
        RadioButtons buttons = shell.Row(row);
        int index = buttons.Options.ToList().IndexOf(option);
        Host.Tap(shell.CentreOf(buttons.Buttons[index].GetComponent<UiRect>()!));
        Assert.Equal(index, buttons.Active);
    }

    /// <summary>Whether the table waits for the person: its turn, no pause, no fade, no step of the table's own to come.</summary>
    public bool PersonToMove()
    {
        if (shell.Table is not FrenchTarotGamemode table || table.Paused || FadeTransition.I!.IsFading)
        {
            return false;
        }
        ismcts_games.FrenchTarot.FrenchTarot state = State;
        return !state.GameOver && state.CurrentPlayer == table.Perspective && !state.Moves.Any(m => m.IsEnvironmentMove);
    }

    /// <summary>Runs frames until the person has something to do, or the time is up.</summary>
    public bool WaitForTurn(float maxSeconds = 30) =>
        shell.RunUntilWall(() => PersonToMove() || IsShowing("Next Round") || IsShowing("New Game"), maxSeconds);

    /// <summary>
    /// Taps the card where it shows in the person's hand: near the top of the strip its right
    /// neighbour leaves uncovered, which the row below leaves uncovered too.
    /// </summary>
    public void Tap(FrenchTarotCard view)
    {
        CardEffectBase card = view.cardBase!;
        // Cards ease to their places; a person taps where the card is seen.
        Assert.True(Host.RunUntil(() => Vector3.Distance(card.SceneObject.Position, card.TargetPosition) < 0.01f, 5), "the card never settled");
        SceneObject obj = card.SceneObject;
        Host.TapWorld(obj.Position - obj.Right * ShowingStripCentre + obj.Up * TopStripCentre);
    }

    /// <summary>Taps the visible button that shows the move's name.</summary>
    public void TapMove(Move move)
    {
        Assert.True(Host.RunUntil(() => IsShowing(move.PrivateNamePrior), 5), $"no button reads \"{move.PrivateNamePrior}\"");
        Assert.True(Host.TapButton(move.PrivateNamePrior), $"the button \"{move.PrivateNamePrior}\" did not take the tap");
    }

    public bool IsShowing(string caption) => Host.VisibleButtons().Any(b => b.LabelText == caption);

    /// <summary>The card a card move stands for.</summary>
    public static ismcts_games.Shared.Tarot.Card CardOf(Move move) => move switch
    {
        PlayCard play => play.card,
        DiscardChien discard => discard.card,
        _ => throw new ArgumentException("not a card move: " + move.MoveID),
    };
}
