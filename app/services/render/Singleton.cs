using System.Runtime.CompilerServices;
using CardTable.Host;

/// <summary>
/// A scene-wide service of which one instance lives in each scene. Any code finds the one of the
/// scene it runs in through <see cref="I"/>; a second instance that a scene creates removes its own
/// object. The instance is kept per scene, so scenes on other threads (headless tests side by
/// side) each reach their own and never another's.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    // Weak keys: a scene that is gone takes its entry with it.
    private static readonly ConditionalWeakTable<Scene, T> instances = new();

    /// <summary>The instance of the calling code's scene; looked up in the scene when none is recorded; none when the scene has none.</summary>
    public static T? I
    {
        get
        {
            if (Scene.CurrentOrNull is not { } scene)
            {
                return null;
            }
            if (Recorded(scene) is { } recorded)
            {
                return recorded;
            }
            T? found = scene.FindComponent<T>();
            if (found is not null)
            {
                instances.AddOrUpdate(scene, found);
            }
            return found;
        }
    }

    public static bool Exists => Scene.CurrentOrNull is { } scene && Recorded(scene) is not null;

    protected abstract bool UseKeepAcrossLoads { get; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Scene is not { } scene)
        {
            return;
        }
        T? recorded = Recorded(scene);
        if (recorded is not null && recorded != this)
        {
            SceneObject.Destroy();
            return;
        }
        instances.AddOrUpdate(scene, (T)this);
        if (SceneObject.Parent is null && UseKeepAcrossLoads)
        {
            SceneObject.KeepAcrossLoads = true;
        }
    }

    protected override void OnRemove()
    {
        if (Scene is { } scene && instances.TryGetValue(scene, out T? recorded) && recorded == this)
        {
            instances.Remove(scene);
        }
        base.OnRemove();
    }

    // A destroyed instance does not count.
    private static T? Recorded(Scene scene) =>
        instances.TryGetValue(scene, out T? instance) && instance is { IsDestroyed: false } ? instance : null;
}
