using CardTable.Host;

/// <summary>
/// The in-game menu. While its panel is shown the running game is paused; it offers a new match
/// with the same setup, saving and quitting, and quitting without saving.
/// </summary>
public sealed class GameMenuModal : Component
{
    public GameController? controller;

    public Modal? modal;

    private readonly PauseHold pause = new();

    public bool Pausing => pause.Holding;

    public void Modal_OnChange(bool value)
    {
        if (value)
        {
            pause.Take(controller?.CurrentGame);
        }
        else
        {
            pause.Release();
        }
    }

    public void NewGame() => controller?.CurrentGame?.NewGameSameSetup();

    public void SaveAndQuit() => controller?.CurrentGame?.Quit(true);

    public void QuitWithoutSaving() => controller?.CurrentGame?.Quit(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (modal is not null)
        {
            modal.OnChange += Modal_OnChange;
        }
    }

    protected override void OnRemove()
    {
        if (modal is not null)
        {
            modal.OnChange -= Modal_OnChange;
        }
        pause.Release();
        base.OnRemove();
    }
}
