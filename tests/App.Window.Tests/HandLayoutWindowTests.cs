using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using CardTable.Host;
using ismcts;

namespace App.Window.Tests;

/// <summary>
/// Every table in a real window at the window's usual shapes, photographed when the person is to
/// act: the person's hand spreads over the room the table has, every card of it on the screen and
/// clear of the buttons. Needs an X display: run under xvfb-run.
/// </summary>
public sealed class HandLayoutWindowTests
{
    public static TheoryData<string> AllTables => new(TableList.Templates.Select(t => t.Name));

    /// <summary>The sizes a person's window takes: the first one, an older 4:3 screen, a small narrow window.</summary>
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (800, 600)];

    [Theory]
    [MemberData(nameof(AllTables))]
    public void The_persons_hand_spreads_over_the_table_at_every_window_size(string tableName)
    {
        Template template = TableList.Templates.Single(t => t.Name == tableName);
        string file = string.Concat(tableName.Replace(" table", "", StringComparison.Ordinal).Where(char.IsLetter)).ToLowerInvariant();
        using var app = WindowApp.RealMenu(tableName);
        Gamemode table = app.OpenMatch<Gamemode>(template, tableName);
        var watcher = app.OnFrame(() => new DealWatcher<State, Gamemode>(table));

        foreach ((int width, int height) in Sizes)
        {
            Resize(app, width, height);
            Assert.True(WaitToAct(app, table, watcher), $"{tableName}: the person never came to act at {width}×{height}");
            (Rect[] cards, Rect[] buttons) = app.OnFrame(() => (HandRects(table), VisibleButtonRects()));
            app.SaveScreenshot(Screenshots.PathOf(string.Create(CultureInfo.InvariantCulture, $"hand-{file}-{width}x{height}.png")));

            Assert.True(cards.Length > 0, $"{tableName}: the person holds no card at {width}×{height}");
            Assert.All(cards, c => Assert.True(c.X >= 0 && c.XMax <= width && c.Y >= 0 && c.YMax <= height,
                $"{tableName}: a card of the hand runs off the {width}×{height} window at {c}"));
            Assert.All(cards, c => Assert.All(buttons, b => Assert.True(c.Intersect(b).Width <= 0 || c.Intersect(b).Height <= 0,
                $"{tableName}: a card of the hand at {c} lies under a button at {b} at {width}×{height}")));
        }
        Assert.Empty(app.Errors());
    }

    /// <summary>
    /// Waits for the person's turn. A deal may end before it comes (a computer player knocks
    /// first, say); the person then starts the next one.
    /// </summary>
    private static bool WaitToAct(WindowApp app, Gamemode table, DealWatcher<State, Gamemode> watcher)
    {
        var watch = Stopwatch.StartNew();
        while (!app.OnFrame(() => PersonToAct(table, watcher) && Tables.Settled(table)))
        {
            if (watch.Elapsed.TotalSeconds > 90)
            {
                return false;
            }
            if (app.OnFrame(() => Tables.RoundOver(table)))
            {
                app.ClickButton("Next Round");
                app.WaitFor(() => !Tables.RoundOver(table));
            }
            Thread.Sleep(100);
        }
        return true;
    }

    /// <summary>The person is to choose and nothing holds the table.</summary>
    private static bool PersonToAct(Gamemode table, DealWatcher<State, Gamemode> watcher) =>
        watcher.Deal is { GameOver: false } deal && deal.CurrentPlayer == table.Perspective
        && deal.Moves.Any(m => !m.IsEnvironmentMove) && !table.Paused && !FadeTransition.I!.IsFading;

    /// <summary>The cards of the person's hand, each as the window shows it.</summary>
    private static Rect[] HandRects(Gamemode table)
    {
        SceneObject hand = table.SceneObject.FindChild("Hand 0")!;
        return hand.GetComponentsInChildren<CardEffectBase>().Select(c =>
        {
            Vector3 scale = c.SceneObject.LossyScale;
            return Pixels.Around(c.SceneObject.Position, 1.33f * scale.X, 1.87f * scale.Y);
        }).ToArray();
    }

    private static Rect[] VisibleButtonRects() =>
        Scene.Current.FindComponents<Button>().Where(b => b.IsActiveAndEnabled && b.GetComponent<Image>() is { Enabled: true })
            .Select(Pixels.Of).ToArray();

    /// <summary>Gives the window a new size, as a person dragging its corner does, and waits for the scene to take it.</summary>
    private static void Resize(WindowApp app, int width, int height)
    {
        if (app.OnFrame(() => (Scene.Current.Screen.Width, Scene.Current.Screen.Height)) == (width, height))
        {
            return;
        }
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in new[] { "windowsize", app.Window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(argument);
        }
        using (Process process = Process.Start(start)!)
        {
            process.WaitForExit();
            Assert.Equal(0, process.ExitCode);
        }
        Assert.True(app.WaitFor(() => Scene.Current.Screen.Width == width && Scene.Current.Screen.Height == height, 20),
            $"the window never took the size {width}×{height}");
    }
}
