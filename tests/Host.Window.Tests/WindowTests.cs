/*
 * Runs the Raylib host in a real window to check what needs a window system: that a click sent
 * from outside reaches a button, and that an unchanged picture is left undrawn until something
 * calls for it. Each test takes the display lock, then opens a host with a store folder and a
 * window title of its own. The callback given to Run builds the scene and adds a ScriptRunner,
 * which starts the test's routine on its first frame. That routine drives the window, records what
 * it finds and calls Quit, which lets Run return so that the assertions after it can read the
 * results.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using CardTable.Host;
using CardTable.Host.Desktop;

namespace Host.Window.Tests;

/// <summary>
/// Opens the real window (under Xvfb in CI), clicks a button through the X server with xdotool, and
/// checks the pixels of a screenshot: the background, a sprite, bold text on the button and the panel
/// the click turned green.
/// </summary>
public sealed class WindowTests
{
    private static readonly Colour Background = Colour.FromBytes(20, 40, 60);
    private static readonly Colour ButtonColour = Colour.FromBytes(230, 230, 230);

    /// <summary>Longer than any one window test takes on a loaded machine, shorter than the runner's hang limit.</summary>
    private static readonly TimeSpan DisplayWait = TimeSpan.FromMinutes(4);

    [Fact]
    public void AClickThroughTheWindowSystemReachesTheButtonAndTheFrameShowsIt()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        Assert.False(string.IsNullOrEmpty(display), "DISPLAY is not set: run the window tests under a display, e.g. xvfb-run -a dotnet test.");
        using DisplayLock alone = DisplayLock.Take(DisplayWait);

        // The order of these declarations matters: they are disposed in reverse, so the window
        // closes first, then its folder is deleted, and only then is the display given up to the
        // next test.
        using var data = new TempData();
        // xdotool finds the window by this title, and the process id keeps it apart from a window
        // of another test run.
        string title = $"Card Table window test {Environment.ProcessId}";
        using var host = new RaylibHost(new RaylibHostOptions { Title = title, StoreFolder = data.Path, EchoLog = false });
        // The window sits at the bottom of the screen, its button clear of where a centred window would be.
        int monitorHeight = Raylib_cs.Raylib.GetMonitorHeight(Raylib_cs.Raylib.GetCurrentMonitor());
        // On a screen 1080 high the window's top lands at 360. A screen lower than the window
        // gives 0 instead of a negative position.
        Raylib_cs.Raylib.SetWindowPosition(0, Math.Max(0, monitorHeight - 720));
        var script = new Script(host, title);

        // Blocks until the routine quits the scene, so the script's results are complete once it
        // returns.
        host.Run(scene => Build(scene, script));

        // Checked before the picture, because a click that never arrived would also spoil the
        // panel's colour, and xdotool's own output says more about the cause.
        Assert.True(script.Clicked, $"The click did not reach the button. xdotool: {script.ClickerOutput}");
        PixelImage shot = Assert.IsType<PixelImage>(script.Screenshot);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        AssertPixel(shot, 5, 5, Background, "background");
        // The card stands 4 units left of the centre: 640 - 4 × 72 = 352.
        AssertPixel(shot, 352, 360, Colour.FromBytes(220, 30, 30), "sprite");
        // The panel covers x 1060 to 1260 and y 20 to 180, counted from the top, so this point is
        // well inside it.
        AssertPixel(shot, 1180, 100, Colour.FromBytes(0, 255, 0), "panel turned green by the click");
        int ink = CountPixels(shot, new Rect(525, 595, 230, 70), c => c.R < 100 && c.G < 100 && c.B < 100);
        Assert.True(ink > 150, $"the button's label shows only {ink} dark pixels");
        string path = Path.Combine(AppContext.BaseDirectory, "window-test.png");
        Assert.True(File.Exists(path), "the screenshot was not saved");
    }

    private static void Build(Scene scene, Script script)
    {
        scene.Pacing.TargetFrameRate = 30;
        // Only one frame in 15 is due to be drawn, about two a second at this rate, while input
        // and routines run on every frame. Script.Run lowers the interval to 1 before it takes the
        // picture.
        scene.Pacing.RenderFrameInterval = 15;

        SceneObject cameraObject = scene.CreateObject("Camera");
        cameraObject.LocalPosition = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().Background = Background;

        var red = new PixelImage(100, 100) { Name = "red" };
        // Four bytes make one pixel, in the order red, green, blue, alpha.
        for (int i = 0; i < red.Rgba.Length; i += 4)
        {
            (red.Rgba[i], red.Rgba[i + 1], red.Rgba[i + 2], red.Rgba[i + 3]) = ((byte)220, (byte)30, (byte)30, (byte)255);
        }
        SceneObject card = scene.CreateObject("Card");
        card.LocalPosition = new Vector3(-4, 0, 0);
        card.AddComponent<SpriteRenderer>().Sprite = new Sprite(red);

        SceneObject canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        Image panel = canvas.AddChild("Panel").AddComponent<Image>();
        // Starts grey, so that green in the screenshot can only come from the click handler.
        panel.Colour = Colour.Grey;
        panel.GetComponent<UiRect>()!.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(-20, -20), new Vector2(200, 160));

        SceneObject buttonObject = canvas.AddChild("Button");
        buttonObject.AddComponent<Image>().Colour = ButtonColour;
        // The button spans y 50 to 130 from the bottom, so its middle is at (640, 90). The point
        // handed to the script below is that same middle, so moving the button means moving the
        // point too.
        buttonObject.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(240, 80));
        Button button = buttonObject.AddComponent<Button>();
        Label label = buttonObject.AddChild("Text").AddComponent<Label>();
        label.GetComponent<UiRect>()!.Stretch();
        label.Text = "<b>Press</b> me ♠";
        label.FontSize = 36;
        label.Anchor = TextAnchor.MiddleCenter;
        // The flag ends the wait in Script.Run; the colour is what the screenshot is checked for.
        button.Clicked += () =>
        {
            panel.Colour = new Colour(0, 1, 0, 1);
            script.Clicked = true;
        };

        // The button's middle, in the window's own top-down pixels for the X server.
        scene.CreateObject("Script").AddComponent<ScriptRunner>().Script = () => script.Run(scene, new Vector2(640, 720 - 90));
    }

    [Fact]
    public void A_still_picture_is_not_drawn_again_until_something_in_it_changes_or_the_window_does()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "DISPLAY is not set: run the window tests under a display.");
        using DisplayLock alone = DisplayLock.Take(DisplayWait);
        using var data = new TempData();
        string title = $"Card Table still picture {Environment.ProcessId}";
        using var host = new RaylibHost(new RaylibHostOptions { Title = title, StoreFolder = data.Path, EchoLog = false });
        // The routine writes its findings here instead of asserting, so one failed check doesn't
        // keep the later ones from running, and all of them are reported together.
        var notes = new List<string>();
        // Set by the callback given to Run, before the routine that recolours it has started.
        Label? label = null;

        IEnumerator Script(Scene scene)
        {
            FrameTimings timings = host.Timings;
            // Frames a busy machine may take to get through; the checks wait for frames, not for time.
            const int Frames = 45;
            // Other windows on a shared display may uncover this one or take its focus: those
            // draws are the window system's, so only the others count.
            long Drawn() => timings.FramesRendered - timings.FramesForced;
            // Keeps the opening frames, in which the picture first appears, out of the counts
            // below.
            yield return WaitFrames(scene, 5);
            long rendered = Drawn();
            long unchanged = timings.FramesUnchanged;
            yield return WaitFrames(scene, Frames);
            if (Drawn() != rendered)
            {
                notes.Add($"the still picture was drawn {Drawn() - rendered} more times");
            }
            // 45 frames at an interval of 15 hold about three due ones. Asking for two leaves room
            // for where in the interval the count began.
            if (timings.FramesUnchanged - unchanged < 2)
            {
                notes.Add($"only {timings.FramesUnchanged - unchanged} due frames were found unchanged in {Frames} frames");
            }

            rendered = Drawn();
            // Two counts are kept because a draw forced by the window system may already show the
            // new colour. There must be some draw, forced or not, but at most one unforced.
            long all = timings.FramesRendered;
            label!.Colour = Colour.FromBytes(200, 30, 30);
            yield return WaitFrames(scene, Frames);
            if (timings.FramesRendered == all || Drawn() - rendered > 1)
            {
                notes.Add($"a change of colour drew {timings.FramesRendered - all} frames, {Drawn() - rendered} of them unforced, instead of one");
            }
            PixelImage shot = host.CaptureFrame();
            // The area is the label's own rectangle: 480 by 120 centred in 1280 by 720. The new
            // red is about 0.78 with green at 0.12, so it passes, while the old white fails on
            // green and the background on red.
            if (CountPixels(shot, new Rect(400, 300, 480, 120), c => c.R > 0.6f && c.G < 0.3f) < 100)
            {
                notes.Add("the label's new colour does not show");
            }

            // From here this holds all draws, forced ones included, since either kind may answer a
            // resize.
            rendered = timings.FramesRendered;
            Raylib_cs.Raylib.SetWindowSize(1000, 700);
            yield return WaitFrames(scene, Frames);
            if (timings.FramesRendered == rendered || scene.Screen.Width != 1000)
            {
                notes.Add($"a resize to {scene.Screen.Width}×{scene.Screen.Height} was not drawn");
            }

            // Hidden and shown again, the window has lost its picture: the window system asks for it again.
            long forced = timings.FramesForced;
            // One xdotool run does it all: search finds the window, and %1 stands for the first
            // match. With --sync each step waits for its effect, so the window is really hidden
            // before it is shown again.
            using (Process? xdotool = Process.Start("xdotool", ["search", "--name", "^" + title + "$", "windowunmap", "--sync", "%1", "windowmap", "--sync", "%1"]))
            {
                float deadline = scene.Clock.UnscaledTime + 30;
                // Yielding keeps the host's frames running while xdotool works; a blocking wait
                // would stop the window from answering. The deadline of 30 seconds ends the wait
                // if xdotool hangs.
                yield return Wait.Until(() => xdotool is null || xdotool.HasExited || scene.Clock.UnscaledTime > deadline);
                if (xdotool is { HasExited: false })
                {
                    xdotool.Kill();
                    notes.Add("xdotool did not hide and show the window");
                }
            }
            yield return WaitFrames(scene, Frames);
            // Only the forced count tells here, because nothing in the scene has changed that
            // would cause a draw by itself.
            if (timings.FramesForced == forced)
            {
                notes.Add("the window was shown again without being drawn");
            }
            // Without this Run would not return and the notes would never be checked.
            scene.Quit();
        }

        host.Run(scene =>
        {
            scene.Pacing.TargetFrameRate = 30;
            scene.Pacing.RenderFrameInterval = 15;
            // Nothing in this scene moves by itself, so any further draw needs a cause from the
            // routine or the window system.
            scene.CreateObject("Camera").AddComponent<Camera>().Background = Background;
            SceneObject canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            label = canvas.AddChild("Text").AddComponent<Label>();
            label.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480, 120));
            label.Text = "<b>Still</b>";
            label.FontSize = 80;
            label.Colour = Colour.White;
            label.Anchor = TextAnchor.MiddleCenter;
            scene.CreateObject("Script").AddComponent<ScriptRunner>().Script = () => Script(scene);
        });

        Assert.Empty(notes);
    }

    private static IEnumerator WaitFrames(Scene scene, int frames)
    {
        // Worked out when the routine first advances, not when WaitFrames is called. Begun at
        // frame 100 with 45 to wait, it ends once the count reaches 145.
        long end = scene.Clock.FrameCount + frames;
        yield return Wait.Until(() => scene.Clock.FrameCount >= end);
    }

    private static void AssertPixel(PixelImage image, int x, int y, Colour expected, string what)
    {
        Colour actual = PixelAt(image, x, y);
        // Compares the channel that is furthest off, and leaves alpha out. The limit of 0.03
        // allows a difference of up to 7 steps out of 255.
        float error = MathF.Max(MathF.Max(MathF.Abs(actual.R - expected.R), MathF.Abs(actual.G - expected.G)), MathF.Abs(actual.B - expected.B));
        Assert.True(error < 0.03f, $"{what} at ({x},{y}): expected {expected}, got {actual}");
    }

    /// <summary>Pixels of the area (in the picture's top-down rows) that pass the test.</summary>
    private static int CountPixels(PixelImage image, Rect area, Func<Colour, bool> test)
    {
        int count = 0;
        // The far edges are left out: an area from 400 and 480 wide covers columns 400 to 879. The
        // area must lie inside the picture.
        for (int y = (int)area.Y; y < area.YMax; y++)
        {
            for (int x = (int)area.X; x < area.XMax; x++)
            {
                count += test(PixelAt(image, x, y)) ? 1 : 0;
            }
        }
        return count;
    }

    /// <summary>The pixel at (x, y) counted from the top left, as the screenshot's rows run.</summary>
    private static Colour PixelAt(PixelImage image, int x, int y)
    {
        // Rows follow one another without gaps, four bytes a pixel: in a picture 1280 wide, (5, 5)
        // starts at byte (5 × 1280 + 5) × 4 = 25620. An x beyond the width would read from the
        // next row rather than fail.
        int i = (y * image.Width + x) * 4;
        return Colour.FromBytes(image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]);
    }

    private sealed class Script(RaylibHost host, string title)
    {
        /// <summary>
        /// Filled from the process's output events, which arrive on other threads, and read by the
        /// test, so each access takes the lock on the list.
        /// </summary>
        private readonly List<string> clickerOutput = [];

        public bool Clicked { get; set; }

        /// <summary>
        /// Stays null until Run has captured a frame, which the test's type check reports as a
        /// failure.
        /// </summary>
        public PixelImage? Screenshot { get; private set; }

        public string ClickerOutput
        {
            get
            {
                lock (clickerOutput)
                {
                    return string.Join(" | ", clickerOutput);
                }
            }
        }

        public IEnumerator Run(Scene scene, Vector2 windowPoint)
        {
            yield return Wait.Seconds(0.3f);
            using (Process? clicker = StartClicker(windowPoint))
            {
                float deadline = scene.Clock.UnscaledTime + 30;
                // Waits by yielding, since the click can only be noticed while frames go on. After
                // 30 seconds it gives up, and the test fails on Clicked with xdotool's output.
                yield return Wait.Until(() => Clicked || scene.Clock.UnscaledTime > deadline);
                // The search may still be waiting for a window that never matched. A clicker that
                // couldn't be started is null and is passed over.
                if (clicker is { HasExited: false })
                {
                    clicker.Kill();
                }
            }
            // The order counts: first every frame is made due, then a frame goes by, and the
            // picture is taken at the end of a frame, so it shows the panel as the click left it.
            scene.Pacing.RenderFrameInterval = 1;
            yield return null;
            yield return Wait.EndOfFrame;
            Screenshot = host.CaptureFrame();
            host.SaveScreenshot(Path.Combine(AppContext.BaseDirectory, "window-test.png"));
            scene.Quit();
        }

        /// <summary>Raises the window, then presses and releases the primary button over its point at once, so both fall within one frame.</summary>
        private Process? StartClicker(Vector2 point)
        {
            // Redirecting output requires UseShellExecute to be off.
            var start = new ProcessStartInfo("xdotool")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            // The words form one chain of commands in which %1 is the window that search found,
            // and the mouse position is relative to that window. They are passed one by one, so
            // the spaces in the title need no quoting.
            foreach (string arg in new[]
            {
                "search", "--sync", "--name", title,
                "windowraise", "%1",
                "mousemove", "--window", "%1", ((int)point.X).ToString(System.Globalization.CultureInfo.InvariantCulture),
                ((int)point.Y).ToString(System.Globalization.CultureInfo.InvariantCulture),
                "mousedown", "1", "mouseup", "1",
            })
            {
                start.ArgumentList.Add(arg);
            }
            try
            {
                Process? process = Process.Start(start);
                if (process is not null)
                {
                    // The handlers are attached before reading begins, so no line is missed.
                    // Reading both streams also keeps xdotool from stalling on a full pipe.
                    process.OutputDataReceived += (_, e) => Note(e.Data);
                    process.ErrorDataReceived += (_, e) => Note(e.Data);
                    process.BeginOutputReadLine();
                    process.BeginErrorReadLine();
                }
                return process;
            }
            catch (System.ComponentModel.Win32Exception e)
            {
                // Thrown when the program can't be started, for instance when it isn't installed.
                // The note then turns up in the message of the failed assertion instead of the
                // exception ending the run.
                Note("could not start xdotool: " + e.Message);
                return null;
            }
        }

        private void Note(string? line)
        {
            // The end of a stream is reported as a null line, which is dropped along with empty
            // ones.
            if (string.IsNullOrEmpty(line))
            {
                return;
            }
            lock (clickerOutput)
            {
                clickerOutput.Add(line);
            }
        }
    }

    private sealed class ScriptRunner : Component
    {
        /// <summary>
        /// Must be set before the object's first frame, as it is looked at only then. It makes the
        /// routine rather than holding one, so nothing is created until the scene is running.
        /// </summary>
        public Func<IEnumerator>? Script { get; set; }

        protected override void OnFirstFrame()
        {
            base.OnFirstFrame();
            if (Script is not null)
            {
                StartRoutine(Script());
            }
        }
    }

    private sealed class TempData : IDisposable
    {
        /// <summary>
        /// Only a unique name is made here; this class doesn't create the folder itself.
        /// </summary>
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "card-table-window-" + Guid.NewGuid().ToString("N"));

        public void Dispose()
        {
            try
            {
                // A folder that was never created, or one with a file still in use, raises an
                // IOException; leaving it behind is no reason to fail the test.
                Directory.Delete(Path, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
