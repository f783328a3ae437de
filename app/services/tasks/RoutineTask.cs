using CardTable.Host;

/// <summary>A value a routine can wait for: the routine resumes once someone has set it.</summary>
public sealed class RoutineTask<T> : IWait
{
    private T val = default!;
    private bool hasBeenSet;

    public void Set(T value)
    {
        hasBeenSet = true;
        val = value;
    }

    public T Value => val;

    public bool keepWaiting => !hasBeenSet;

    bool IWait.KeepWaiting => keepWaiting;
}
