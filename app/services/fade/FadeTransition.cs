using System.Collections;
using CardTable.Host;

/// <summary>
/// Fades the whole screen to black, runs an action there and fades back; the table is rebuilt
/// out of sight. Taps are absorbed for the whole fade.
/// </summary>
public sealed class FadeTransition : Singleton<FadeTransition>
{
    private readonly float transitionTime = 0.2f;
    private readonly Colour visibleColor = new(0, 0, 0, 0);
    private readonly Colour darkColor = new(0, 0, 0, 1);
    private Canvas? _canvas;
    private Image? _fader;
    private bool isFading;
    private bool isExecutingPayload;
    private RenderObject? request;

    protected override bool UseKeepAcrossLoads => false;

    /// <summary>Whether a fade is under way; taps are absorbed meanwhile.</summary>
    public bool IsFading => isFading;

    private Canvas Canvas
    {
        get
        {
            if (_canvas is null || _canvas.IsDestroyed)
            {
                SceneObject canvasObject = Scene!.CreateObject("FadeCanvas");
                canvasObject.KeepAcrossLoads = true;
                _canvas = canvasObject.AddComponent<Canvas>();
                // Above every other canvas of the app.
                _canvas.SortOrder = 1000;
            }
            return _canvas;
        }
    }

    private Image Fader
    {
        get
        {
            if (_fader is null || _fader.IsDestroyed)
            {
                SceneObject faderObject = Canvas.SceneObject.AddChild("Fader");
                _fader = faderObject.AddComponent<Image>();
                _fader.RaycastTarget = false;
                _fader.Colour = visibleColor;
                UiRect rect = faderObject.GetComponent<UiRect>()!;
                rect.Pivot = new(0.5f, 0.5f);
                rect.AnchorMin = new(0, 0);
                rect.AnchorMax = new(1, 1);
                rect.AnchoredPosition = new(0, 0);
                rect.SizeDelta = new(0, 0);
            }
            return _fader;
        }
    }

    /// <summary>
    /// Fades out, runs the payload at full black and fades back in. Asked for from inside a payload,
    /// the payload runs at once within the fade under way; asked for during another fade, it is dropped.
    /// </summary>
    public static RoutineHandle? BeginFade(Action? payload)
    {
        FadeTransition? fade = I;
        // Without the service there is no screen to darken; the step itself still has to happen.
        if (fade is null)
        {
            payload?.Invoke();
            return null;
        }
        if (fade.isExecutingPayload)
        {
            payload?.Invoke();
            return null;
        }
        if (fade.isFading)
        {
            return null;
        }
        fade.isFading = true;
        return fade.Fade(payload);
    }

    public RoutineHandle Fade(Action? payload)
    {
        StopAllRoutines();
        return StartRoutine(FadeRoutine(payload));
    }

    /// <summary>Calls back every frame for the given seconds with the time and fraction so far, ending exactly at fraction 1.</summary>
    public static IEnumerator Timer(float time, Action<float, float> frameCallback)
    {
        float timer = 0;
        while (timer < time)
        {
            frameCallback(timer, timer / time);
            yield return Wait.EndOfFrame;
            timer += Scene.Current.Clock.DeltaTime;
        }
        frameCallback(time, 1);
    }

    protected override void OnDeactivate()
    {
        // A fade cut short must not leave the screen black and every tap absorbed.
        if (isFading)
        {
            EndFade();
        }
        base.OnDeactivate();
    }

    private IEnumerator FadeRoutine(Action? payload)
    {
        request = new RenderObject(true, transitionTime + 1, 0);
        Image fader = Fader;
        fader.RaycastTarget = true;
        isFading = true;

        float half = transitionTime * 0.5f;
        yield return Timer(half, (_, fraction) => fader.Colour = Colour.Lerp(visibleColor, darkColor, fraction));

        RunPayload(payload);

        yield return Timer(half, (_, fraction) => fader.Colour = Colour.Lerp(darkColor, visibleColor, fraction));
        EndFade();
    }

    private void RunPayload(Action? payload)
    {
        isExecutingPayload = true;
        try
        {
            payload?.Invoke();
        }
        catch (Exception e)
        {
            // The fade still lifts: a broken step must not leave a black screen that takes every tap.
            Log.Error($"A step behind the fade failed: {e}");
        }
        finally
        {
            isExecutingPayload = false;
        }
    }

    private void EndFade()
    {
        if (_fader is { IsDestroyed: false } fader)
        {
            fader.RaycastTarget = false;
            fader.Colour = visibleColor;
        }
        isFading = false;
        isExecutingPayload = false;
        request?.Disable();
        request = null;
    }
}
