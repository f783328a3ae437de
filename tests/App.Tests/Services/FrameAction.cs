using CardTable.Host;

namespace App.Tests;

/// <summary>Runs an action in its frame hook, so a test can act from inside a frame.</summary>
public sealed class FrameAction : Component
{
    public Action? Act { get; set; }

    protected override void OnFrame()
    {
        base.OnFrame();
        Act?.Invoke();
    }
}
