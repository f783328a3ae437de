using System.Runtime.InteropServices;

namespace App.Window.Tests;

/// <summary>
/// Keeps the X display to one window test at a time, across test processes: the pointer and the
/// top of the window stack belong to the display, so another process's window opening over this
/// one, or its pointer moves, between a test's move and its clicks or wheel turns would take them.
/// </summary>
public sealed class DisplayLock : IDisposable
{
    private const int ReadWrite = 2;
    private const int Create = 0x40;
    private const int CloseOnExec = 0x80000;
    private const int Exclusive = 2;
    private const int Unlock = 8;

    private readonly int descriptor;
    private bool released;

    private DisplayLock(int descriptor) => this.descriptor = descriptor;

    /// <summary>Waits, within the bound, until no other window test holds the display, and holds it.</summary>
    public static DisplayLock Take(TimeSpan bound) => Take(Environment.GetEnvironmentVariable("DISPLAY") ?? "", bound);

    /// <summary>The lock of the named display.</summary>
    public static DisplayLock Take(string display, TimeSpan bound)
    {
        string path = PathOf(display);
        int fd = open(path, ReadWrite | Create | CloseOnExec, Convert.ToInt32("666", 8));
        if (fd < 0)
        {
            throw new IOException($"The display's lock file {path} could not be opened (error {Marshal.GetLastPInvokeError()}).");
        }
        // A blocking wait queues behind the holder, so a test process that takes the display again
        // at once after letting it go does not shut the other process out.
        Task<int> locking = Task.Factory.StartNew(() => flock(fd, Exclusive), TaskCreationOptions.LongRunning);
        if (!locking.Wait(bound))
        {
            // The waiting thread is left blocked; closing the file lets it fail or drops what it takes.
            close(fd);
            throw new TimeoutException($"Another window test held the display {display} for over {bound.TotalMinutes:0} minutes.");
        }
        if (locking.Result != 0)
        {
            close(fd);
            throw new IOException($"The display's lock {path} could not be taken (error {Marshal.GetLastPInvokeError()}).");
        }
        return new DisplayLock(fd);
    }

    /// <summary>The lock's file, one for each display.</summary>
    public static string PathOf(string display)
    {
        string name = new(display.Select(c => char.IsLetterOrDigit(c) ? c : '_').ToArray());
        return Path.Combine(Path.GetTempPath(), $"card-table-display-{name}.lock");
    }

    public void Dispose()
    {
        if (released)
        {
            return;
        }
        released = true;
        flock(descriptor, Unlock);
        close(descriptor);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
