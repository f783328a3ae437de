/*
 * Drives the menu shown during a game and checks the pauses that it and the settings dialog place
 * on the match. Pauses are counted: each open dialog holds one, and the game accepts moves again
 * when the count is back at zero. Most tests start a match by tapping, open and close dialogs, and
 * read PauseCount after each change. The cases where a menu stays open while games end or begin
 * check that it gives back a pause only to the game it took it from.
 */
using CardTable.Host;

namespace App.Tests.Shell;

public sealed class GameMenuTests
{
    /// <summary>
    /// Goes through the main menu as a player would, so no dialog may be covering the buttons.
    /// </summary>
    private static Gamemode StartCountdown(ShellHarness shell)
    {
        shell.Tap("Countdown");
        shell.Tap("New");
        return shell.Table!;
    }

    /// <summary>As the dialog's buttons do, for when a dialog left open covers them.</summary>
    private static Gamemode StartDirectly(ShellHarness shell, bool continueGame)
    {
        // Show tells the dialog which game it is for, so it has to come before either button's
        // action.
        shell.Dialog.Show(shell.controller, CountdownTable.Template);
        if (continueGame)
        {
            shell.Dialog.ContinueGame();
        }
        else
        {
            shell.Dialog.NewGame();
        }
        shell.Settle();
        return shell.Table!;
    }

    [Fact]
    public void TheMenuPausesTheGameWhileItIsShownAndOnlyOnce()
    {
        using var shell = new ShellHarness();
        Gamemode table = StartCountdown(shell);

        shell.Tap("Menu");
        Assert.Equal(1, table.PauseCount);
        // A paused game refuses the move by returning false. The move itself is legal: the
        // settings test makes the same one once the pause is over.
        Assert.False(table.Move("take_1", Gamemode.EnforcePerspective.Yes, Gamemode.Animate.Animate, Gamemode.DoTryWaitMove.No, Gamemode.DoSaveGame.No));
        shell.GameMenu.modal!.Show(true);
        Assert.Equal(1, table.PauseCount);

        shell.Tap("Resume");
        Assert.Equal(0, table.PauseCount);
        // Hiding a hidden menu must release nothing, or the count would fall to -1.
        shell.GameMenu.modal.Hide(true);
        Assert.Equal(0, table.PauseCount);
    }

    [Fact]
    public void TheMenuOpensTheSettingsWhichHoldTheGameUntilTheyCloseAndChangeItMidMatch()
    {
        using var shell = new ShellHarness();
        Gamemode table = StartCountdown(shell);
        SettingsModal settings = shell.Scene.FindComponent<SettingsModal>()!;
        // Records the count at every change of either dialog: 1 when the menu opens, 2 when the
        // settings open over it, 1 when the menu closes.
        var pauses = new List<int>();
        settings.modal!.OnChange += _ => pauses.Add(table.PauseCount);
        shell.GameMenu.modal!.OnChange += _ => pauses.Add(table.PauseCount);

        shell.Tap("Menu");
        shell.Tap("Settings");

        Assert.True(settings.modal.Shown);
        Assert.False(shell.GameMenu.modal.Shown);
        // The settings took their pause before the menu gave its own back: the game never ran in between.
        Assert.Equal([1, 2, 1], pauses);
        Assert.Equal(1, table.PauseCount);
        Assert.False(table.Move("take_1", Gamemode.EnforcePerspective.Yes, Gamemode.Animate.Animate, Gamemode.DoTryWaitMove.No, Gamemode.DoSaveGame.No));

        RadioButtons sound = settings.Rows.Single(r => r.label!.Text == "Sound");
        shell.host.Tap(shell.CentreOf(sound.Buttons[1].SceneObject.Rect()));
        Assert.False(SettingsModal.sound.Val);

        settings.modal.Hide(true);
        shell.Settle();
        Assert.Equal(0, table.PauseCount);
        Assert.True(table.Move("take_1", Gamemode.EnforcePerspective.Yes, Gamemode.Animate.Animate, Gamemode.DoTryWaitMove.No, Gamemode.DoSaveGame.No));
    }

    [Fact]
    public void WhileTheMenuIsOpenTheControlsUnderItCannotBeReached()
    {
        using var shell = new ShellHarness();
        StartCountdown(shell);
        shell.Tap("Menu");

        // The tap lands on the menu's backdrop, which closes the menu instead.
        Assert.False(shell.host.TapButton("Menu"));
        shell.Settle();
        Assert.False(shell.GameMenu.modal!.Shown);
    }

