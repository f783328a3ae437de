using System.Numerics;
using CardTable.Art;
using CardTable.Host;
using CardTable.Host.Desktop;
using Deal = ismcts_games.TexasHoldEm.TexasHoldEm;

namespace App.Window.Tests;

/// <summary>
/// The app with its own menu in a real window: Texas Hold'Em is opened from the main menu and a
/// match started with the real pointer; the table is photographed when the person is first to
/// bet. Needs an X display: run under xvfb-run.
/// </summary>
public sealed class TexasHoldEmWindowTests
{
    private static bool IsFelt(Colour c) => c.G > c.R + 0.05f && c.G > c.B + 0.05f;

    [Fact]
    public void Texas_hold_em_opens_from_the_menu_and_its_table_shows_the_cards_the_chips_and_the_bet_buttons()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "The window tests need an X display: run them under xvfb-run -a.");
        using var app = new TexasHoldEmWindow();
        string window = XDo.FindWindow(TexasHoldEmWindow.Title);
        GameController controller = app.Controller;
        int index = controller.Gamemodes.ToList().IndexOf(TexasHoldEmTable.Template);
        Assert.True(index >= 0, "the main menu offers no Texas Hold'Em table");
        Assert.True(app.WaitFor(() => controller.mainMenu!.ActiveSelf && controller.GameButtonViews.Count == controller.Gamemodes.Count),
            "the app did not come up at its main menu");

        // The last game of the menu: the list is scrolled to its end, where its button shows.
        app.OnFrame(() =>
        {
            ScrollView list = controller.GameButtonViews[index].GetComponentInParent<ScrollView>()!;
            list.VerticalNormalizedPosition = 0;
            return true;
        });
        Thread.Sleep(300);
        Rect button = app.RectOf(() => controller.GameButtonViews[index].GetComponent<UiRect>()!);
        Assert.InRange(button.Center.Y, 140, 600);
        XDo.Click(window, button.Center.X, button.Center.Y);
        GameModal dialog = controller.gameModal!;
        Assert.True(app.WaitFor(() => dialog.Modal!.Shown && dialog.ShownGame is TexasHoldEmGamemode && dialog.Modal.card!.AnchoredPosition == Vector2.Zero),
            "the click on the game button did not open the Texas Hold'Em dialog");
        Rect fast = app.ButtonRect("Fast");
        XDo.Click(window, fast.Center.X, fast.Center.Y);
        Rect newButton = app.ButtonRect("New");
        XDo.Click(window, newButton.Center.X, newButton.Center.Y);
        Assert.True(app.WaitFor(() => controller.CurrentGame is TexasHoldEmGamemode { Perspective: 0 } && !FadeTransition.I!.IsFading),
            "the click on New did not start a match");
        TexasHoldEmGamemode table = app.OnFrame(() => (TexasHoldEmGamemode)controller.CurrentGame!);

        // The person's first decision: the blinds are out and the bet buttons show.
        Assert.True(app.WaitFor(() => MoveButtons(table).Length > 0 && Settled(table), 60), "the person was never asked to bet");
        Rect[] buttons = app.OnFrame(() => MoveButtons(table).Select(b => FromTop(b.GetComponent<UiRect>()!.ScreenRect!.Value)).ToArray());
        Rect hand = app.OnFrame(() => WorldRect(table.Hands[0].Position, 1.6f, 1.6f));
        string shot = Screenshots.PathOf("texas-hold-em-table.png");
        app.SaveScreenshot(shot);

        Picture picture = Picture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // The person's hole cards show their light faces.
        Assert.True(picture.Share(hand, c => !IsFelt(c) && c.R > 0.4f) > 0.4, "the person's hole cards do not show their faces");
        Assert.InRange(buttons.Length, 2, 3);
        Assert.All(buttons, r => Assert.True(picture.Share(Picture.Inner(r, 6), c => c.R < 0.4f) > 0.004, "a bet button shows no caption"));
        Assert.Empty(app.Errors());
    }

    private static Button[] MoveButtons(TexasHoldEmGamemode table) =>
        table.GetComponentsInChildren<Button>().Where(b => b.IsActiveAndEnabled && b.GetComponentInParent<MoveList>() is not null).ToArray();

    private static bool Settled(TexasHoldEmGamemode table) =>
        table.GetComponentsInChildren<CardEffectBase>().All(c => Vector3.Distance(c.SceneObject.Position, c.TargetPosition) < 0.01f)
        && table.GetComponentsInChildren<ChipStackBase>().All(s => !s.Flying);

    private static Rect FromTop(Rect r) => new(r.X, Scene.Current.Screen.Height - r.YMax, r.Width, r.Height);

    /// <summary>A world rectangle around a centre, as the window's pixels from its top left.</summary>
    private static Rect WorldRect(Vector3 centre, float width, float height)
    {
        Scene scene = Scene.Current;
        Vector2 a = scene.MainCamera!.WorldToScreen(centre - new Vector3(width / 2, height / 2, 0));
        Vector2 b = scene.MainCamera.WorldToScreen(centre + new Vector3(width / 2, height / 2, 0));
        float h = scene.Screen.Height;
        return new Rect(Math.Min(a.X, b.X), h - Math.Max(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
    }
}

/// <summary>The app's own scene, its menu and tables as the app builds them, in a window on a thread of its own.</summary>
public sealed class TexasHoldEmWindow : IDisposable
{
    public const string Title = "Card Table Texas Hold'Em window test";

    private readonly Thread thread;
    private readonly TaskCompletionSource<FrameProbe> started = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private RaylibHost? host;

    public TexasHoldEmWindow()
    {
        StoreFolder = Directory.CreateTempSubdirectory("card-table-texas-hold-em-").FullName;
        thread = new Thread(Run) { IsBackground = true, Name = "Window frame thread" };
        thread.Start();
        if (!started.Task.Wait(TimeSpan.FromSeconds(30)))
        {
            throw new TimeoutException("The window did not open within 30 seconds.");
        }
        Probe = started.Task.Result;
    }

    public string StoreFolder { get; }

    public FrameProbe Probe { get; }

    public GameController Controller { get; private set; } = null!;

    public T OnFrame<T>(Func<T> question)
    {
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Probe.Post(() =>
        {
            try
            {
                answer.SetResult(question());
            }
            catch (Exception e)
            {
                answer.SetException(e);
            }
        });
        if (!answer.Task.Wait(TimeSpan.FromSeconds(20)))
        {
            throw new TimeoutException("The frame thread did not answer within 20 seconds.");
        }
        return answer.Task.Result;
    }

    public bool WaitFor(Func<bool> condition, double seconds = 10)
    {
        DateTime end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            if (OnFrame(condition))
            {
                return true;
            }
            Thread.Sleep(50);
        }
        return false;
    }

    public Rect ButtonRect(string caption) => OnFrame(() =>
    {
        Scene scene = Scene.Current;
        Button button = scene.FindComponents<Button>().Single(b => b.LabelText == caption && b.IsActiveAndEnabled);
        Rect r = button.GetComponent<UiRect>()!.ScreenRect!.Value;
        return new Rect(r.X, scene.Screen.Height - r.YMax, r.Width, r.Height);
    });

    public Rect RectOf(Func<UiRect> element) => OnFrame(() =>
    {
        Rect r = element().ScreenRect!.Value;
        return new Rect(r.X, Scene.Current.Screen.Height - r.YMax, r.Width, r.Height);
    });

    public void SaveScreenshot(string path) => OnFrame(() =>
    {
        host!.SaveScreenshot(path);
        return true;
    });

    public IReadOnlyList<string> Errors() => OnFrame(() =>
        Scene.Current.Log.Snapshot().Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList());

    public void Dispose()
    {
        try
        {
            Probe.Post(() => Scene.Current.Quit());
            thread.Join(TimeSpan.FromSeconds(20));
        }
        finally
        {
            try
            {
                Directory.Delete(StoreFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private void Run()
    {
        try
        {
            Artwork.BuildAll();
            using var window = new RaylibHost(new RaylibHostOptions
            {
                Title = Title,
                StoreFolder = StoreFolder,
                EchoLog = false,
            });
            host = window;
            window.Run(scene =>
            {
                Controller = AppScene.Build(scene, TableList.Templates);
                started.SetResult(scene.CreateObject("Probe").AddComponent<FrameProbe>());
            });
        }
        catch (Exception e)
        {
            started.TrySetException(e);
        }
    }
}
