using System.Collections;
using CardTable.Host;

/// <summary>
/// A one-shot job on its own thread, polled by the frame thread once per frame. It ends
/// completed (value stored), cancelled (any later value dropped) or failed (the function threw).
/// </summary>
public sealed class OrbTask<T>
{
    private volatile bool completed;
    private volatile bool cancelled;
    private volatile bool failed;
    private readonly Action? cancel;
    private readonly Func<T> thread;
    private readonly object lockObject = new();

    public OrbTask(Func<T> thread, Action? cancel)
    {
        this.thread = thread;
        this.cancel = cancel;
        // Background, so a search still thinking never holds the app open after its window closes.
        new Thread(Body) { IsBackground = true }.Start();
    }

    /// <summary>The function's value; valid once <see cref="Completed"/> is true.</summary>
    public T Result { get; private set; } = default!;

    public bool Completed => completed;

    public bool Cancelled => cancelled;

    /// <summary>True once the function threw; the task then never completes, and <see cref="Error"/> says why.</summary>
    public bool Failed => failed;

    public Exception? Error { get; private set; }

    /// <summary>Whether the owner should keep waiting: no value, no cancel and no failure yet.</summary>
    public bool Running => !completed && !cancelled && !failed;

    /// <summary>Asks the function to stop early and drops a value that arrives later.</summary>
    public void Cancel()
    {
        lock (lockObject)
        {
            // Under the lock, so a value stored a moment ago cannot be marked cancelled after the fact.
            if (cancelled || completed || failed)
            {
                return;
            }
            cancelled = true;
            cancel?.Invoke();
        }
    }

    /// <summary>Blocks until the value is there; throws when the task was cancelled or failed instead.</summary>
    public T Wait()
    {
        var spinner = new SpinWait();
        while (Running)
        {
            spinner.SpinOnce();
        }
        if (completed)
        {
            return Result;
        }
        throw new InvalidOperationException(failed ? "The task failed." : "The task was cancelled.", Error);
    }

    /// <summary>A routine that ends on the first frame on which the task is no longer running.</summary>
    public IEnumerator WaitUntilCompleted()
    {
        yield return CardTable.Host.Wait.While(() => Running);
    }

    private void Body()
    {
        T value;
        try
        {
            value = thread();
        }
        catch (Exception e)
        {
            // An exception escaping a thread would end the whole app; the owner learns of it
            // through Failed instead and stops waiting.
            lock (lockObject)
            {
                Error = e;
                failed = !cancelled;
            }
            Log.Error($"Background task failed: {e}");
            return;
        }
        lock (lockObject)
        {
            if (!cancelled)
            {
                Result = value;
                completed = true;
            }
        }
    }
}
