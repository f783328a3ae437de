/// <summary>
/// One dialog's pause of a running game. It remembers the game it paused, so the pause is taken
/// back from that game and only once, whatever ran or quit in between: a pause count never goes
/// below zero, and a dialog never leaves a game paused after it closed.
/// </summary>
public sealed class PauseHold
{
    private GameController.IController? paused;

    public bool Holding => paused is not null;

    /// <summary>Pauses the game, unless this hold already pauses one or no game runs.</summary>
    public void Take(GameController.IController? game)
    {
        if (paused is not null || game is null)
        {
            return;
        }
        game.PauseCount++;
        paused = game;
    }

    public void Release()
    {
        if (paused is null)
        {
            return;
        }
        paused.PauseCount--;
        paused = null;
    }
}
