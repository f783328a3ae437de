/*
 * Checks in which order a headless scene calls component hooks and resumes routines, and how
 * activation, disabling, destruction, templates and disposal of the host affect that. A typical
 * test builds a small object tree, passes a shared list to its components through the configure
 * callback of AddComponent, advances frames with Step or Run, and compares the list with the
 * expected order. An entry's place in the list therefore shows whether it came from building the
 * tree or from a frame. Probe and Throws are local components whose hooks report what they can see
 * or fail on purpose.
 */
using System.Collections;
using CardTable.Host;

namespace Host.Tests;

public sealed class LifecycleTests
{
    [Fact]
    public void HooksRunInFrameOrderAndRoutinesResumeAfterTheFrameHooks()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        IEnumerator Routine()
        {
            events.Add("routine start");
            yield return null;
            events.Add("routine next frame " + host.Scene.Clock.FrameCount);
            yield return Wait.EndOfFrame;
            events.Add("routine end of frame " + host.Scene.Clock.FrameCount);
        }
        host.Scene.CreateObject().AddComponent<Recorder>(r =>
        {
            // The callback has to run before the creation hook, or "create" would not reach this
            // list.
            r.Events = events;
            r.RoutineOnCreate = Routine;
        });
        // Separates what AddComponent does at once from what waits for a frame. The routine's
        // first part already runs between creation and activation.
        events.Add("built");

        host.Step(2);

        // In frame 1 the frame hooks run first, then the null wait resumes, then the end-of-frame
        // wait, all at frame count 1. The routine is finished by then, so frame 2 adds just its
        // hook.
        Assert.Equal(
        [
            "create", "routine start", "activate", "built",
            "first", "frame1", "routine next frame 1", "routine end of frame 1",
            "frame2",
        ], events);
    }

    [Fact]
    public void AnInactiveObjectWakesOnFirstActivationAndDeactivationStopsItsRoutines()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        SceneObject parent = host.Scene.CreateObject("Parent");
        // The parent is switched off before the child exists, so the recorder is added under an
        // inactive object and none of its hooks may run yet.
        parent.SetActive(false);
        SceneObject child = parent.AddChild("Child");
        Recorder recorder = child.AddComponent<Recorder>(r => r.Events = events);
        host.Step();
        Assert.Empty(events);

        parent.SetActive(true);
        int ticks = 0;
        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        // Starting the routine runs it to its first yield, so ticks is 1 here and 2 after the next
        // step. Deactivating the parent then ends it for good: activating again does not revive
        // it.
        recorder.StartRoutine(Tick());
        host.Step();
        parent.SetActive(false);
        host.Step(3);
        parent.SetActive(true);
        host.Step();

        // Frame 1 passed while the object slept, so its first frame is number 2. Frames 3 to 5
        // pass while it is inactive, and waking again in frame 6 repeats "activate" but neither
        // "create" nor "first".
        Assert.Equal(["create", "activate", "first", "frame2", "deactivate", "activate", "frame6"], events);
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void DisablingAComponentStopsItsFramesButNotItsRoutines()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        Recorder recorder = host.Scene.CreateObject().AddComponent<Recorder>(r => r.Events = events);
        int ticks = 0;
        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        recorder.StartRoutine(Tick());
        // Disabled before any frame, the component gets neither its first-frame hook nor a frame
        // hook. Its routine still ticks once at the start and once in each of three frames, which
        // makes 4.
        recorder.Enabled = false;
        host.Step(3);

        Assert.Equal(["create", "activate", "deactivate"], events);
        Assert.Equal(4, ticks);
    }

    [Fact]
    public void DestroyRemovesTheTreeAtOnceAndADelayedDestroyWaitsForTheClock()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        SceneObject root = host.Scene.CreateObject("Root");
        root.AddComponent<Recorder>(r => { r.Events = events; r.Tag = "root "; });
        root.AddChild("Child").AddComponent<Recorder>(r => { r.Events = events; r.Tag = "child "; });
        SceneObject later = host.Scene.CreateObject("Later");
        later.AddComponent<Recorder>(r => { r.Events = events; r.Tag = "later "; });
        // Drops the entries from building the tree, so that the next check sees the destruction
        // alone.
        events.Clear();

        root.Destroy();
        later.Destroy(0.5f);

        // The parent goes before its child, and each component is deactivated before it is
        // removed. No step has run, so this happens inside Destroy itself.
        Assert.Equal(["root deactivate", "root remove", "child deactivate", "child remove"], events);
        Assert.True(root.IsDestroyed && root.GetChild(0).IsDestroyed);
        Assert.DoesNotContain(root, host.Scene.Roots);
        // 0.4 seconds fall short of the 0.5 second delay; 0.2 more bring the clock to about 0.6
        // and past it.
        host.Run(0.4f);
        Assert.False(later.IsDestroyed);
        host.Run(0.2f);
        Assert.True(later.IsDestroyed);
        Assert.Null(host.Scene.FindComponent<Recorder>());
    }

    [Fact]
    public void ATemplateIsFilledInBeforeAnyOfItsComponentsWakes()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        var template = new Template("Table", root =>
        {
            // Value is assigned after AddComponent has returned. A creation hook that ran inside
            // the call would still see the empty default, so the list checked below also proves
            // that waking is put off.
            root.AddComponent<Probe>(p => p.Seen = seen).Value = "root value";
            root.AddChild("Seat").AddComponent<Probe>(p => p.Seen = seen).Value = "seat value";
        });

        Assert.Equal("root value", template.Prototype.GetComponent<Probe>()!.Value);
        Assert.Empty(seen);

        SceneObject table = host.Scene.Instantiate(template);

        // Both probes count 2, so the whole copy exists before the first creation hook runs.
        // Waking the root before adding the seat would give 1.
        Assert.Equal(["root value sees 2 probes", "seat value sees 2 probes"], seen);
        Assert.NotSame(template.Prototype, table);
        Assert.False(template.Prototype.IsLive);
    }

    [Fact]
    public void TheCurrentSceneIsTheHostsUntilItIsDisposed()
    {
        Assert.Null(Scene.CurrentOrNull);
        using (var host = new HeadlessHost())
        {
            Assert.Same(host.Scene, Scene.Current);
            // The static call names no scene, so the message has to find its way to the log of the
            // current one.
            Log.Error("inside");
            Assert.True(host.Scene.Log.Contains(LogLevel.Error, "inside"));
        }
        Assert.Null(Scene.CurrentOrNull);
    }

    [Fact]
    public void AnExceptionInAHookIsLoggedAndFailsTheHeadlessRun()
    {
        using var host = new HeadlessHost();
        host.Scene.CreateObject("Bad").AddComponent<Throws>();

        // The exception leaves Step with its own type and message, and the log also records the
        // component type and the object name.
        var e = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Equal("broken", e.Message);
        Assert.True(host.Scene.Log.Contains(LogLevel.Error, "Throws on \"Bad\" failed"));
    }

    private sealed class Probe : Component
    {
        public List<string> Seen { get; set; } = [];

        public string Value { get; set; } = "";

        protected override void OnCreate()
        {
            base.OnCreate();
            // The seat counts from its parent and the table, which has no parent, from itself, so
            // both look at the same tree.
            SceneObject root = SceneObject.Parent ?? SceneObject;
            Seen.Add($"{Value} sees {root.GetComponentsInChildren<Probe>().Count} probes");
        }
    }

    private sealed class Throws : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("broken");
    }
}
