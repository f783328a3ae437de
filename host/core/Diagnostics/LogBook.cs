namespace CardTable.Host;

/// <summary>
/// The lines of one log, newest last, at most <see cref="Capacity"/> of them. Any thread may
/// write; the on-screen console and tests read snapshots.
/// </summary>
public sealed class LogBook
{
    public const int Capacity = 1000;

    private readonly object gate = new();
    private readonly Queue<LogEntry> entries = new();
    private long version;

    /// <summary>Where lines are echoed as they are written (standard error in the window app); none in tests.</summary>
    public TextWriter? Echo { get; set; }

    /// <summary>Grows by one with every line written, so readers can tell cheaply whether anything changed.</summary>
    public long Version => Interlocked.Read(ref version);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(DateTime.Now, level, message);
        lock (gate)
        {
            if (entries.Count == Capacity)
            {
                entries.Dequeue();
            }
            entries.Enqueue(entry);
            version++;
            Echo?.WriteLine($"[{level}] {message}");
        }
    }

    public IReadOnlyList<LogEntry> Snapshot()
    {
        lock (gate)
        {
            return entries.ToArray();
        }
    }

    /// <summary>Whether any line of the given level contains the text; for tests.</summary>
    public bool Contains(LogLevel level, string text)
    {
        lock (gate)
        {
            return entries.Any(e => e.Level == level && e.Message.Contains(text, StringComparison.Ordinal));
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            entries.Clear();
            version++;
        }
    }
}
