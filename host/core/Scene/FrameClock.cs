namespace CardTable.Host;

/// <summary>
/// The frame clock. <see cref="Time"/> advances by <see cref="DeltaTime"/> each frame, which is the
/// real time since the last frame but at most <see cref="MaximumDeltaTime"/>, so a stall (a slow
/// disk, a debugger) does not make animations jump; the unscaled values follow the wall clock.
/// </summary>
public sealed class FrameClock
{
    public const float MaximumDeltaTime = 1f / 3f;

    private const float SmoothingFactor = 0.2f;

    /// <summary>Seconds of frame time since the scene started; 0 before the first frame.</summary>
    public float Time { get; private set; }

    /// <summary>Real seconds since the scene started.</summary>
    public float UnscaledTime { get; private set; }

    /// <summary>Seconds from the previous frame to this one, capped.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds from the previous frame to this one.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>An exponentially smoothed <see cref="DeltaTime"/>, for frame-rate displays.</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>Frames begun so far; 1 during the first frame.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(double realDeltaSeconds)
    {
        float real = (float)Math.Max(0, realDeltaSeconds);
        FrameCount++;
        UnscaledDeltaTime = real;
        UnscaledTime += real;
        DeltaTime = Math.Min(real, MaximumDeltaTime);
        Time += DeltaTime;
        SmoothDeltaTime = FrameCount == 1 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * SmoothingFactor;
    }
}
