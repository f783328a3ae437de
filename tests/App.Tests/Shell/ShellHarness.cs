using System.Numerics;
using CardTable.Host;

namespace App.Tests.Shell;

/// <summary>
/// The app's scene, headless, with the two test tables on its menu and difficulties that think
/// for a moment only. The store is a fresh in-memory one, so each test starts as a first start.
/// </summary>
public sealed class ShellHarness : IDisposable
{
    public readonly HeadlessHost host;
    public readonly GameController controller;

    public static Difficulty[] TestDifficulties() => [new("Fast", 0.01f), new("Normal", 0.01f), new("Slow", 0.01f)];

    public ShellHarness(int width = 1280, int height = 720, Action? beforeStart = null, Difficulty[]? difficulties = null, params Template[] tables)
    {
        PowerPrefs.NewTempPrefStore();
        // Names stand still unless a test is about their rotation, so buttons can be found by name.
        SettingsModal.changeNames.Val = false;
        host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        MatchClock.Now = () => host.Scene.Clock.Time;
        beforeStart?.Invoke();
        controller = AppScene.Build(host.Scene, tables.Length > 0 ? tables : [CountdownTable.Template, PlainTable.Template], difficulties ?? TestDifficulties());
        host.Step();
    }

    public Scene Scene => host.Scene;

    public GameModal Dialog => controller.gameModal!;

    public GameMenuModal GameMenu => Scene.FindComponent<GameMenuModal>()!;

    public PlayerName PlayerName => Scene.FindComponent<PlayerName>()!;

    public Gamemode? Table => controller.CurrentGame as Gamemode;

    public void Dispose()
    {
        MatchClock.Now = MatchClock.WallSeconds;
        host.Dispose();
    }

    /// <summary>Taps a visible button and lets a slide or a fade it starts finish.</summary>
    public void Tap(string caption)
    {
        Assert.True(host.TapButton(caption), $"the button \"{caption}\" did not take the tap");
        Settle();
    }

    /// <summary>Runs a second and a half: every slide (1 s) and fade (0.2 s) is over by then.</summary>
    public void Settle() => host.Run(1.5f);

    public RadioButtons Row(string label) =>
        Dialog.Rows.Single(r => r.label!.Text == label || r.label!.Text.StartsWith(label + " - ", StringComparison.Ordinal));

    public string ChosenOption(string label)
    {
        RadioButtons row = Row(label);
        return row.Options[row.Active];
    }

    public bool IsVisible(string caption) => host.VisibleButtons().Any(b => b.LabelText == caption);

    public string GameButtonText(int index) => controller.GameButtonViews[index].text!.Text;

    public Vector2 CentreOf(UiRect rect) => rect.ScreenRect!.Value.Center;
}
