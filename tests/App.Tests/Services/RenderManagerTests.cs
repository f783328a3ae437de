/*
 * Checks how RenderManager chooses the number of frames between draws. Each live RenderObject asks
 * for an interval for a limited time, and the smallest one wins; with no request the scene falls
 * back to the idle interval. The tests create requests, step a headless host and read the interval
 * from the scene's pacing. Pointer input is checked the same way, since presses and moves also
 * raise the drawing rate.
 */
using System.Numerics;
using CardTable.Host;

namespace App.Tests;

public sealed class RenderManagerTests
{
    /// <summary>
    /// One draw in 15 frames, which at 30 frames a second is two a second.
    /// </summary>
    private const int Idle = 15;

    /// <summary>
    /// The caller owns the returned host and has to dispose it, hence the using block in each test.
    /// </summary>
    private static (HeadlessHost Host, RenderManager Manager) Start()
    {
        var host = new HeadlessHost();
        RenderManager manager = host.Scene.CreateObject("RenderManager").AddComponent<RenderManager>();
        host.Step();
        return (host, manager);
    }

    private static int Interval(HeadlessHost host) => host.Scene.Pacing.RenderFrameInterval;

    [Fact]
    public void IdleSceneDrawsTwiceASecondAtThirtyFrames()
    {
        (HeadlessHost host, _) = Start();
        using (host)
        {
            Assert.Equal(30, host.Scene.Pacing.TargetFrameRate);
            Assert.Equal(0, host.Scene.Pacing.VSyncCount);
            Assert.Equal(Idle, Interval(host));

            int before = host.RenderedFrames;
            host.Step(30);
            // 30 frames at one draw in 15 make 2.
            Assert.Equal(2, host.RenderedFrames - before);
        }
    }

    [Theory]
    [InlineData(new[] { 0 }, 0)]
    [InlineData(new[] { 3 }, 3)]
    [InlineData(new[] { 3, 0 }, 0)]
    [InlineData(new[] { 5, 3 }, 3)]
    public void LiveRequestsSetTheSmallestInterval(int[] intervals, int expected)
    {
        (HeadlessHost host, _) = Start();
        using (host)
        {
            foreach (int interval in intervals)
            {
                // The request registers itself when constructed as enabled, so no reference is
                // needed.
                _ = new RenderObject(true, 0.5f, interval);
            }
            // The new interval applies at once, not from the next frame.
            Assert.Equal(expected, Interval(host));
            host.Step();
            Assert.Equal(expected, Interval(host));

            host.Run(0.5f);
            // The life of 0.5 seconds is over; the extra frames let the ended request be removed
            // and the interval be set again.
            host.Step(2);
            Assert.Equal(Idle, Interval(host));
        }
    }

    [Fact]
    public void EnablingAgainExtendsTheLife()
    {
        (HeadlessHost host, _) = Start();
        using (host)
        {
            var request = new RenderObject(true, 0.5f, 0);
            host.Run(0.4f);
            // The life is counted again from here, at 0.4, so it ends near 0.9. At 0.8 the request
            // is still live, though its first 0.5 seconds have passed.
            request.Enable();
            host.Run(0.4f);
            Assert.True(request.Enabled);
            Assert.Equal(0, Interval(host));

            // This reaches 1.0 second, past the extended end.
            host.Run(0.2f);
            host.Step(2);
            Assert.False(request.Enabled);
            Assert.Equal(Idle, Interval(host));
        }
    }

    [Fact]
    public void DisabledRequestCountsForItsFrameAndTheNext()
    {
        (HeadlessHost host, _) = Start();
        using (host)
        {
            var request = new RenderObject(true, 10, 0);
            var frames = host.Scene.CreateObject("Frames").AddComponent<FrameAction>();
            host.Step();
            // Disable is called from a frame hook, as an animation would do on its last step. The
            // life of 10 seconds keeps expiry out of this test.
            frames.Act = request.Disable;
            int drawn = host.RenderedFrames;

            host.Step();
            frames.Act = null;
            // Still enabled after the frame that disabled it; the next frame is the last it counts
            // for.
            Assert.True(request.Enabled);
            host.Step();
            Assert.False(request.Enabled);
            Assert.Equal(Idle, Interval(host));
            // Both frames were drawn, so the last position reached the screen.
            Assert.Equal(drawn + 2, host.RenderedFrames);
        }
    }

