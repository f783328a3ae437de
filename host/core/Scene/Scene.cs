using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace CardTable.Host;

/// <summary>
/// The world the app runs in: its objects and the services around them (clock, input, screen,
/// pacing, audio, store, clipboard, log). A backend (the window or the headless host) owns the scene,
/// makes it <see cref="Current"/> on its thread and runs its frames: <see cref="Update"/>, then
/// <see cref="Draw"/> when <see cref="FramePacing.WillRenderThisFrame"/>, then <see cref="FinishFrame"/>.
/// Everything but the log and the store belongs to the frame thread.
/// </summary>
public sealed class Scene
{
    private static readonly AsyncLocal<Scene?> current = new();
    private static readonly ConcurrentDictionary<Type, bool> frameHooks = new();

    private readonly List<SceneObject> roots = [];
    private readonly List<Component> components = [];
    private readonly List<Component> frameBuffer = [];
    private readonly List<(SceneObject Target, float Due)> delayedDestroys = [];
    private readonly FrameDrawer drawer;
    private readonly HostServices services;
    private Camera? mainCamera;
    private bool cameraKnown;

    public Scene(HostServices services)
    {
        this.services = services;
        Screen = new ScreenInfo(services.ScreenWidth, services.ScreenHeight);
        Audio = new AudioService(services.AudioOutput);
        Routines = new RoutineScheduler(this);
        Ui = new UiSystem(this);
        LogConsole = new LogConsole(this);
        drawer = new FrameDrawer(this);
    }

    /// <summary>The scene of the calling thread (inherited by threads and tasks it starts).</summary>
    public static Scene Current => current.Value ?? throw new InvalidOperationException("No scene runs on this thread; create a host first.");

    public static Scene? CurrentOrNull => current.Value;

    public FrameClock Clock { get; } = new();

    public Input Input { get; } = new();

    public ScreenInfo Screen { get; }

    public FramePacing Pacing { get; } = new();

    public AudioService Audio { get; }

    public IKeyValueStore Store => services.Store;

    public IClipboard Clipboard => services.Clipboard;

    public ITextMeasurer TextMeasurer => services.TextMeasurer;

    public LogBook Log { get; } = new();

    /// <summary>The on-screen list of the log's lines, hidden until opened.</summary>
    public LogConsole LogConsole { get; }

