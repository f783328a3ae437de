using System.Collections;
using System.Numerics;
using CardTable.Host;

/// <summary>
/// Draws the mostly still picture at a low rate and at full rate only while something asks for
/// it: an animation, or a finger or the pointer on the screen.
/// </summary>
public sealed class RenderManager : Singleton<RenderManager>
{
    public const int TargetFrameRate = 30;

    // Movement below this (squared, in pixels) is jitter, not a drag.
    private const float MoveThresholdSquared = 1e-10f;
    private const float InputRequestLifetime = 0.25f;

    private readonly List<RenderObject> renderObjects = [];

    protected override bool UseKeepAcrossLoads => false;

    internal float Now => Scene?.Clock.Time ?? 0f;

    internal bool Holds(RenderObject request) => renderObjects.Contains(request);

    /// <summary>Sets the draw interval from the live requests: the smallest asked for, twice a second with none.</summary>
    public void UpdateRendering()
    {
        if (Scene is not { } scene)
        {
            return;
        }
        scene.Pacing.RenderFrameInterval = renderObjects.Count == 0
            ? scene.Pacing.TargetFrameRate / 2
            : renderObjects.Min(r => r.RenderFrameInterval);
    }

    /// <summary>Runs a request's timer on this component, as requests are plain objects.</summary>
    public RoutineHandle StartRORoutine(Func<IEnumerator> routine) => StartRoutine(routine());

    internal void Add(RenderObject request) => renderObjects.Add(request);

    internal void Remove(RenderObject request) => renderObjects.Remove(request);

    protected override void OnCreate()
    {
        if (Scene is { } scene)
        {
            scene.Pacing.VSyncCount = 0;
            scene.Pacing.TargetFrameRate = TargetFrameRate;
        }
        StartRoutine(PointerRoutine());
        StartRoutine(TouchRoutine());
        base.OnCreate();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateRendering();
    }

    private IEnumerator PointerRoutine()
    {
        Vector3 last = Vector3.Zero;
        var ro = new RenderObject(false, InputRequestLifetime, 0);
        while (true)
        {
            Input input = Scene!.Input;
            if (input.GetMouseButton(0))
            {
                ro.Enable();
                var position = new Vector3(input.MousePosition, 0);
                if (Vector3.DistanceSquared(position, last) >= MoveThresholdSquared)
                {
                    last = position;
                    ro.RenderFrameInterval = 0;
                    // This very frame shows the movement.
                    UpdateRendering();
                }
            }
            HoldStillInterval(ro);
            yield return null;
        }
    }

    private IEnumerator TouchRoutine()
    {
        Vector2 last = Vector2.Zero;
        var ro = new RenderObject(false, InputRequestLifetime, 0);
        while (true)
        {
            Input input = Scene!.Input;
            if (input.TouchCount > 0)
            {
                ro.Enable();
                Vector2 position = input.GetTouch(0).Position;
                if (Vector2.DistanceSquared(position, last) >= MoveThresholdSquared)
                {
                    last = position;
                    ro.RenderFrameInterval = 0;
                    // This very frame shows the movement.
                    UpdateRendering();
                }
            }
            HoldStillInterval(ro);
            yield return null;
        }
    }

    // Once a touch has ended, the next one starts at ten pictures a second until it moves.
    private void HoldStillInterval(RenderObject ro)
    {
        if (!ro.Enabled)
        {
            ro.RenderFrameInterval = Scene!.Pacing.TargetFrameRate / 10;
        }
    }
}
