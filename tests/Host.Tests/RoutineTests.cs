/*
 * Checks when routines resume, what they can wait for and what ends them. Each test starts an
 * iterator on a Runner component, steps a headless host and compares frame numbers, times or
 * counters with the expected ones. StartRoutine runs the body up to its first yield at once, so
 * counters already stand at 1 before the first step. After that the routine moves on during
 * frames, once the thing it yielded is done.
 */
using System.Collections;
using CardTable.Host;

namespace Host.Tests;

public sealed class RoutineTests
{
    [Fact]
    public void WaitSecondsResumesOnTheFirstFrameAtWhichTheClockHasAdvancedThatFar()
    {
        // With frames of 0.1 seconds the clock reads 0.1, 0.2 and 0.3, so a wait of 0.25 ends in
        // the third frame. The start value -1 means that the routine has not resumed.
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.1f });
        Runner runner = host.Scene.CreateObject().AddComponent<Runner>();
        float resumedAt = -1;
        IEnumerator Body()
        {
            yield return Wait.Seconds(0.25f);
            resumedAt = host.Scene.Clock.Time;
        }
        runner.StartRoutine(Body());

        host.Step(2);
        Assert.Equal(-1, resumedAt);
        host.Step();
        Assert.Equal(0.3f, resumedAt, 4);
    }

    [Fact]
    public void ConditionsAreCheckedFromTheNextFrameOnce()
    {
        using var host = new HeadlessHost();
        Runner runner = host.Scene.CreateObject().AddComponent<Runner>();
        int checks = 0;
        bool open = true;
        var log = new List<long>();
        IEnumerator Body()
        {
            yield return Wait.Until(() =>
            {
                checks++;
                return host.Scene.Clock.FrameCount >= 3;
            });
            log.Add(host.Scene.Clock.FrameCount);
            yield return Wait.While(() => open);
            log.Add(host.Scene.Clock.FrameCount);
        }
        runner.StartRoutine(Body());
        // The body has reached its first yield, but the condition has not been evaluated yet.
        Assert.Equal(0, checks);

        host.Step(4);
        open = false;
        host.Step();

        // The first condition is checked in frames 1, 2 and 3 and holds in the third. The second
        // is first checked in frame 4, while open is still true, and lets the routine go on in
        // frame 5.
        Assert.Equal(3, checks);
        Assert.Equal([3L, 5L], log);
    }

    [Fact]
    public void NestedRoutinesAndHandlesAreAwaited()
    {
        using var host = new HeadlessHost();
        Runner runner = host.Scene.CreateObject().AddComponent<Runner>();
        var log = new List<string>();
        IEnumerator Inner(string name, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                yield return null;
            }
            log.Add(name + " done at " + host.Scene.Clock.FrameCount);
        }
        RoutineHandle other = runner.StartRoutine(Inner("other", 3));
        IEnumerator Outer()
        {
            // Yielding an iterator runs it as part of this routine, and the outer body goes on in
            // the same frame in which the inner one ends.
            yield return Inner("inner", 1);
            log.Add("outer after inner at " + host.Scene.Clock.FrameCount);
            // Yielding a handle waits for a routine that is already running and does not start it
            // again: its three frames count from its own start, so it ends in frame 3.
            yield return other;
            log.Add("outer after other at " + host.Scene.Clock.FrameCount);
        }
        runner.StartRoutine(Outer());

        host.Step(4);

        Assert.Equal(["inner done at 1", "outer after inner at 1", "other done at 3", "outer after other at 3"], log);
        Assert.False(other.IsRunning);
    }

    [Fact]
    public void RoutinesStopOnRequestAndEndWithTheirComponent()
    {
        using var host = new HeadlessHost();
        Runner first = host.Scene.CreateObject().AddComponent<Runner>();
        Runner second = host.Scene.CreateObject().AddComponent<Runner>();
        int a = 0, b = 0, c = 0;
        IEnumerator Count(Action tick)
        {
            while (true)
            {
                tick();
                yield return null;
            }
        }
        RoutineHandle ha = first.StartRoutine(Count(() => a++));
        first.StartRoutine(Count(() => b++));
        second.StartRoutine(Count(() => c++));
        host.Step();

        // Stopping by handle ends this routine alone; the other one on the same component keeps
        // counting.
        first.StopRoutine(ha);
        host.Step();
        first.StopAllRoutines();
        second.Destroy();
        host.Step(2);

        // Each counter is 1 from the start and 2 after the first step. The first then stops, the
        // others reach 3, and stopping all routines or destroying the component freezes them there
        // during the last two steps.
        Assert.Equal((2, 3, 3), (a, b, c));
        Assert.False(ha.IsRunning);
    }

    [Fact]
    public void AStartOnAnInactiveObjectIsRefusedWithAnError()
    {
        using var host = new HeadlessHost();
        SceneObject obj = host.Scene.CreateObject();
        Runner runner = obj.AddComponent<Runner>();
        obj.SetActive(false);
        bool ran = false;
        IEnumerator Body()
        {
            ran = true;
            // Makes the method an iterator, so the assignment above runs when the routine is first
            // advanced and not when Body is called.
            yield break;
        }

        RoutineHandle handle = runner.StartRoutine(Body());

        // A refused start runs none of the body and still returns a handle that can be queried.
        Assert.False(ran);
        Assert.False(handle.IsRunning);
        Assert.True(host.Scene.Log.Contains(LogLevel.Error, "could not start"));
    }

    [Fact]
    public void ACustomWaitResumesOnceItStopsWaiting()
    {
        using var host = new HeadlessHost();
        Runner runner = host.Scene.CreateObject().AddComponent<Runner>();
        var gate = new Gate();
        bool passed = false;
        IEnumerator Body()
        {
            yield return gate;
            passed = true;
        }
        runner.StartRoutine(Body());
        host.Step(3);
        Assert.False(passed);
        // The gate opens between two frames, so the routine notices it in the next step.
        gate.KeepWaiting = false;
        host.Step();
        Assert.True(passed);
    }

    /// <summary>
    /// Adds nothing of its own; it exists because routines belong to a component.
    /// </summary>
    private sealed class Runner : Component;

    private sealed class Gate : IWait
    {
        public bool KeepWaiting { get; set; } = true;
    }
}