    public string AppVersion => services.AppVersion;

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>The first active camera in the scene; null when there is none.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (!cameraKnown || mainCamera is null || !mainCamera.IsActiveAndEnabled)
            {
                mainCamera = FindComponent<Camera>();
                cameraKnown = true;
            }
            return mainCamera is { IsActiveAndEnabled: true } ? mainCamera : null;
        }
    }

    /// <summary>The text field that has the keyboard, if any.</summary>
    public InputField? FocusedInputField => Ui.Focused;

    /// <summary>Set by <see cref="Quit"/>: the backend closes after this frame.</summary>
    public bool QuitRequested { get; private set; }

    internal List<SceneObject> RootList => roots;

    internal RoutineScheduler Routines { get; }

    internal UiSystem Ui { get; }

    /// <summary>Makes this the scene of the calling thread until the returned value is disposed.</summary>
    public IDisposable MakeCurrent()
    {
        Scene? previous = current.Value;
        current.Value = this;
        return new Restore(previous);
    }

    /// <summary>A new empty object at the top of the scene or under a parent; live at once.</summary>
    public SceneObject CreateObject(string name = "Object", SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        Add(obj, parent);
        return obj;
    }

    /// <summary>Puts a detached tree into the scene, keeping its local transform, and wakes it.</summary>
    public SceneObject Add(SceneObject detached, SceneObject? parent = null)
    {
        if (detached.IsLive || detached.IsDestroyed || detached.Parent is not null)
        {
            throw new InvalidOperationException($"\"{detached.Name}\" is not a detached root.");
        }
        if (parent is not null)
        {
            if (parent.Scene != this)
            {
                throw new InvalidOperationException($"\"{parent.Name}\" is not in this scene.");
            }
            detached.SetParent(parent, keepWorldTransform: false);
            return detached;
        }
        AddRoot(detached);
        detached.Enter(this);
        return detached;
    }

    /// <summary>Builds a template's tree and wakes it in the scene, under a parent or at the top.</summary>
    public SceneObject Instantiate(Template template, SceneObject? parent = null) => Add(template.Build(), parent);

    /// <summary>As <see cref="Instantiate(Template, SceneObject?)"/>, placed at a world position and rotation.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        SceneObject root = template.Build();
        // Placed before it wakes, so creation hooks already see where the object stands.
        root.LocalPosition = parent is null ? position : parent.InverseTransformPoint(position);
        root.LocalRotation = parent is null
            ? rotation
            : Quaternion.Normalize(Quaternion.Concatenate(rotation, Quaternion.Inverse(parent.Rotation)));
        return Add(root, parent);
    }

    /// <summary>The first component of the type in scene order (roots in order, depth first).</summary>
    public T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (SceneObject root in roots)
        {
            if (root.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (SceneObject root in roots)
        {
            found.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        }
        return found;
    }

    /// <summary>Shows a web page in the user's browser; only absolute http and https addresses are opened.</summary>
    public bool OpenWebPage(string address)
    {
        if (WebPage.Parse(address) is not { } page)
        {
            Log.Write(LogLevel.Error, $"Refused to open \"{address}\": only http and https addresses are opened.");
            return false;
        }
        return services.WebBrowser.Open(page);
    }

    /// <summary>Asks the backend to close the app after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>
    /// First part of a frame, for backends: the clock, the screen and input advance, taps and typing
    /// are delivered, components get their first-frame and frame hooks, and routines resume.
    /// </summary>
    public void Update(in InputSnapshot input, double realDeltaSeconds, int screenWidth, int screenHeight)
    {
        Screen.Update(screenWidth, screenHeight);
        Clock.Advance(realDeltaSeconds);
        Input.Advance(input);
        Ui.ProcessInput();
        RunFirstFrames();
        RunFrames();
        Routines.ResumeFramePhase();
        LogConsole.Refresh();
        Pacing.WillRenderThisFrame = Pacing.ShouldRender(Clock.FrameCount, forced: Clock.FrameCount == 1 || Screen.ChangedThisFrame);
    }

    /// <summary>Draws the scene as it stands; backends call it on the frames that are rendered.</summary>
    public void Draw(IDrawTarget target) => drawer.Draw(target);

    /// <summary>Last part of a frame: routines waiting for its end resume, delayed destroys fall due.</summary>
    public void FinishFrame()
    {
        Routines.ResumeEndOfFramePhase();
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (Clock.Time >= delayedDestroys[i].Due)
            {
                SceneObject target = delayedDestroys[i].Target;
                delayedDestroys.RemoveAt(i);
                target.Destroy();
            }
        }
        components.RemoveAll(c => c.IsDestroyed);
    }

    /// <summary>Where a point of the screen would send a tap: for tests and tools.</summary>
    public object? TapReceiverAt(Vector2 screenPoint) => Ui.HitTest(screenPoint).Receiver;

    internal static bool HasFrameHook(Type type) => frameHooks.GetOrAdd(type, t =>
        t.GetMethod("OnFrame", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component));

    internal void AddRoot(SceneObject obj)
    {
        roots.Add(obj);
        obj.SetRootOf(this);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal void Register(Component component)
    {
        components.Add(component);
        if (component is Camera)
        {
            cameraKnown = false;
        }
    }

    internal void ScheduleDestroy(SceneObject target, float delaySeconds) => delayedDestroys.Add((target, Clock.Time + delaySeconds));

    internal void RunHook(Component component, Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception e)
        {
            ReportHookError(component, e);
        }
    }

    internal void ReportHookError(Component? component, Exception e)
    {
        string where = component is null ? "A routine" : $"{component.GetType().Name} on \"{component.SceneObject.Name}\"";
        Log.Write(LogLevel.Error, $"{where} failed: {e}");
        if (services.RethrowErrors)
        {
            ExceptionDispatchInfo.Capture(e).Throw();
        }
    }

    private void RunFirstFrames()
    {
        // Components that become enabled while these hooks run get theirs in this pass too.
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.NeedsFirstFrame)
            {
                c.RunFirstFrame();
            }
        }
    }

    private void RunFrames()
    {
        frameBuffer.Clear();
        foreach (Component c in components)
        {
            if (c.HasFrameHook)
            {
                frameBuffer.Add(c);
            }
        }
        foreach (Component c in frameBuffer)
        {
            if (c.IsActiveAndEnabled && !c.NeedsFirstFrame)
            {
                c.RunFrame();
            }
        }
        frameBuffer.Clear();
    }

    private sealed class Restore(Scene? previous) : IDisposable
    {
        public void Dispose() => current.Value = previous;
    }
}
