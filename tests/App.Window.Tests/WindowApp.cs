using System.Numerics;
using CardTable.Art;
using CardTable.Host;
using CardTable.Host.Desktop;
using Host.Window.Tests;

namespace App.Window.Tests;

/// <summary>
/// The app's scene in a real window, on a thread of its own, with a store in a folder of its own.
/// The test asks questions on the frame thread through <see cref="OnFrame{T}"/> and clicks with the
/// real pointer; the steps a person takes from the main menu to a match are here once for all tables.
/// </summary>
public sealed class WindowApp : IDisposable
{
    public const string Title = "Card Table window test";

    /// <summary>Longer than any one window test takes on a loaded machine, shorter than the runner's hang limit.</summary>
    public static readonly TimeSpan DisplayWait = TimeSpan.FromMinutes(4);

    private readonly Thread thread;
    private readonly DisplayLock display;
    private readonly TaskCompletionSource<FrameProbe> started = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private RaylibHost? host;
    private Exception? failure;

    /// <summary>The test tables on the app's menu.</summary>
    public WindowApp(int width, int height)
        : this(Title, width, height, drawArtwork: false,
            scene => AppScene.Build(scene, [App.Tests.Shell.CountdownTable.Template, App.Tests.Shell.PlainTable.Template]))
    {
    }

    private WindowApp(string title, int width, int height, bool drawArtwork, Func<Scene, GameController> build)
    {
        RequireDisplay();
        display = DisplayLock.Take(DisplayWait);
        StoreFolder = Directory.CreateTempSubdirectory("card-table-window-").FullName;
        thread = new Thread(() => Run(title, width, height, drawArtwork, build)) { IsBackground = true, Name = "Window frame thread" };
        thread.Start();
        try
        {
            if (!started.Task.Wait(TimeSpan.FromSeconds(30)))
            {
                throw new TimeoutException("The window did not open within 30 seconds.");
            }
            Probe = started.Task.Result;
            Window = XDo.FindWindow(title);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>
    /// The app's own menu and tables as the app builds them, its pictures drawn first, in a window
    /// titled for the game under test; the build may stand in for the app's own (other difficulties).
    /// </summary>
    public static WindowApp RealMenu(string game, Func<Scene, GameController>? build = null) =>
        new("Card Table " + game + " window test", 1280, 720, drawArtwork: true, build ?? (scene => AppScene.Build(scene, TableList.Templates)));

    public static void RequireDisplay() =>
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "The window tests need an X display: run them under xvfb-run -a.");

    public string StoreFolder { get; }

    public FrameProbe Probe { get; }

    /// <summary>The X window's id, for the pointer.</summary>
    public string Window { get; }

    public GameController Controller { get; private set; } = null!;

    /// <summary>The window's host; ask it on the frame thread.</summary>
    public RaylibHost Host => host!;

    /// <summary>Runs the question on the frame thread and waits for its answer.</summary>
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
            throw new TimeoutException("The frame thread did not answer within 20 seconds." + FailureText);
        }
        return answer.Task.Result;
    }

    /// <summary>Waits until the condition, asked on the frame thread, holds.</summary>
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

    /// <summary>The screen rectangle of the one active button that reads the caption, in pixels from the top left.</summary>
    public Rect ButtonRect(string caption) => OnFrame(() =>
        Pixels.Of(Scene.Current.FindComponents<Button>().Single(b => b.LabelText == caption && b.IsActiveAndEnabled)));

    /// <summary>A UI element's screen rectangle in pixels from the top left, as pictures count them.</summary>
    public Rect RectOf(Func<UiRect> element) => OnFrame(() => Pixels.Of(element()));

    /// <summary>Clicks the middle of a rectangle of the window (pixels from its top left).</summary>
    public void Click(Rect r) => XDo.Click(Window, r.Center.X, r.Center.Y);

    public void Click(Vector2 point) => XDo.Click(Window, point.X, point.Y);

    public void ClickButton(string caption) => Click(ButtonRect(caption));

    /// <summary>Waits for the main menu and gives the place of the game's button on it.</summary>
    public int AtMainMenu(Template template, string game)
    {
        GameController controller = Controller;
        int index = controller.Gamemodes.ToList().IndexOf(template);
        Assert.True(index >= 0, $"the main menu offers no {game} table");
        Assert.True(WaitFor(() => controller.mainMenu!.ActiveSelf && controller.GameButtonViews.Count == controller.Gamemodes.Count),
            "the app did not come up at its main menu");
        return index;
    }

    public Rect GameButtonRect(int index) => RectOf(() => Controller.GameButtonViews[index].GetComponent<UiRect>()!);

    /// <summary>Clicks the game's button on the main menu and waits for its dialog to come to rest.</summary>
    public void OpenDialog<T>(int index, string game)
        where T : Gamemode
    {
        // The names rotate on the buttons, so the button is found by its place.
        GameModal dialog = Controller.gameModal!;
        bool Opened() => dialog.Modal!.Shown && dialog.ShownGame is T && dialog.Modal.card!.AnchoredPosition == Vector2.Zero;
        Click(GameButtonRect(index));
        Assert.True(WaitFor(Opened), $"the click on the game button did not open the {game} dialog");
    }

    /// <summary>
    /// Clicks the players' choice on the open dialog (by default the quickest computer players, so
    /// that the person's turn comes soon; none keeps the dialog's own) and New, and waits for the match.
    /// </summary>
    public T StartMatch<T>(string? players = "Fast", int perspective = 0)
        where T : Gamemode
    {
        if (players is not null)
        {
            ClickButton(players);
        }
        ClickButton("New");
        GameController controller = Controller;
        Assert.True(WaitFor(() => controller.CurrentGame is T t && t.Perspective == perspective && !FadeTransition.I!.IsFading),
            "the click on New did not start a match");
        return OnFrame(() => (T)controller.CurrentGame!);
    }

    /// <summary>From the main menu to a running match of the game, as a person clicks it.</summary>
    public T OpenMatch<T>(Template template, string game, string? players = "Fast", int perspective = 0)
        where T : Gamemode
    {
        OpenDialog<T>(AtMainMenu(template, game), game);
        return StartMatch<T>(players, perspective);
    }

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
            Probe?.Post(() => Scene.Current.Quit());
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
            display.Dispose();
        }
    }

    private string FailureText => failure is null ? "" : " The frame thread failed: " + failure;

    private void Run(string title, int width, int height, bool drawArtwork, Func<Scene, GameController> build)
    {
        try
        {
            if (drawArtwork)
            {
                Artwork.BuildAll();
            }
            using var window = new RaylibHost(new RaylibHostOptions
            {
                Title = title,
                Width = width,
                Height = height,
                StoreFolder = StoreFolder,
                EchoLog = false,
            });
            host = window;
            window.Run(scene =>
            {
                Controller = build(scene);
                started.SetResult(scene.CreateObject("Probe").AddComponent<FrameProbe>());
            });
        }
        catch (Exception e)
        {
            failure = e;
            started.TrySetException(e);
        }
    }
}
