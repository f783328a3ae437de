using System.Collections.Concurrent;
using CardTable.Host;

namespace App.Window.Tests;

/// <summary>Runs the test's questions and actions on the frame thread, between two frames' hooks.</summary>
public sealed class FrameProbe : Component
{
    private readonly ConcurrentQueue<Action> work = new();

    public void Post(Action action) => work.Enqueue(action);

    protected override void OnFrame()
    {
        base.OnFrame();
        while (work.TryDequeue(out Action? action))
        {
            action();
        }
    }
}
