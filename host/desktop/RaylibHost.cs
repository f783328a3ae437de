using System.Diagnostics;
using CardTable.Host.Imaging;
using Raylib_cs;

namespace CardTable.Host.Desktop;

/// <summary>
/// Runs a scene in a resizable desktop window through raylib. Every frame of the target rate reads
/// input and updates the scene; only the frames the pacing asks for are drawn and presented, the
/// window showing the last picture in between. Such a frame's draw calls are recorded first, and
/// when they are the same as those of the picture on show it is not drawn again either, so a still
/// table or menu costs next to nothing; a resize, a repaint the window system asks for, a change of
/// focus and reloaded fonts always draw. Sound plays where an audio device opens and is silent
/// elsewhere; the store lives in the user's data folder.
/// Use it from one thread: the one that created it.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly RaylibFonts fonts;
    private readonly RaylibRenderer renderer;
    private readonly IAudioOutput audio;
    private readonly FileKeyValueStore store;
    private DrawList pending = new();
    private DrawList shown = new();
    private bool vsyncOn;
    private bool disposed;
    private bool drawnOnce;
    private bool wasFocused;
    private bool wasMinimised;

    public RaylibHost(RaylibHostOptions? options = null)
    {
        options ??= new RaylibHostOptions();
        int earlierLines = Log.Process.Snapshot().Count;
        if (options.EchoLog)
        {
            Log.Process.Echo = Console.Error;
        }
        // Raylib's own lines would only repeat, less clearly, what the host logs itself.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened; is a display available (DISPLAY set)?");
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        Raylib.SetWindowMinSize(320, 240);
        WindowEvents.Reset();
        WindowEvents.Install();
        if (WindowEvents.Problem is { } problem)
        {
            Log.Warning($"Quick clicks may be missed, and every frame due is drawn even when nothing changed: {problem}.");
        }
        wasFocused = Raylib.IsWindowFocused();
        fonts = new RaylibFonts();
        renderer = new RaylibRenderer(fonts);
        audio = RaylibAudio.Open();
        store = new FileKeyValueStore(options.StoreFolder);
        Scene = new Scene(new HostServices
        {
            TextMeasurer = fonts,
            AudioOutput = audio,
            Store = store,
            Clipboard = new RaylibClipboard(),
            WebBrowser = new SystemWebBrowser(),
            AppVersion = options.AppVersion ?? AppInfo.EntryVersion,
            ScreenWidth = Raylib.GetScreenWidth(),
            ScreenHeight = Raylib.GetScreenHeight(),
        });
        // What the fonts, the sound device and the store reported while the scene did not exist yet
        // (another copy running, a damaged file) belongs in the scene's log and its console.
        foreach (LogEntry entry in Log.Process.Snapshot().Skip(earlierLines))
        {
            Scene.Log.Write(entry.Level, entry.Message);
        }
        if (options.EchoLog)
        {
            Scene.Log.Echo = Console.Error;
        }
    }

    public Scene Scene { get; }

    public FrameTimings Timings { get; } = new();

    /// <summary>Builds the scene with <paramref name="build"/> and runs frames until the window is closed or the scene quits.</summary>
    public void Run(Action<Scene>? build = null)
    {
        using IDisposable current = Scene.MakeCurrent();
        build?.Invoke(Scene);
        var clock = Stopwatch.StartNew();
        double last = 0;
        double next = 0;
        bool first = true;
        while (!Raylib.WindowShouldClose() && !Scene.QuitRequested)
        {
            double start = clock.Elapsed.TotalSeconds;
            double delta = first ? FrameSeconds() : start - last;
            last = start;
            first = false;
            RunFrame(delta, clock);
            Timings.LastFrameSeconds = clock.Elapsed.TotalSeconds - start;
            next = Pace(clock, next == 0 ? start : next);
        }
        store.Save();
    }

    /// <summary>The scene as it stands, drawn offscreen at the window's size; call it on the frame thread (from a hook or routine).</summary>
    public PixelImage CaptureFrame() => renderer.Capture(Scene, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Writes <see cref="CaptureFrame"/> as a PNG file.</summary>
    public void SaveScreenshot(string path) => File.WriteAllBytes(path, Png.Encode(CaptureFrame()));

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        store.Dispose();
        (audio as IDisposable)?.Dispose();
        renderer.Dispose();
        fonts.Dispose();
        WindowEvents.Reset();
        Raylib.CloseWindow();
    }

    private void RunFrame(double delta, Stopwatch clock)
    {
        ApplyVSync();
        bool mustDraw = fonts.TakeReloaded() | WindowEvents.TakeRefresh() | WindowStateChanged() | !drawnOnce;
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        Scene.Update(RaylibInput.Read(height), delta, width, height);
        Timings.FramesRun++;
        mustDraw |= Raylib.IsWindowResized();
        if (Scene.Pacing.WillRenderThisFrame || mustDraw)
        {
            double renderStart = clock.Elapsed.TotalSeconds;
            pending.Reset(new Rect(0, 0, width, height));
            Scene.Draw(pending);
            // Without the window system's repaint requests an uncovered window could stay blank, so
            // an unchanged picture is skipped only where they are caught.
            if (!mustDraw && WindowEvents.Installed && pending.SameAs(shown))
            {
                renderer.Skip();
                Timings.FramesUnchanged++;
            }
            else
            {
                renderer.RenderAndPresent(pending, height);
                (pending, shown) = (shown, pending);
                drawnOnce = true;
                Timings.FramesForced += mustDraw ? 1 : 0;
                Timings.LastRenderSeconds = clock.Elapsed.TotalSeconds - renderStart;
                Timings.FramesRendered++;
            }
        }
        else
        {
            renderer.Skip();
        }
        Scene.FinishFrame();
    }

    /// <summary>Whether the window gained or lost the focus, or came back from being minimised, since the last frame.</summary>
    private bool WindowStateChanged()
    {
        bool focused = Raylib.IsWindowFocused();
        bool minimised = Raylib.IsWindowMinimized();
        bool changed = focused != wasFocused || minimised != wasMinimised;
        wasFocused = focused;
        wasMinimised = minimised;
        return changed;
    }

    private void ApplyVSync()
    {
        bool wanted = Scene.Pacing.VSyncCount > 0;
        if (wanted == vsyncOn)
        {
            return;
        }
        vsyncOn = wanted;
        if (wanted)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    /// <summary>Sleeps until the next frame is due; returns when the one after it is due.</summary>
    private double Pace(Stopwatch clock, double due)
    {
        double frame = FrameSeconds();
        if (frame <= 0)
        {
            return 0;
        }
        double target = due + frame;
        double now = clock.Elapsed.TotalSeconds;
        if (now > target + frame)
        {
            // Far behind (a long frame, a suspended machine): start counting afresh rather than rushing to catch up.
            return now;
        }
        if (target > now)
        {
            Thread.Sleep(TimeSpan.FromSeconds(target - now));
        }
        return target;
    }

    private double FrameSeconds() => Scene.Pacing.TargetFrameRate > 0 ? 1.0 / Scene.Pacing.TargetFrameRate : 0;
}
