using System.Numerics;
using CardTable.Host;
using CardTable.Host.Desktop;

namespace App.Window.Tests;

/// <summary>
/// The app's scene in a real window, on a thread of its own, with the test table on its menu
/// and a store in a folder of its own. The test asks questions on the frame thread through
/// <see cref="OnFrame{T}"/> and clicks with the real pointer.
/// </summary>
public sealed class WindowApp : IDisposable
{
    public const string Title = "Card Table window test";

    private readonly Thread thread;
    private readonly TaskCompletionSource<FrameProbe> started = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private RaylibHost? host;
    private Exception? failure;

    public WindowApp(int width, int height)
    {
        StoreFolder = Directory.CreateTempSubdirectory("card-table-window-").FullName;
        thread = new Thread(() => Run(width, height)) { IsBackground = true, Name = "Window frame thread" };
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
    {
        Scene scene = Scene.Current;
        Button button = scene.FindComponents<Button>().Single(b => b.LabelText == caption && b.IsActiveAndEnabled);
        return FromTop(button.GetComponent<UiRect>()!.ScreenRect!.Value, scene.Screen.Height);
    });

    /// <summary>A UI element's screen rectangle in pixels from the top left, as pictures count them.</summary>
    public Rect RectOf(Func<UiRect> element) => OnFrame(() => FromTop(element().ScreenRect!.Value, Scene.Current.Screen.Height));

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

    private string FailureText => failure is null ? "" : " The frame thread failed: " + failure;

    private static Rect FromTop(Rect r, int screenHeight) => new(r.X, screenHeight - r.YMax, r.Width, r.Height);

    private void Run(int width, int height)
    {
        try
        {
            using var window = new RaylibHost(new RaylibHostOptions
            {
                Title = Title,
                Width = width,
                Height = height,
                StoreFolder = StoreFolder,
                EchoLog = false,
            });
            host = window;
            window.Run(scene =>
            {
                Controller = AppScene.Build(scene, [App.Tests.Shell.CountdownTable.Template, App.Tests.Shell.PlainTable.Template]);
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
