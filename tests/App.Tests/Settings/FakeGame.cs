namespace App.Tests.Settings;

/// <summary>A running game that is nothing but its figures, for the shell's controls that only look at it.</summary>
public sealed class FakeGame : GameController.IController
{
    public bool CanUndo => false;

    public int PauseCount { get; set; }

    public GameController.IController.IPS LastIPS { get; set; }

    public void Quit(bool save)
    {
    }

    public void NewGameSameSetup()
    {
    }

    public void Undo()
    {
    }
}
