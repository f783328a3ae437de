namespace CardTable.Host;

public sealed class HeadlessOptions
{
    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>Seconds each frame advances the clock.</summary>
    public float FrameTime { get; init; } = 1f / 30f;

    public string AppVersion { get; init; } = "test";

    /// <summary>The store the scene uses; a new in-memory one when not given.</summary>
    public IKeyValueStore? Store { get; init; }

    /// <summary>Whether an exception in a hook or routine fails the test (after it is logged).</summary>
    public bool RethrowErrors { get; init; } = true;
}
