using System.Collections;

namespace CardTable.Host;

/// <summary>
/// Behaviour attached to a scene object. The scene calls the hooks on the frame thread:
/// <see cref="OnCreate"/> once the object is live and active for the first time,
/// <see cref="OnActivate"/> / <see cref="OnDeactivate"/> whenever the component starts or stops
/// counting as enabled (enabled, object active in its hierarchy), <see cref="OnFirstFrame"/>
/// at the start of the first frame in which it is enabled, <see cref="OnFrame"/> every frame while
/// enabled, and <see cref="OnRemove"/> when it or its object is destroyed (only after
/// <see cref="OnCreate"/> ran). A derived hook calls the base one.
/// </summary>
public abstract class Component
{
    private readonly List<RoutineHandle> routines = [];
    private SceneObject? sceneObject;
    private bool enabled = true;
    private bool created;
    private bool activated;
    private bool firstFrameDone;

    /// <summary>The object the component sits on.</summary>
    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("The component is not attached to an object.");

    /// <summary>The scene the component's object lives in; null while the object is detached.</summary>
    public Scene? Scene => sceneObject?.Scene;

    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, its object active in the hierarchy and live: it updates, draws and takes taps.</summary>
    public bool IsActiveAndEnabled => activated;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>
    /// Starts a routine: it runs at once up to its first yield and resumes on later frames as its
    /// yields say (see <see cref="Wait"/>). It ends with the component, and when the object is
    /// deactivated. On an object that is not live and active it does not start, and an error is logged.
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        Scene? scene = Scene;
        if (scene is null || IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            Log.Error($"A routine of {GetType().Name} on \"{sceneObject?.Name}\" could not start: the object is not active in a scene.");
            return RoutineHandle.Finished;
        }
        var handle = new RoutineHandle(this, routine);
        routines.Add(handle);
        scene.Routines.Start(handle);
        return handle;
    }

    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle is not null && handle.Owner == this)
        {
            handle.Stop();
        }
    }

    public void StopAllRoutines()
    {
        foreach (RoutineHandle handle in routines.ToArray())
        {
            handle.Stop();
        }
        routines.Clear();
    }

    /// <summary>Removes just this component, running its removal hook.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        DestroyNow();
        sceneObject?.RemoveComponent(this);
    }

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnActivate()
    {
    }

    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnDeactivate()
    {
    }

    protected virtual void OnRemove()
    {
    }

    /// <summary>Right after the component joins its object, before any hook; lets UI parts add the rectangle they need.</summary>
    internal virtual void OnAttached()
    {
    }

    internal bool HasFrameHook { get; private set; }

    internal bool NeedsFirstFrame => activated && !firstFrameDone;

    internal void Attach(SceneObject owner)
    {
        sceneObject = owner;
        HasFrameHook = Scene.HasFrameHook(GetType());
    }

    internal void Forget(RoutineHandle handle) => routines.Remove(handle);

    /// <summary>Runs whichever hooks the component's new situation calls for.</summary>
    internal void Refresh()
    {
        if (IsDestroyed || sceneObject is null)
        {
            return;
        }
        Scene? scene = sceneObject.Scene;
        bool objectActive = scene is not null && sceneObject.ActiveInHierarchy;
        if (objectActive && !created)
        {
            created = true;
            scene!.Register(this);
            scene.RunHook(this, OnCreate);
            if (IsDestroyed)
            {
                return;
            }
        }
        bool shouldBeActive = created && enabled && sceneObject.IsLive && sceneObject.ActiveInHierarchy;
        if (shouldBeActive && !activated)
        {
            activated = true;
            scene!.RunHook(this, OnActivate);
        }
        else if (!shouldBeActive && activated)
        {
            activated = false;
            scene?.RunHook(this, OnDeactivate);
        }
        if (!sceneObject.IsLive || !sceneObject.ActiveInHierarchy)
        {
            StopAllRoutines();
        }
    }

    internal void RunFirstFrame()
    {
        firstFrameDone = true;
        Scene?.RunHook(this, OnFirstFrame);
    }

    internal void RunFrame() => Scene?.RunHook(this, OnFrame);

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }
        Scene? scene = Scene;
        if (activated)
        {
            activated = false;
            scene?.RunHook(this, OnDeactivate);
        }
        StopAllRoutines();
        IsDestroyed = true;
        if (created)
        {
            scene?.RunHook(this, OnRemove);
        }
    }
}