    [Fact]
    public void EnableWhileBeingRemovedKeepsTheRequest()
    {
        (HeadlessHost host, _) = Start();
        using (host)
        {
            var request = new RenderObject(true, 0.5f, 0);
            request.Disable();
            host.Step();
            // Comes between the two frames a removal takes, so the pending removal must be called
            // off.
            request.Enable();
            host.Step(3);
            Assert.True(request.Enabled);
            Assert.Equal(0, Interval(host));

            // Its life starts over with that Enable, and it still ends by itself.
            host.Run(0.6f);
            // 0.6 seconds is more than the life of 0.5, so the earlier Disable has not left the
            // request stuck.
            Assert.False(request.Enabled);
            Assert.Equal(Idle, Interval(host));
        }
    }

    [Fact]
    public void DisableOfAnIdleRequestDoesNothing()
    {
        (HeadlessHost host, _) = Start();
        using (host)
        {
            var request = new RenderObject(false, 1, 0);
            // Disabling a request that was not live must not start a removal that would catch the
            // later Enable.
            request.Disable();
            host.Step(3);
            Assert.False(request.Enabled);
            request.Enable();
            Assert.True(request.Enabled);
        }
    }

    [Fact]
    public void RequestsWithoutAManagerAreHarmless()
    {
        using var host = new HeadlessHost();
        var request = new RenderObject(true, 1, 0);
        host.Step();
        request.Disable();
        // With no manager to carry out a delayed removal, the request ends at once.
        Assert.False(request.Enabled);
    }

    [Fact]
    public void PointerHeldStillDrawsTenTimesASecondAndMovingDrawsEveryFrame()
    {
        (HeadlessHost host, _) = Start();
        using (host)
        {
            var p = new Vector2(300, 200);
            // The first press anywhere is a move from where the last touch ended.
            host.Press(p);
            host.Step();
            Assert.Equal(0, Interval(host));
            host.Release();
            host.Run(0.5f);
            Assert.Equal(Idle, Interval(host));

            // The same point as before, so this press is not a move and only the held pointer
            // counts.
            host.Press(p);
            host.Step(3);
            // One draw in 3 frames, ten a second.
            Assert.Equal(3, Interval(host));

            host.MoveMouse(new Vector2(310, 205));
            host.Step();
            Assert.Equal(0, Interval(host));
            // The pointer rests again, but drawing goes on at full rate for a while after a move,
            // so five more frames change nothing.
            host.Step(5);
            Assert.Equal(0, Interval(host));

            host.Release();
            // The full rate outlasts the release too: it still holds at 0.2 seconds and is gone by
            // 0.4.
            host.Run(0.2f);
            Assert.Equal(0, Interval(host));
            host.Run(0.2f);
            Assert.Equal(Idle, Interval(host));
        }
    }

    [Fact]
    public void InputRequestYieldsToAnimationsAfterRelease()
    {
        (HeadlessHost host, _) = Start();
        using (host)
        {
            // Lives for 5 seconds, so it outlasts the touch and its interval of 5 must show once
            // the input's smaller one has ended.
            _ = new RenderObject(true, 5, 5);
            host.Hold(new Vector2(50, 50), 0.3f);
            host.Run(0.4f);
            Assert.Equal(5, Interval(host));
        }
    }

    [Fact]
    public void SecondInstanceRemovesItsOwnObject()
    {
        (HeadlessHost host, RenderManager first) = Start();
        using (host)
        {
            SceneObject second = host.Scene.CreateObject("Another");
            second.AddComponent<RenderManager>();
            // The second object is gone as soon as the component is added, before any frame is
            // stepped, and the first manager stays the shared instance.
            Assert.True(second.IsDestroyed);
            Assert.Same(first, RenderManager.I);
            Assert.False(first.SceneObject.KeepAcrossLoads);
        }
    }
}
