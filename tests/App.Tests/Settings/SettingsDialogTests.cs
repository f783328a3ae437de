/*
 * Checks the settings dialog inside a running shell: what its rows show, which preference each one
 * writes, how the throttle level is kept, the hidden gesture that opens the log console, and the
 * pause it holds on a game. Tests find rows by label and call Change on them, or show and hide the
 * modal, then read the stored preferences and static settings. State that must exist before the
 * dialog is built goes into the harness's beforeStart callback, because building the dialog
 * already applies saved values.
 */
using App.Tests.Shell;
using CardTable.Host;

namespace App.Tests.Settings;

public sealed class SettingsDialogTests : IDisposable
{
    // The level in force is a static: no later test may inherit a raised one.
    public void Dispose()
    {
        // The index is saved first because ChangeThrottleLevel(0) works from it; the other way
        // round the old level would stay in force.
        SettingsModal.throttleIndex.Val = 0;
        SettingsModal.ChangeThrottleLevel(0);
    }

    private static SettingsModal Dialog(ShellHarness shell) => shell.Scene.FindComponent<SettingsModal>()!;

    /// <summary>
    /// The throttle row's label carries its current value, as in "CPU-Player Throttling - 13%", so
    /// a label followed by " - " matches as well. Single fails the test if no row or more than one
    /// fits.
    /// </summary>
    private static RadioButtons Row(ShellHarness shell, string label) =>
        Dialog(shell).Rows.Single(r => r.label!.Text == label || r.label!.Text.StartsWith(label + " - ", StringComparison.Ordinal));

    /// <summary>
    /// The text of the selected option, which reads the same whichever order a row lists its
    /// options in.
    /// </summary>
    private static string Chosen(ShellHarness shell, string label)
    {
        RadioButtons row = Row(shell, label);
        return row.Options[row.Active];
    }

    /// <summary>
    /// Goes through the menu as a player would, and returns the table now running.
    /// </summary>
    private static Gamemode StartCountdown(ShellHarness shell)
    {
        shell.Tap("Countdown");
        shell.Tap("New");
        return shell.Table!;
    }

    [Fact]
    public void TheMenuButtonOpensTheDialogWithItsRowsInOrderAndTheVersion()
    {
        // The harness turns the name rotation off; everything else is as on a first start.
        using var shell = new ShellHarness();

        shell.Tap("Settings");

        SettingsModal dialog = Dialog(shell);
        Assert.True(dialog.modal!.Shown);
        Assert.Equal("v" + Gamemode.ApplicationVersion, dialog.versionText!.Text);
        Assert.Equal(
            [
                ("Sound", "Yes"),
                ("Show Various Game Names", "No"),
                ("Gray Out Cards", "Yes"),
                ("Throttle CPU-Player when overheating", "Yes"),
                ("CPU-Player Throttling - 0%", "0%"),
                ("Enforce CPU Time Limit", "No"),
                ("External AI Mode (Experimental)", "No"),
            ],
            dialog.Rows.Select(r => (r.label!.Text, r.Options[r.Active])));
        // The statistics code sits below every row.
        Assert.Same(dialog.statsCode, dialog.scrollViewContent!.Children[^1]);

        // The first row is on screen and takes a real tap.
        shell.host.Tap(shell.CentreOf(Row(shell, "Sound").Buttons[1].SceneObject.Rect()));
        Assert.False(SettingsModal.sound.Val);
        Assert.Equal("No", Chosen(shell, "Sound"));
    }

    [Fact]
    public void WithNothingSavedTheRowsShowTheDefaults()
    {
        // The harness saves the name rotation as off. Removing that key before the dialog is built
        // lets the row show its real default, "Yes".
        using var shell = new ShellHarness(beforeStart: () => PowerPrefs.DeleteKey("settings_change_Names"));

        Assert.Equal("Yes", Chosen(shell, "Show Various Game Names"));
        Assert.Equal(0, SettingsModal.ThrottleLevel);
    }

