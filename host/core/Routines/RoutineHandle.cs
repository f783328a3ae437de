using System.Collections;

namespace CardTable.Host;

/// <summary>A running routine; stop it, or yield it from another routine to wait for its end.</summary>
public sealed class RoutineHandle
{
    /// <summary>A handle of a routine that never ran, for starts that were refused.</summary>
    internal static readonly RoutineHandle Finished = new();

    internal readonly Stack<IEnumerator> Frames = new();

    internal RoutineHandle(Component owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
        IsRunning = true;
    }

    private RoutineHandle()
    {
    }

    public bool IsRunning { get; private set; }

    internal Component? Owner { get; }

    internal WaitKind Kind { get; set; }

    /// <summary>The frame in which the routine last yielded; a frame wait resumes only in a later one.</summary>
    internal long YieldFrame { get; set; }

    internal float ResumeTime { get; set; }

    internal object? Waiting { get; set; }

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }
        End();
    }

    internal void End()
    {
        IsRunning = false;
        Frames.Clear();
        Waiting = null;
        Owner?.Forget(this);
    }

    internal enum WaitKind
    {
        NextFrame,
        EndOfFrame,
        Seconds,
        Condition,
        Custom,
        Routine,
    }
}
