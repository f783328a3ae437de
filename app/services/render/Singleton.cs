using CardTable.Host;

/// <summary>
/// A scene-wide service of which one instance lives. Any code finds it through <see cref="I"/>;
/// a second instance that the scene creates removes its own object.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static T? _i;

    /// <summary>The instance; looked up in the scene when none is recorded; none when the scene has none.</summary>
    public static T? I
    {
        get
        {
            if (Live(_i) is { } recorded)
            {
                return recorded;
            }
            _i = Scene.CurrentOrNull?.FindComponent<T>();
            return _i;
        }
    }

    public static bool Exists => Live(_i) is not null;

    protected abstract bool UseKeepAcrossLoads { get; }

    protected override void OnCreate()
    {
        base.OnCreate();
        T? recorded = Live(_i);
        if (recorded is not null && recorded != this)
        {
            SceneObject.Destroy();
            return;
        }
        _i = (T)this;
        if (SceneObject.Parent is null && UseKeepAcrossLoads)
        {
            SceneObject.KeepAcrossLoads = true;
        }
    }

    protected override void OnRemove()
    {
        if (_i == this)
        {
            _i = null;
        }
        base.OnRemove();
    }

    // An instance of a scene that is gone (an earlier test's host, say) does not count.
    private static T? Live(T? instance) =>
        instance is { IsDestroyed: false } && instance.Scene is { } scene && scene == Scene.CurrentOrNull ? instance : null;
}