    /// <summary>
    /// Columns are row label, option index, preference key and the value expected in the store.
    /// Option order differs between rows: for "Sound" index 0 is "Yes", while for "Enforce CPU Time
    /// Limit" and external play index 1 is "Yes". Enforcing the limit stores true under the key
    /// that disables the minimum iterations.
    /// </summary>
    public static TheoryData<string, int, string, bool> BoolRows => new()
    {
        { "Sound", 1, "settings_sound", false },
        { "Sound", 0, "settings_sound", true },
        { "Show Various Game Names", 0, "settings_change_Names", true },
        { "Gray Out Cards", 1, "settings_allow_highlight", false },
        { "Throttle CPU-Player when overheating", 1, "settings_automatic_throttle", false },
        { "Enforce CPU Time Limit", 1, "settings_disable_min_iterations", true },
        { "Enforce CPU Time Limit", 0, "settings_disable_min_iterations", false },
        { "External AI Mode (Experimental)", 1, "settings_external", true },
    };

    [Theory]
    [MemberData(nameof(BoolRows))]
    public void EachRowWritesItsSetting(string label, int choice, string key, bool stored)
    {
        using var shell = new ShellHarness();

        Row(shell, label).Change(choice);

        // Boolean settings are stored as strings, one fixed text for each value. The empty default
        // makes a key that was never written fail either way.
        Assert.Equal(stored ? "AQ==" : "AA==", PowerPrefs.GetString(key, ""));
    }

    [Fact]
    public void TheThrottleRowSavesTheIndexAndPutsItsLevelInForce()
    {
        using var shell = new ShellHarness();
        RadioButtons row = Row(shell, "CPU-Player Throttling");
        Assert.True(row.Collapsed);

        // Each change moves one option on from the current one, so the index goes from 0 to 1 to
        // 2.
        row.Change(row.Active + 1);
        row.Change(row.Active + 1);

        // The default of -1 cannot be mistaken for a saved index. Index 2 gives 2 / 15, about
        // 0.133, which the label shows as 13%.
        Assert.Equal(2, PowerPrefs.GetInt("settings_throttle_index", -1));
        Assert.Equal(2 / 15f, SettingsModal.ThrottleLevel);
        Assert.Equal("CPU-Player Throttling - 13%", row.label!.Text);
    }

    /// <summary>
    /// Valid indexes run from 0 to 14, so 40 becomes 14 and -2 becomes 0. The highest level is
    /// therefore 14 / 15 and never a full 1.
    /// </summary>
    [Theory]
    [InlineData(6, 6)]
    [InlineData(40, 14)]
    [InlineData(-2, 0)]
    public void BuildingTheDialogPutsTheSavedLevelInForceClampedAndWrittenBack(int saved, int expected)
    {
        using var shell = new ShellHarness(beforeStart: () =>
        {
            // Until the dialog is built the level in force is not the saved one.
            SettingsModal.ChangeThrottleLevel(0);
            // Written straight to the store and after the reset: ChangeThrottleLevel would put the
            // index in force itself, leaving nothing for the dialog to prove.
            PowerPrefs.SetInt("settings_throttle_index", saved);
        });

        Assert.Equal(expected, SettingsModal.throttleIndex.Val);
        Assert.Equal(expected / 15f, SettingsModal.ThrottleLevel);
    }

    [Fact]
    public void FiveYesChoicesOnExternalPlayOpenTheLogConsoleOnceARun()
    {
        using var shell = new ShellHarness();
        SettingsModal dialog = Dialog(shell);
        RadioButtons external = Row(shell, "External AI Mode (Experimental)");
        // Opening the dialog starts the count at zero, so the loop below brings it to exactly
        // four.
        shell.Tap("Settings");

        // "No" choices do not count, and "Yes" counts when it was chosen already.
        for (int i = 0; i < 4; i++)
        {
            external.Change(1);
            external.Change(0);
        }
        Assert.False(shell.Scene.LogConsole.IsOpen);
        // The fifth "Yes" since opening; the "No" choices in between neither counted nor reset
        // anything.
        external.Change(1);
        Assert.True(shell.Scene.LogConsole.IsOpen);

        shell.Scene.LogConsole.Close();
        // Hiding and showing restarts the count, so the six choices below would be enough again if
        // the console were not limited to one opening.
        dialog.modal!.Hide(true);
        dialog.modal.Show(true);
        for (int i = 0; i < 6; i++)
        {
            external.Change(1);
        }
        Assert.False(shell.Scene.LogConsole.IsOpen);
    }

