namespace CardTable.Host;

/// <summary>
/// What a routine may yield. <c>yield return null</c> resumes at the next frame; the others are
/// made here. A routine may also yield another <see cref="System.Collections.IEnumerator"/> (run
/// inside it until it ends) or a <see cref="RoutineHandle"/> (wait until that routine ends).
/// Any other value waits one frame.
/// </summary>
public static class Wait
{
    /// <summary>Resume at the next frame; the same as yielding null.</summary>
    public static object? NextFrame => null;

    /// <summary>Resume at the end of this frame, after it was drawn (or would have been).</summary>
    public static object EndOfFrame { get; } = new EndOfFrameWait();

    /// <summary>Resume on the first later frame at which the frame clock has advanced by the seconds.</summary>
    public static object Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Resume on the first later frame at which the condition holds; it is checked once a frame.</summary>
    public static object Until(Func<bool> condition) => new ConditionWait(condition, expected: true);

    /// <summary>Resume on the first later frame at which the condition no longer holds.</summary>
    public static object While(Func<bool> condition) => new ConditionWait(condition, expected: false);

    internal sealed class EndOfFrameWait;

    internal sealed class SecondsWait(float seconds)
    {
        public float Seconds { get; } = seconds;
    }

    internal sealed class ConditionWait(Func<bool> condition, bool expected)
    {
        public bool Done => condition() == expected;
    }
}

/// <summary>A wait of one's own: the routine resumes on the first later frame where <see cref="KeepWaiting"/> is false.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}
