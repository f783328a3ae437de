namespace CardTable.Host;

/// <summary>
/// How often frames run and how often they are drawn. Every frame of the target rate updates the
/// scene, runs routines and reads input; with a <see cref="RenderFrameInterval"/> of N above 1 only
/// every N-th frame is really drawn, and the frames in between show the last drawn picture again.
/// </summary>
public sealed class FramePacing
{
    private int renderFrameInterval = 1;

    /// <summary>Frames per second the loop aims for; 0 or less runs as fast as drawing allows.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// 0: present without waiting for the display; 1 or more: wait for its vertical blank. The window
    /// backend can only wait for every blank, so 2 and above act as 1.
    /// </summary>
    public int VSyncCount { get; set; }

    /// <summary>Draw every N-th frame; 0 and 1 both draw every frame.</summary>
    public int RenderFrameInterval
    {
        get => renderFrameInterval;
        set => renderFrameInterval = Math.Max(0, value);
    }

    /// <summary>Whether the frame under way gets drawn; decided after its updates, so a change made in them counts.</summary>
    public bool WillRenderThisFrame { get; internal set; }

    internal bool ShouldRender(long frameCount, bool forced) =>
        forced || renderFrameInterval <= 1 || frameCount % renderFrameInterval == 0;
}
