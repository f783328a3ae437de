using CardTable.Host;
using ismcts;

/// <summary>
/// The panel shown when a deal ends: the round-over buttons while the match goes on, the
/// game-over buttons and a closing line once it is over. Hidden while a deal runs.
/// </summary>
public sealed class MetaButtons : Effect
{
    /// <summary>Shown only once the match is over; they carry the buttons bound to <see cref="NewGame"/> and <see cref="Quit"/>.</summary>
    public SceneObject[] GameOverButtons = [];

    /// <summary>Shown only when a deal is over and another follows; they carry the button bound to <see cref="NextRound"/>.</summary>
    public SceneObject[] RoundOverButtons = [];

    /// <summary>The closing line of the match.</summary>
    public Label? endText;

    /// <summary>A deal shown from its start is running; one shown as it stands may be over already (a continued match).</summary>
    public override void OnInfo(State state, PixelImage?[] avatars, string[] names, int player) => Show(state, player);

    public override void OnMove(State oldState, Move move, State newState, int player, Gamemode.Animate animate) => Show(newState, player);

    private void Show(State newState, int player)
    {
        SceneObject.SetActive(newState.GameOver);
        if (!newState.GameOver)
        {
            return;
        }
        bool matchOver = newState.NextRound() is null;
        foreach (SceneObject o in GameOverButtons)
        {
            o.SetActive(matchOver);
        }
        foreach (SceneObject o in RoundOverButtons)
        {
            o.SetActive(!matchOver);
        }
        // Another deal follows: the closing line stays as it was.
        if (!matchOver || endText is null)
        {
            return;
        }
        // Computers only: there is nobody to tell.
        if (player < 0)
        {
            endText.SceneObject.SetActive(false);
            return;
        }
        endText.SceneObject.SetActive(true);
        if (Game.GetWinners(newState).Contains(player))
        {
            endText.Text = "You win!";
            SoundPlayer.Play(SoundPlayer.Win);
        }
        else
        {
            endText.Text = "Too bad...";
        }
    }

    public void NewGame()
    {
        Game.NewGameSameSetup();
        SceneObject.SetActive(false);
    }

    public void Quit()
    {
        Game.Quit(false);
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Asks for the next deal. The panel goes only when the table took the request; one it refused
    /// (a tutorial open, another fade under way) leaves the buttons there to press again.
    /// </summary>
    public void NextRound()
    {
        if (TryMove(Gamemode.NEXT_ROUND_MOVE_ID))
        {
            SceneObject.SetActive(false);
        }
    }
}
