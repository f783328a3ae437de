using System.Diagnostics;

namespace Reliability.Tests;

/// <summary>
/// A test that needs the system to refuse writes into a folder without write permission. Root's
/// writes are not refused (tests may run as root), nor are they where the system has no such bits.
/// </summary>
internal sealed class NeedsPermissionBitsFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> Bind = new(PermissionBitsBind);

    public NeedsPermissionBitsFactAttribute()
    {
        if (!Bind.Value)
        {
            Skip = "Permission bits don't stop this process's writes (it runs as root, or the system has none).";
        }
    }

    private static bool PermissionBitsBind()
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }
        string folder = Path.Combine(Path.GetTempPath(), "card-table-tests", "bits-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            File.WriteAllText(Path.Combine(folder, "probe"), "");
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        finally
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(folder, recursive: true);
        }
    }
}

/// <summary>A test that stands in a full disk by a device that refuses every write for want of room (Linux's /dev/full).</summary>
internal sealed class NeedsFullDeviceFactAttribute : FactAttribute
{
    public NeedsFullDeviceFactAttribute()
    {
        if (!File.Exists("/dev/full"))
        {
            Skip = "There is no /dev/full to stand in a full disk.";
        }
    }
}

/// <summary>
/// A test that runs a child in a mount namespace of its own, where a folder is mounted read-only: the
/// way to a read-only disk that works as root (where permission bits don't bind). Needs Linux, root and
/// the <c>unshare</c> and <c>mount</c> programs.
/// </summary>
internal sealed class NeedsReadOnlyMountFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> Possible = new(CanMountReadOnly);

    public NeedsReadOnlyMountFactAttribute()
    {
        if (!Possible.Value)
        {
            Skip = "This process can't mount a folder read-only in a namespace of its own (it needs Linux, root, unshare and mount).";
        }
    }

    /// <summary>The program and arguments that run what follows them with <paramref name="folder"/> mounted read-only.</summary>
    public static string[] Prefix(string folder) =>
        ["unshare", "--mount", "--propagation", "private", "sh", "-c", "mount --bind \"$0\" \"$0\" && mount -o remount,bind,ro \"$0\" && exec \"$@\"", folder];

    private static bool CanMountReadOnly()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
        {
            return false;
        }
        string folder = Path.Combine(Path.GetTempPath(), "card-table-tests", "mount-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var start = new ProcessStartInfo(Prefix(folder)[0]) { UseShellExecute = false, RedirectStandardError = true };
            foreach (string argument in Prefix(folder).Skip(1).Append("sh").Append("-c").Append("! touch \"$0/probe\" 2>/dev/null").Append(folder))
            {
                start.ArgumentList.Add(argument);
            }
            using Process probe = Process.Start(start)!;
            probe.BeginErrorReadLine();
            if (!probe.WaitForExit(30_000))
            {
                probe.Kill(entireProcessTree: true);
                return false;
            }
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