    [Fact]
    public void NewGameRestartsTheMatchAndEndsThePause()
    {
        using var shell = new ShellHarness();
        Gamemode table = StartCountdown(shell);
        Assert.True(table.Move("take_2", Gamemode.EnforcePerspective.Yes, Gamemode.Animate.Animate, Gamemode.DoTryWaitMove.No, Gamemode.DoSaveGame.Yes));
        // Copied now because the restart reuses the same table object, whose Seed then holds the
        // new value.
        int seed = table.Seed;

        shell.Tap("Menu");
        shell.Tap("New Game");

        Assert.Same(table, shell.Table);
        Assert.Equal(0, table.PauseCount);
        Assert.NotEqual(seed, table.Seed);
    }

    /// <summary>
    /// Both buttons end the match in the same way; they differ only in whether save data remains
    /// for that difficulty.
    /// </summary>
    [Theory]
    [InlineData("Save & Quit", true)]
    [InlineData("Quit Without Saving", false)]
    public void QuittingFromTheMenuReturnsToTheMainMenu(string caption, bool kept)
    {
        using var shell = new ShellHarness();
        Gamemode table = StartCountdown(shell);

        shell.Tap("Menu");
        shell.Tap(caption);

        Assert.True(table.SceneObject.IsDestroyed);
        Assert.Null(shell.controller.CurrentGame);
        Assert.True(shell.controller.mainMenu!.ActiveSelf);
        Assert.False(shell.GameMenu.Pausing);
        Assert.Equal(kept, table.GetStats(table.Difficulty!).HasSaveData);
    }

    [Fact]
    public void AMenuLeftOpenAcrossAQuitNeverTakesAPauseFromTheNextGame()
    {
        using var shell = new ShellHarness();
        Gamemode first = StartCountdown(shell);
        Modal menu = shell.GameMenu.modal!;
        menu.Show(false);
        // Quitting directly goes past the menu's own buttons, so the menu stays open. The save
        // made here is what the second match continues from.
        first.Quit(true);
        shell.Settle();

        // The menu is still up when the next match starts; closing it must not unpause what it never paused.
        Gamemode second = StartDirectly(shell, continueGame: true);
        Assert.NotSame(first, second);
        menu.Hide(false);

        Assert.Equal(0, second.PauseCount);
        // Opening the menu once more shows that it is not stuck on the first game and now pauses
        // the second.
        menu.Show(false);
        Assert.Equal(1, second.PauseCount);
        menu.Hide(false);
        Assert.Equal(0, second.PauseCount);
    }

    [Fact]
    public void AMenuOpenedWithNoGameRunningTakesNoPauseAndReleasesNone()
    {
        using var shell = new ShellHarness();
        Modal menu = shell.GameMenu.modal!;
        // No game is running yet, so there is nothing to pause. When the menu closes over the game
        // started next, that game's count must stay at 0 and not drop to -1.
        menu.Show(false);
        Gamemode table = StartDirectly(shell, continueGame: false);

        menu.Hide(false);

        Assert.Equal(0, table.PauseCount);
    }

    [Fact]
    public void TheMenuActionsDoNothingWithoutAGame()
    {
        using var shell = new ShellHarness();

        shell.GameMenu.NewGame();
        shell.GameMenu.SaveAndQuit();
        shell.GameMenu.QuitWithoutSaving();
        shell.Settle();

        Assert.Null(shell.controller.CurrentGame);
        Assert.True(shell.controller.mainMenu!.ActiveSelf);
    }

    [Fact]
    public void TheUndoButtonFollowsWhetherTheGameCanUndo()
    {
        using var shell = new ShellHarness();
        // Looked up before any match starts, so inactive objects are included in the search.
        Button undo = shell.Scene.FindComponent<UndoButton>(includeInactive: true)!.GetComponent<Button>()!;
        shell.host.Step();
        Gamemode table = StartCountdown(shell);
        Assert.False(undo.Interactable);

        Assert.True(table.Move("take_2", Gamemode.EnforcePerspective.Yes, Gamemode.Animate.Animate, Gamemode.DoTryWaitMove.No, Gamemode.DoSaveGame.Yes));
        // The button is refreshed during a host step, not by the move itself.
        shell.host.Step();
        Assert.True(undo.Interactable);

        shell.Tap("Undo");
        var state = Assert.IsType<CountdownGame>(table.LiveState);
        // Back at nine left, the match has no earlier move to return to, so the button goes off
        // again.
        Assert.Equal(9, state.Left);
        Assert.False(undo.Interactable);
    }
}
