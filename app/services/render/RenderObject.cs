using System.Collections;
using CardTable.Host;

/// <summary>
/// A request to draw at least every N-th frame for the next seconds after it was last enabled.
/// Animations make one, enable it and let it expire, or disable it when they end.
/// </summary>
public sealed class RenderObject
{
    private readonly float lifetime;
    private float lastEnableTime;
    private RoutineHandle? expiry;
    private RoutineHandle? removal;

    public RenderObject(bool enabled, float lifetime, int renderFrameInterval)
    {
        this.lifetime = lifetime;
        RenderFrameInterval = renderFrameInterval;
        if (enabled)
        {
            Enable();
        }
    }

    /// <summary>The interval this request asks for; 0 draws every frame.</summary>
    public int RenderFrameInterval { get; set; }

    public bool Enabled => RenderManager.I?.Holds(this) ?? false;

    public float DisableTime => lastEnableTime + lifetime;

    /// <summary>Starts the request, or extends it to lifetime seconds from now.</summary>
    public void Enable()
    {
        // Without a manager nothing paces the drawing, so there is nothing to ask.
        if (RenderManager.I is not { } manager)
        {
            return;
        }
        lastEnableTime = manager.Now;
        if (!manager.Holds(this))
        {
            manager.Add(this);
            expiry = manager.StartRORoutine(Routine);
            manager.UpdateRendering();
            return;
        }
        // Enabled again while on its way out: it stays, and its life starts over.
        if (removal is { IsRunning: true })
        {
            removal.Stop();
            removal = null;
        }
        if (expiry is not { IsRunning: true })
        {
            expiry = manager.StartRORoutine(Routine);
        }
    }

    /// <summary>Withdraws the request two frame ends from now, so that the last position still gets drawn.</summary>
    public void Disable()
    {
        if (RenderManager.I is not { } manager || !manager.Holds(this) || removal is { IsRunning: true })
        {
            return;
        }
        removal = manager.StartRORoutine(DisableRoutine);
    }

    private IEnumerator Routine()
    {
        yield return Wait.While(() => RenderManager.I is { } manager && manager.Now < lastEnableTime + lifetime);
        Disable();
    }

    private IEnumerator DisableRoutine()
    {
        if (RenderManager.I is not { } manager || !manager.Holds(this))
        {
            yield break;
        }
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        manager.Remove(this);
        expiry?.Stop();
        expiry = null;
        removal = null;
        manager.UpdateRendering();
    }
}
