/*
 * Checks how often frames are drawn compared with how often they are updated, and how the clock
 * treats very long frames. The tests set RenderFrameInterval on the scene's pacing, step the host,
 * and compare its count of rendered frames with the hooks that ran.
 */
using CardTable.Host;

namespace Host.Tests;

public sealed class PacingTests
{
    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 30)]
    [InlineData(3, 10)]
    [InlineData(15, 2)]
    public void OnlyEveryNthFrameIsDrawnWhileEveryFrameUpdates(int interval, int drawn)
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        host.Scene.CreateObject().AddComponent<Recorder>(r => r.Events = events);
        // Uses up the first frame and its extra hook entry before the baseline is taken, so that
        // the 30 steps below give exactly one entry each.
        host.Step();
        host.Scene.Pacing.RenderFrameInterval = interval;
        int before = host.RenderedFrames;
        events.Clear();

        host.Step(30);

        Assert.Equal(drawn, host.RenderedFrames - before);
        Assert.Equal(30, events.Count);
    }

    [Fact]
    public void AChangeOfIntervalDuringAFrameDecidesThatFrameAndAResizeIsAlwaysDrawn()
    {
        using var host = new HeadlessHost();
        host.Scene.Pacing.RenderFrameInterval = 1000;
        host.Step(5);
        // The very first frame is drawn even with an interval of 1000; the other four are skipped.
        Assert.Equal(1, host.RenderedFrames);

        host.Scene.CreateObject().AddComponent<AsksForFrames>();
        // The hook sets the interval to 0 during this frame and the frame is drawn, so the
        // interval must be read after the hooks.
        host.Step();
        Assert.Equal(2, host.RenderedFrames);

        // Left in place, the component would set the interval back to 0 in the next frame and all
        // three steps would be drawn, not just the resized one.
        host.Scene.FindComponent<AsksForFrames>()!.Destroy();
        host.Scene.Pacing.RenderFrameInterval = 1000;
        host.Resize(800, 600);
        host.Step(3);
        Assert.Equal(3, host.RenderedFrames);
        Assert.Equal((800, 600), (host.Scene.Screen.Width, host.Scene.Screen.Height));
    }

    [Fact]
    public void TheClockCapsLongFramesButTheUnscaledClockDoesNot()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 2f });
        host.Step(3);

        FrameClock clock = host.Scene.Clock;
        // Three frames of 2 seconds add up to 6 unscaled, but each adds a third of a second to the
        // capped clock, giving 1.
        Assert.Equal(1f, clock.Time, 4);
        Assert.Equal(6f, clock.UnscaledTime, 4);
        Assert.Equal(3, clock.FrameCount);
        Assert.Equal(FrameClock.MaximumDeltaTime, clock.SmoothDeltaTime, 4);
    }

    private sealed class AsksForFrames : Component
    {
        protected override void OnFrame() => Scene!.Pacing.RenderFrameInterval = 0;
    }
}
