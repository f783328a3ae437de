/*
 * Checks how games with several names cycle through them on the menu buttons, every two seconds,
 * and in the dialog title, every five. The harness switches rotation off, so each test switches it
 * on after building the shell and then moves the scene clock to moments between steps, where a
 * reading is stable. The order of the names is not assumed: tests compare sorted sets or a cycle
 * recorded earlier.
 */
namespace App.Tests.Shell;

public sealed class NameRotationTests
{
    private static readonly string[] CountdownNames = ["Countdown", "Last Counter", "Nim"];

    /// <summary>Runs to the given clock time and reads the text.</summary>
    private static string At(ShellHarness shell, float time, Func<string> read)
    {
        // Run takes a duration, so the target time is turned into the distance from now; it must
        // not lie in the past.
        shell.host.Run(time - shell.Scene.Clock.Time);
        return read();
    }

    [Fact]
    public void AButtonShowsItsNextNameEveryTwoSecondsCyclingThroughAllOfThem()
    {
        using var shell = new ShellHarness();
        SettingsModal.changeNames.Val = true;
        string Read() => shell.GameButtonText(0);

        Assert.Equal("Countdown", At(shell, 1, Read));
        // Between two steps nothing changes; at each step the next name of the cycle shows.
        string[] steps = [.. Enumerable.Range(1, 6).Select(k =>
        {
            // For k = 1 the readings fall at 2.5 and 3.5 seconds, both inside the stretch from 2
            // to 4.
            string early = At(shell, 2 * k + 0.5f, Read);
            Assert.Equal(early, At(shell, 2 * k + 1.5f, Read));
            return early;
        })];

        // Sorting both sides proves that three steps show three different names, whatever their
        // order.
        Assert.Equal(CountdownNames.Order(), steps.Take(3).Order());
        Assert.Equal(steps.Take(3), steps.Skip(3));
        Assert.Equal("Plain", shell.GameButtonText(1));
    }

    [Fact]
    public void TurningTheSettingOffRestoresTheFirstNameAndTurningItOnResumesAtOnce()
    {
        using var shell = new ShellHarness();
        SettingsModal.changeNames.Val = true;
        string Read() => shell.GameButtonText(0);
        // Read at 3, 5 and 7 seconds, in the middle of each stretch.
        string[] cycle = [.. Enumerable.Range(1, 3).Select(k => At(shell, 2 * k + 1, Read))];
        // At 7 s the cycle starts over; pick a moment whose name is not the first name.
        int shown = Array.FindIndex(cycle, name => name != "Countdown");
        // One full cycle later: if shown is 0, this is 9 seconds and the name is cycle[0] again.
        At(shell, 2 * (4 + shown) + 1, Read);
        Assert.NotEqual("Countdown", Read());

        SettingsModal.changeNames.Val = false;
        // Switching off takes effect at the next two-second step, so half a second later the other
        // name still shows.
        Assert.NotEqual("Countdown", At(shell, shell.Scene.Clock.Time + 0.5f, Read));
        Assert.Equal("Countdown", At(shell, shell.Scene.Clock.Time + 1.5f, Read));
        Assert.Equal("Countdown", At(shell, shell.Scene.Clock.Time + 6f, Read));

        SettingsModal.changeNames.Val = true;
        shell.host.Step(2);
        // The cycle goes on from where it stopped, within two frames, instead of waiting for a
        // step.
        Assert.Equal(cycle[(shown + 1) % 3], Read());
    }

    [Fact]
    public void WithoutGamesOfSeveralNamesNothingRotatesAndNothingFails()
    {
        using var shell = new ShellHarness(tables: [PlainTable.Template]);
        SettingsModal.changeNames.Val = true;

        shell.host.Run(7);

        Assert.Equal("Plain", shell.GameButtonText(0));
    }

    [Fact]
    public void TheDialogTitleRotatesEveryFiveSecondsAndRestoresTheFirstNameWhenOff()
    {
        using var shell = new ShellHarness();
        SettingsModal.changeNames.Val = true;
        shell.Tap("Countdown");
        // Tap has already run 1.5 seconds, so this gives the moment of opening, from which the
        // title's five-second steps are measured.
        float opened = shell.Scene.Clock.Time - 1.5f;
        string Read() => shell.Dialog.title!.Text;

        Assert.Equal("Countdown", At(shell, opened + 4, Read));
        string[] steps = [.. Enumerable.Range(1, 3).Select(k => At(shell, opened + 5 * k + 1, Read))];
        Assert.Equal(CountdownNames.Order(), steps.Order());

        SettingsModal.changeNames.Val = false;
        Assert.Equal("Countdown", At(shell, shell.Scene.Clock.Time + 5.5f, Read));
    }
}
