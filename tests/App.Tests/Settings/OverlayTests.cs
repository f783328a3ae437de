/*
 * Checks the hidden performance overlay: the tap gesture on the menu title that shows it, and the
 * text of its frame rate and search speed lines. Tests drive a ShellHarness, tap the title area
 * through TapTitle, let simulated time pass and read the labels. The speed line is fed by whatever
 * CurrentGame reports as LastIPS, so a FakeGame can supply exact figures.
 */
using App.Tests.Shell;
using CardTable.Host;

namespace App.Tests.Settings;

public sealed class OverlayTests
{
    private static DisplayFrameRate Overlay(ShellHarness shell) => shell.Scene.FindComponent<DisplayFrameRate>()!;

    /// <summary>
    /// The wait follows each tap, the last one included, so time has already passed when the next
    /// call starts tapping.
    /// </summary>
    private static void TapTitle(ShellHarness shell, int times, float secondsBetween = 0.1f)
    {
        SceneObject area = shell.controller.mainMenu!.FindChild("Overlay tap area")!;
        for (int i = 0; i < times; i++)
        {
            shell.host.Tap(shell.CentreOf(area.GetComponent<UiRect>()!));
            shell.host.Run(secondsBetween);
        }
    }

    [Fact]
    public void FiveQuickTapsOnTheTitleShowBothLinesSilently()
    {
        using var shell = new ShellHarness();
        DisplayFrameRate overlay = Overlay(shell);
        Assert.False(overlay.fps!.Enabled);
        Assert.False(overlay.ips!.Enabled);

        // Four taps must not be enough. The fifth comes 0.1 s after the fourth, so all five lie
        // within about half a second.
        TapTitle(shell, 4);
        Assert.False(overlay.IsShown);
        TapTitle(shell, 1);

        Assert.True(overlay.fps.Enabled);
        Assert.True(overlay.ips.Enabled);
        Assert.Empty(shell.host.Audio.Played);
        shell.host.Step();
        Assert.StartsWith("FPS: ", overlay.fps.Text, StringComparison.Ordinal);
        // Where a tap on a real button clicks.
        shell.Tap("Settings");
        Assert.NotEmpty(shell.host.Audio.Played);
    }

    [Fact]
    public void TapsMoreThanASecondApartNeverAddUpToFive()
    {
        using var shell = new ShellHarness();
        DisplayFrameRate overlay = Overlay(shell);

        TapTitle(shell, 4);
        // By now the first four taps are more than a second old, and the next one counts alone.
        shell.host.Run(1.1f);
        TapTitle(shell, 1);
        Assert.False(overlay.IsShown);

        // Each tap counts for a second only: slow taps never add up.
        TapTitle(shell, 8, secondsBetween: 0.3f);
        Assert.False(overlay.IsShown);
        // Lets the slow taps expire, so the five quick ones below do the work by themselves.
        shell.host.Run(1.1f);
        TapTitle(shell, 5);
        Assert.True(overlay.IsShown);
    }

    /// <summary>
    /// The number in brackets is target / interval, as in 30 / 15 = 2, and an interval of 0 counts
    /// as drawing every frame. A delta of 0 shows 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(1 / 30f, 30, 15, "FPS: 30 (2)")]
    [InlineData(1 / 30f, 30, 0, "FPS: 30 (30)")]
    [InlineData(1 / 30f, 30, 3, "FPS: 30 (10)")]
    [InlineData(1 / 1234f, 2000, 1, "FPS: 1,234 (2,000)")]
    [InlineData(0f, 30, 15, "FPS: 0 (2)")]
    public void TheFrameRateLineShowsTheLoopAndTheRedrawRates(float smoothDelta, int target, int interval, string expected)
    {
        Assert.Equal(expected, DisplayFrameRate.FpsText(smoothDelta, target, interval));
    }

    [Fact]
    public void TheFrameRateLineFollowsTheRenderManager()
    {
        using var shell = new ShellHarness();
        DisplayFrameRate overlay = Overlay(shell);
        TapTitle(shell, 5);

        shell.host.Run(2f);

        // Idle: 30 frames a second, drawn twice a second.
        Assert.Equal("FPS: 30 (2)", overlay.fps!.Text);
    }

    [Fact]
    public void TheSpeedLineShowsTheRunningGamesLastSearchAndKeepsItOnTheMenu()
    {
        using var shell = new ShellHarness();
        DisplayFrameRate overlay = Overlay(shell);
        TapTitle(shell, 5);
        string menuText = overlay.ips!.Text;
        // The record holds seconds, iterations, iterations per second and throttle share, so 0.2
        // prints as 20%.
        var game = new FakeGame { LastIPS = new(2.5, 12345, 4938.0, 0.2) };
        shell.controller.CurrentGame = game;

        shell.host.Step();
        Assert.Equal("12,345 i / 2.50 s = 4,938 ips (20% thr)", overlay.ips.Text);

        // Small values check the rounding: 0.004 s prints as 0.00 and 1750.4 as 1,750. The rate
        // comes from the record, not from the rounded seconds.
        game.LastIPS = new(0.004, 7, 1750.4, 0);
        shell.host.Step();
        Assert.Equal("7 i / 0.00 s = 1,750 ips (0% thr)", overlay.ips.Text);

        // Without a game there is no record to read, and the line must keep its last text rather
        // than go back to the one shown before any game.
        shell.controller.CurrentGame = null;
        shell.host.Step();
        Assert.Equal("7 i / 0.00 s = 1,750 ips (0% thr)", overlay.ips.Text);
        Assert.NotEqual(menuText, overlay.ips.Text);
    }

    [Fact]
    public void TheSpeedLineReadsATablesRecord()
    {
        using var shell = new ShellHarness();
        DisplayFrameRate overlay = Overlay(shell);
        TapTitle(shell, 5);
        // Starts a real table from the menu, so the record comes from a Gamemode instead of the
        // fake.
        shell.Tap("Countdown");
        shell.Tap("New");

        shell.host.Step();

        // Before the first computer search the record is all zero.
        Assert.Equal(shell.Table!.LastIPS, default);
        Assert.Equal("0 i / 0.00 s = 0 ips (0% thr)", overlay.ips!.Text);
    }
}
