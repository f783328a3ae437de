namespace CardTable.Host;

/// <summary>
/// The app's log for information and errors. Lines go to the log of the scene running on the
/// calling thread (background threads started from the frame thread inherit it), else to
/// <see cref="Process"/>. Safe from any thread.
/// </summary>
public static class Log
{
    /// <summary>The log of code that runs outside any scene.</summary>
    public static LogBook Process { get; } = new();

    private static LogBook Book => Scene.CurrentOrNull?.Log ?? Process;

    public static void Info(string message) => Book.Write(LogLevel.Info, message);

    public static void Warning(string message) => Book.Write(LogLevel.Warning, message);

    public static void Error(string message) => Book.Write(LogLevel.Error, message);
}