    [Fact]
    public void ClosingAndReopeningTheDialogStartsTheCountAgain()
    {
        // With external play already on, building the dialog counts one "Yes"; opening restarts the count.
        using var shell = new ShellHarness(beforeStart: () => SettingsModal.external.Val = true);
        // Building counted one and the loop adds three, which makes four. If Show did not reset
        // the count, the first "Yes" after it would open the console.
        SettingsModal dialog = Dialog(shell);
        RadioButtons external = Row(shell, "External AI Mode (Experimental)");
        for (int i = 0; i < 3; i++)
        {
            external.Change(1);
        }
        dialog.modal!.Show(true);
        for (int i = 0; i < 4; i++)
        {
            external.Change(1);
        }
        dialog.modal.Hide(true);
        // This would be the fifth "Yes" since opening, but the dialog was hidden after the fourth,
        // so it must not complete the gesture.
        external.Change(1);
        Assert.False(shell.Scene.LogConsole.IsOpen);

        dialog.modal.Show(true);
        // Five choices within one opening still work, so the earlier resets did not use up the
        // gesture.
        for (int i = 0; i < 5; i++)
        {
            external.Change(1);
        }
        Assert.True(shell.Scene.LogConsole.IsOpen);
    }

    [Fact]
    public void WithoutAConsoleTemplateTheGestureDoesNothing()
    {
        using var shell = new ShellHarness();
        SettingsModal dialog = Dialog(shell);
        // Six choices pass the threshold of five, so only the missing template can keep the
        // console closed.
        dialog.logConsoleTemplate = null;
        dialog.modal!.Show(true);

        for (int i = 0; i < 6; i++)
        {
            Row(shell, "External AI Mode (Experimental)").Change(1);
        }

        Assert.False(shell.Scene.LogConsole.IsOpen);
    }

    [Fact]
    public void OpenedDuringAGameItPausesOnceAndShowsTheSavedThrottleLevel()
    {
        using var shell = new ShellHarness();
        Gamemode table = StartCountdown(shell);
        SettingsModal dialog = Dialog(shell);
        RadioButtons throttle = Row(shell, "CPU-Player Throttling");
        // The throttle raised the level behind the row's back.
        SettingsModal.ChangeThrottleLevel(3);
        Assert.Equal(0, throttle.Active);

        dialog.modal!.Show(true);
        // Showing an open dialog again must not add a second pause, since a single Hide has to be
        // able to release the game.
        dialog.modal.Show(true);

        Assert.Equal(1, table.PauseCount);
        Assert.Equal(3, throttle.Active);
        // Moving the row to 3 on opening must only display the level; if it were applied as
        // another change, the level would no longer be 3 / 15.
        Assert.Equal(3 / 15f, SettingsModal.ThrottleLevel);
        dialog.modal.Hide(true);
        // The second Hide has no pause left to release and must not take the count below zero.
        dialog.modal.Hide(true);
        Assert.Equal(0, table.PauseCount);
    }

    [Fact]
    public void OpenedOnTheMenuItPausesNothingAndLeavesTheThrottleRowAsItWas()
    {
        using var shell = new ShellHarness();
        RadioButtons throttle = Row(shell, "CPU-Player Throttling");
        SettingsModal.ChangeThrottleLevel(2);

        shell.Tap("Settings");
        // The row is brought up to date on opening only while a game runs; on the menu it keeps
        // showing 0% although index 2 is in force.
        Assert.Equal(0, throttle.Active);
        Assert.Equal("CPU-Player Throttling - 0%", throttle.label!.Text);
        // The level in force stays the raised one.
        Assert.Equal(2 / 15f, SettingsModal.ThrottleLevel);

        // A game started and quit while the dialog was open loses no pause and keeps none.
        Gamemode table = GameModal.SpawnGamemode(shell.controller, CountdownTable.Template);
        // The dialog was opened without a game and so took no pause. Hide must release only a
        // pause taken by Show, or this new table would end at -1.
        Dialog(shell).modal!.Hide(true);
        Assert.Equal(0, table.PauseCount);
    }
}
