using System.Numerics;

namespace CardTable.Host;

/// <summary>
/// Runs a scene without a window, for tests: a fixed-step clock that the test advances, scripted
/// input, draw calls recorded as text, a text measurer whose numbers can be worked out by hand
/// (<see cref="FixedTextMeasurer"/>), recorded sounds, an in-memory store and clipboard. The scene is
/// <see cref="Scene.Current"/> on the creating thread until the host is disposed.
/// Screen positions are pixels from the bottom left, y up.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly IDisposable currentScope;
    private readonly List<MouseButtonEvent> buttonEvents = [];
    private Vector2 mouse;
    private int buttons;
    private int keysDown;
    private int keysPressed;
    private float wheel;
    private string typed = "";
    private int width;
    private int height;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        width = options.ScreenWidth;
        height = options.ScreenHeight;
        FrameTime = options.FrameTime;
        Store = options.Store ?? new MemoryKeyValueStore();
        Scene = new Scene(new HostServices
        {
            TextMeasurer = new FixedTextMeasurer(),
            AudioOutput = Audio,
            Store = Store,
            Clipboard = Clipboard,
            WebBrowser = WebBrowser,
            AppVersion = options.AppVersion,
            ScreenWidth = width,
            ScreenHeight = height,
            RethrowErrors = options.RethrowErrors,
        });
        Audio.Clock = () => Scene.Clock.Time;
        currentScope = Scene.MakeCurrent();
    }

    public Scene Scene { get; }

    /// <summary>Seconds each frame advances the clock.</summary>
    public float FrameTime { get; set; }

    public RecordingDrawTarget Drawing { get; } = new();

    public RecordingAudioOutput Audio { get; } = new();

    public IKeyValueStore Store { get; }

    public MemoryClipboard Clipboard { get; } = new();

    public RecordingWebBrowser WebBrowser { get; } = new();

    /// <summary>Frames that were really drawn so far.</summary>
    public int RenderedFrames { get; private set; }

    /// <summary>The draw calls of the last drawn frame, one line each.</summary>
    public IReadOnlyList<string> LastFrame => Drawing.Lines;

    public Vector2 MousePosition => mouse;

    public void Dispose() => currentScope.Dispose();

    /// <summary>Runs whole frames with the input set up so far; typed text and key presses count for the first of them only.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            var snapshot = new InputSnapshot
            {
                MousePosition = mouse,
                MouseButtons = buttons,
                ButtonEvents = buttonEvents.ToArray(),
                WheelDelta = wheel,
                TypedText = typed,
                KeysDown = keysDown,
                KeysPressed = keysPressed,
            };
            typed = "";
            buttonEvents.Clear();
            keysPressed = 0;
            wheel = 0;
            Scene.Update(snapshot, FrameTime, width, height);
            if (Scene.Pacing.WillRenderThisFrame)
            {
                Scene.Draw(Drawing);
                RenderedFrames++;
            }
            Scene.FinishFrame();
        }
    }

    /// <summary>Runs frames until the clock has advanced by at least the seconds.</summary>
    public void Run(float seconds)
    {
        float end = Scene.Clock.Time + seconds - FrameTime * 0.001f;
        do
        {
            Step();
        }
        while (Scene.Clock.Time < end);
    }

    /// <summary>Runs frames until the condition holds; false when it still does not after the seconds.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        float end = Scene.Clock.Time + maxSeconds;
        while (!condition())
        {
            if (Scene.Clock.Time >= end)
            {
                return false;
            }
            Step();
        }
        return true;
    }

    public void Resize(int newWidth, int newHeight)
    {
        width = newWidth;
        height = newHeight;
    }

    public void MoveMouse(Vector2 position) => mouse = position;

    public void Press(Vector2 position)
    {
        mouse = position;
        if ((buttons & 1) == 0)
        {
            buttonEvents.Add(new MouseButtonEvent(0, true, position));
        }
        buttons |= 1;
    }

    public void Release()
    {
        if ((buttons & 1) != 0)
        {
            buttonEvents.Add(new MouseButtonEvent(0, false, mouse));
        }
        buttons &= ~1;
    }

    /// <summary>Presses at the point for one frame and releases in the next.</summary>
    public void Tap(Vector2 position)
    {
        Press(position);
        Step();
        Release();
        Step();
    }

    /// <summary>Presses and releases at the point within one frame, as a quick click between two frames of the window.</summary>
    public void QuickTap(Vector2 position)
    {
        Press(position);
        Release();
        Step();
    }

    /// <summary>Presses at one point, moves to the other and releases there, all within one frame.</summary>
    public void QuickDrag(Vector2 from, Vector2 to)
    {
        Press(from);
        mouse = to;
        Release();
        Step();
    }

    /// <summary>Taps the screen where the main camera shows the world point.</summary>
    public void TapWorld(Vector3 worldPoint)
    {
        Camera camera = Scene.MainCamera ?? throw new InvalidOperationException("The scene has no camera.");
        Tap(camera.WorldToScreen(worldPoint));
    }

    /// <summary>
    /// Taps the middle of the one visible button whose label reads the text (markup aside); returns
    /// whether that button got the click (false when something above it took the tap, or it is not
    /// interactable). Throws when no button or several show the text.
    /// </summary>
    public bool TapButton(string text)
    {
        Button button = FindButton(text);
        Rect rect = button.GetComponent<UiRect>()!.ScreenRect!.Value;
        bool clicked = false;
        void OnClicked() => clicked = true;
        button.Clicked += OnClicked;
        try
        {
            Tap(rect.Center);
        }
        finally
        {
            button.Clicked -= OnClicked;
        }
        return clicked;
    }

    public Button FindButton(string text)
    {
        List<Button> matches = VisibleButtons().Where(b => b.LabelText == text).ToList();
        if (matches.Count == 1)
        {
            return matches[0];
        }
        string shown = string.Join(", ", VisibleButtons().Select(b => $"\"{b.LabelText}\""));
        throw new InvalidOperationException(matches.Count == 0
            ? $"No visible button reads \"{text}\"; the visible buttons read: {shown}."
            : $"{matches.Count} visible buttons read \"{text}\".");
    }

    /// <summary>The buttons that are active, under an active canvas and on the screen, in drawing order.</summary>
    public List<Button> VisibleButtons()
    {
        var found = new List<Button>();
        foreach (Canvas canvas in UiTraversal.SortedCanvases(Scene))
        {
            foreach (Button b in canvas.GetComponentsInChildren<Button>())
            {
                if (b.IsActiveAndEnabled && b.GetComponentInParent<Canvas>() == canvas
                    && b.GetComponent<UiRect>()?.ScreenRect is { } r && r.Width > 0 && r.Height > 0
                    && r.Intersect(new Rect(0, 0, width, height)).Width > 0)
                {
                    found.Add(b);
                }
            }
        }
        return found;
    }

    /// <summary>Holds the pointer down at the point for the seconds, then releases it.</summary>
    public void Hold(Vector2 position, float seconds)
    {
        Press(position);
        Run(seconds);
        Release();
        Step();
    }

    /// <summary>Presses at one point, moves to the other over several frames, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Press(from);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            mouse = Vector2.Lerp(from, to, i / (float)steps);
            Step();
        }
        Release();
        Step();
    }

    /// <summary>Turns the mouse wheel over the point for one frame; positive turns it away from the user, towards the top.</summary>
    public void Scroll(Vector2 position, float steps)
    {
        mouse = position;
        wheel = steps;
        Step();
    }

    /// <summary>Types the text in one frame.</summary>
    public void Type(string text)
    {
        typed += text;
        Step();
    }

    /// <summary>Presses a key for one frame, with modifier keys held during it.</summary>
    public void PressKey(Key key, params Key[] modifiers)
    {
        int held = 0;
        foreach (Key m in modifiers)
        {
            held |= InputSnapshot.Bit(m);
        }
        keysDown |= held | InputSnapshot.Bit(key);
        keysPressed |= InputSnapshot.Bit(key);
        Step();
        keysDown &= ~(held | InputSnapshot.Bit(key));
    }
}
