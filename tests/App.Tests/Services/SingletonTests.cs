using CardTable.Host;

namespace App.Tests;

/// <summary>Two headless scenes in one process, each on its own thread, as test runs side by side have them.</summary>
public sealed class SingletonTests
{
    /// <summary>Runs the step on a thread of its own and hands back what it threw.</summary>
    private static Exception? OnThread(Action step)
    {
        Exception? thrown = null;
        var thread = new Thread(() =>
        {
            try
            {
                step();
            }
            catch (Exception e)
            {
                thrown = e;
            }
        });
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromMinutes(2)), "the scene's thread never ended");
        return thrown;
    }

    [Fact]
    public void Each_scene_reaches_its_own_services_even_after_another_scene_made_its_own()
    {
        using var first = new HeadlessHost();
        RenderManager mine = first.Scene.CreateObject("Render").AddComponent<RenderManager>();
        FadeTransition myFade = first.Scene.CreateObject("Fade").AddComponent<FadeTransition>();

        RenderManager? theirs = null;
        Exception? thrown = OnThread(() =>
        {
            using var second = new HeadlessHost();
            theirs = second.Scene.CreateObject("Render").AddComponent<RenderManager>();
            second.Scene.CreateObject("Fade").AddComponent<FadeTransition>();
            second.Step();
            Assert.Same(theirs, RenderManager.I);
            Assert.True(RenderManager.Exists);
        });
        Assert.Null(thrown);

        // The other scene's services neither replaced nor removed this scene's.
        Assert.False(mine.IsDestroyed);
        Assert.True(RenderManager.Exists);
        Assert.True(FadeTransition.Exists);
        Assert.Same(mine, RenderManager.I);
        Assert.Same(myFade, FadeTransition.I);
        Assert.NotSame(theirs, mine);
        // A request of this scene is held by this scene's manager.
        var request = new RenderObject(true, 1f, 0);
        Assert.True(request.Enabled);
        Assert.Equal(0, first.Scene.Pacing.RenderFrameInterval);
    }

    [Fact]
    public void Scenes_on_two_threads_animate_at_once_and_each_holds_only_its_own_requests()
    {
        const int Frames = 3000;
        Exception?[] thrown = new Exception?[2];
        int[] foreign = new int[2];
        using var start = new Barrier(2);
        Thread[] threads = Enumerable.Range(0, 2).Select(index => new Thread(() =>
        {
            try
            {
                using var host = new HeadlessHost();
                RenderManager manager = host.Scene.CreateObject("Render").AddComponent<RenderManager>();
                start.SignalAndWait();
                for (int frame = 0; frame < Frames; frame++)
                {
                    // Requests come and go every frame, as cards do while they fly.
                    var request = new RenderObject(true, 0.05f, frame % 3);
                    request.Disable();
                    if (!ReferenceEquals(RenderManager.I, manager) || !request.Enabled)
                    {
                        foreign[index]++;
                    }
                    host.Step();
                }
            }
            catch (Exception e)
            {
                thrown[index] = e;
            }
        })).ToArray();
        foreach (Thread thread in threads)
        {
            thread.Start();
        }
        foreach (Thread thread in threads)
        {
            Assert.True(thread.Join(TimeSpan.FromMinutes(2)), "a scene's thread never ended");
        }

        Assert.Equal([null, null], thrown);
        Assert.Equal([0, 0], foreign);
    }
}
