using CardTable.Host;

namespace App.Tests;

/// <summary>The error lines written from now on to the log the calling code writes to.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly LogBook book = Scene.CurrentOrNull?.Log ?? Log.Process;

    public LogCapture()
    {
        book.Clear();
    }

    public IReadOnlyList<string> Errors =>
        book.Snapshot().Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();

    public void Dispose() => book.Clear();
}
