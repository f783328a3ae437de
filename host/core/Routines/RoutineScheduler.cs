/*
 * Drives routines written as enumerators, each holding a stack of nested bodies with the innermost
 * on top. Step runs a routine until Park records a wait on its handle or its last body ends. Each
 * resume phase copies its candidates into a shared batch, steps them, then drops the ended handles
 * from the running list.
 */
using System.Collections;

namespace CardTable.Host;

/// <summary>Resumes the scene's routines in the frame phase (after the components' updates) and at the end of the frame.</summary>
internal sealed class RoutineScheduler(Scene scene)
{
    private readonly List<RoutineHandle> running = [];
    /// <summary>
    /// Stepping a routine may start another, which adds to the running list; looping over this copy
    /// keeps that from breaking the enumeration.
    /// </summary>
    private readonly List<RoutineHandle> batch = [];

    public int Count => running.Count;

    public void Start(RoutineHandle handle)
    {
        running.Add(handle);
        Step(handle);
    }

    /// <summary>Resumes every routine whose wait is over, except those waiting for the end of the frame.</summary>
    public void ResumeFramePhase()
    {
        long frame = scene.Clock.FrameCount;
        float time = scene.Clock.Time;
        batch.Clear();
        foreach (RoutineHandle h in running)
        {
            // A routine that yielded in frame 7 is passed over for the rest of frame 7 and
            // considered from frame 8 on.
            if (h.IsRunning && h.YieldFrame < frame && h.Kind != RoutineHandle.WaitKind.EndOfFrame)
            {
                batch.Add(h);
            }
        }
        foreach (RoutineHandle h in batch)
        {
            // Checked again because a routine earlier in the batch may have stopped this one. A
            // wait on a routine that ended earlier in this same batch is already over here.
            if (h.IsRunning && IsDue(h, time))
            {
                Step(h);
            }
        }
        Compact();
    }

    /// <summary>Resumes the routines that asked for the end of a frame before this phase began.</summary>
    public void ResumeEndOfFramePhase()
    {
        batch.Clear();
        foreach (RoutineHandle h in running)
        {
            if (h.IsRunning && h.Kind == RoutineHandle.WaitKind.EndOfFrame)
            {
                batch.Add(h);
            }
        }
        foreach (RoutineHandle h in batch)
        {
            // One that yields the end of the frame again is not in this batch a second time, so it
            // waits for the next frame's end.
            if (h.IsRunning)
            {
                Step(h);
            }
        }
        Compact();
    }

    private static bool IsDue(RoutineHandle h, float time) => h.Kind switch
    {
        RoutineHandle.WaitKind.Seconds => time >= h.ResumeTime,
        RoutineHandle.WaitKind.Condition => ((Wait.ConditionWait)h.Waiting!).Done,
        RoutineHandle.WaitKind.Custom => !((IWait)h.Waiting!).KeepWaiting,
        RoutineHandle.WaitKind.Routine => !((RoutineHandle)h.Waiting!).IsRunning,
        _ => true,
    };

    private void Step(RoutineHandle h)
    {
        while (h.IsRunning)
        {
            IEnumerator top = h.Frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // Ended before reporting, since the report may rethrow and the handle must not be
                // left running.
                h.End();
                scene.ReportHookError(h.Owner, e);
                return;
            }
            // The body may have stopped its own routine, which empties the stack, so the Pop below
            // would throw.
            if (!h.IsRunning)
            {
                return;
            }
            if (!moved)
            {
                h.Frames.Pop();
                if (h.Frames.Count == 0)
                {
                    h.End();
                    return;
                }
                // A nested body ended: the one that yielded it goes on at once, without losing a
                // frame.
                continue;
            }
            if (!Park(h, top.Current))
            {
                continue;
            }
            h.YieldFrame = scene.Clock.FrameCount;
            return;
        }
    }

    /// <summary>Records what the routine waits for; false when it can go on at once.</summary>
    private bool Park(RoutineHandle h, object? yielded)
    {
        h.Waiting = yielded;
        switch (yielded)
        {
            case null:
                h.Kind = RoutineHandle.WaitKind.NextFrame;
                return true;
            case Wait.EndOfFrameWait:
                h.Kind = RoutineHandle.WaitKind.EndOfFrame;
                return true;
            case Wait.SecondsWait s:
                h.Kind = RoutineHandle.WaitKind.Seconds;
                // Measured on the capped frame clock: 0.5 seconds yielded at time 2 falls due on
                // the first later frame at 2.5 or beyond.
                h.ResumeTime = scene.Clock.Time + s.Seconds;
                return true;
            case Wait.ConditionWait:
                h.Kind = RoutineHandle.WaitKind.Condition;
                return true;
            case IWait:
                h.Kind = RoutineHandle.WaitKind.Custom;
                return true;
            case RoutineHandle other:
                if (!other.IsRunning)
                {
                    return false;
                }
                h.Kind = RoutineHandle.WaitKind.Routine;
                return true;
            case IEnumerator nested:
                // Returning false makes Step loop, so the nested body starts within the same step.
                h.Frames.Push(nested);
                return false;
            default:
                h.Kind = RoutineHandle.WaitKind.NextFrame;
                return true;
        }
    }

    private void Compact() => running.RemoveAll(h => !h.IsRunning);
}
