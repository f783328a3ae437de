namespace CardTable.Host;

/// <summary>One line of the log, stamped with the local wall-clock time it was written.</summary>
public sealed record LogEntry(DateTime Time, LogLevel Level, string Message);
