using System.Collections;
using System.Globalization;
using CardTable.Host;

/// <summary>
/// A hidden diagnostic overlay: the frame rate (measured, and how often the display is redrawn)
/// and the speed of the running game's last computer search. Five taps on its tap area, each
/// within a second of the one before, show it for the rest of the run.
/// </summary>
public sealed class DisplayFrameRate : Component
{
    /// <summary>Taps needed, each counting for <see cref="TapSeconds"/>.</summary>
    public const int TapsToShow = 5;

    public const float TapSeconds = 1f;

    public GameController? controller;

    public Label? fps;

    public Label? ips;

    private Label?[] texts = [];

    private int count;

    public bool IsShown => texts.Any(label => label is { Enabled: true });

    /// <summary>The gesture; bound to the tap area.</summary>
    public void Click()
    {
        if (IsShown)
        {
            return;
        }
        count++;
        if (count >= TapsToShow)
        {
            foreach (Label? label in texts)
            {
                if (label is not null)
                {
                    label.Enabled = true;
                }
            }
        }
        StartRoutine(Delay(TapSeconds, () => count--));
    }

    public IEnumerator Delay(float delay, Action payload)
    {
        yield return Wait.Seconds(delay);
        payload();
    }

    /// <summary>The frame-rate line: the rate the loop really runs at, then the rate of redrawing.</summary>
    public static string FpsText(float smoothDeltaTime, int targetFrameRate, int renderFrameInterval)
    {
        float measured = smoothDeltaTime > 0 ? 1f / smoothDeltaTime : 0f;
        int redrawn = targetFrameRate / Math.Max(1, renderFrameInterval);
        return string.Format(CultureInfo.InvariantCulture, "FPS: {0:N0} ({1:N0})", measured, redrawn);
    }

    public static string IpsText(GameController.IController.IPS figures) =>
        string.Format(CultureInfo.InvariantCulture, "{0:N0} i / {1:N2} s = {2:N0} ips ({3:N0}% thr)",
            figures.iterations, figures.time, figures.ips, figures.throttle * 100);

    protected override void OnCreate()
    {
        base.OnCreate();
        texts = [fps, ips];
        foreach (Label? label in texts)
        {
            if (label is not null)
            {
                label.Enabled = false;
            }
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (fps is { Enabled: true })
        {
            Scene scene = Scene!;
            fps.Text = FpsText(scene.Clock.SmoothDeltaTime, scene.Pacing.TargetFrameRate, scene.Pacing.RenderFrameInterval);
        }
        // On the menu the line keeps the figures of the game played last.
        if (ips is { Enabled: true } && controller?.CurrentGame is { } game)
        {
            ips.Text = IpsText(game.LastIPS);
        }
    }
}
