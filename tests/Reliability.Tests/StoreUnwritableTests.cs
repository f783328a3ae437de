/*
 * Puts FileKeyValueStore in folders where its writes fail: a directory in place of one of its
 * files, a full device, missing write permission and a read-only mount. Each test seeds a folder
 * with two saves, sets up the obstacle, makes changes and then checks the log, the read-only state
 * and the values in memory. The obstacle is removed or left behind before AssertStored opens the
 * folder again to see what the files hold. The mount test does its work in a child process, since
 * the mount exists only in that process's namespace.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using CardTable.Host;
using Host.Tests;

namespace Reliability.Tests;

/// <summary>
/// Folders the store cannot write: each is reported once with its reason, the app goes on with its
/// changes in memory, and what the files held before is still there afterwards.
/// </summary>
public sealed class StoreUnwritableTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The last argument is what can still be read: with a directory in place of the main file only
    /// the backup's 1 game is left, while in the other rows the main file still gives 2.
    /// </summary>
    [Theory]
    [InlineData(FileKeyValueStore.MainFileName, false, 1)]
    [InlineData(FileKeyValueStore.BackupFileName, false, 2)]
    [InlineData(FileKeyValueStore.BackupFileName, true, 2)]
    [InlineData(FileKeyValueStore.TempFileName, true, 2)]
    public void AFolderWhereTheStoreKeepsAFileIsReportedOnceAndTheStoreGoesOnInMemory(string name, bool afterOpening, int stored)
    {
        using var folder = new TempFolder();
        Seed(folder.Path);
        if (!afterOpening)
        {
            PutFolderInPlace(folder.File(name));
        }
        using var host = new HeadlessHost();
        using (var store = new FileKeyValueStore(folder.Path, TimeSpan.FromMilliseconds(1)))
        {
            Assert.Equal(stored, store.GetInt("games"));
            if (afterOpening)
            {
                PutFolderInPlace(folder.File(name));
            }
            ChangeAndSave(store);
            Assert.True(store.IsReadOnly);
        }

        // Checked after the store is disposed, so an error logged while closing would count as a
        // second report.
        AssertReportedOnce(host, $"{name} is a folder");
        Assert.True(File.Exists(Path.Combine(folder.File(name), "keep")), "the folder in the way was touched");
        // The directory has to go before the store is opened again, or the check would meet the
        // same obstacle.
        Directory.Delete(folder.File(name), recursive: true);
        AssertStored(folder, stored);
    }

    [NeedsFullDeviceFact]
    public void AFullDiskIsReportedOnceTriedAgainAndTheChangesAreWrittenOnceThereIsRoom()
    {
        using var folder = new TempFolder();
        Seed(folder.Path);
        using var host = new HeadlessHost();
        using (var store = new FileKeyValueStore(folder.Path, TimeSpan.FromMilliseconds(1)))
        {
            // Every write goes through the temporary file first; this one has no room at all.
            File.CreateSymbolicLink(folder.File(FileKeyValueStore.TempFileName), "/dev/full");
            ChangeAndSave(store);
            // Room can come back, so unlike a directory in the way or a missing permission, a full
            // disk must not make the store read-only.
            Assert.False(store.IsReadOnly);
            AssertReportedOnce(host, "No space left", "Couldn't save the store");
            Assert.Equal(2, ReadGames(store.MainPath));

            // Deletes the link, not the device it points to, so the next write creates an ordinary
            // temporary file.
            File.Delete(folder.File(FileKeyValueStore.TempFileName));
            store.Save();
            // Waits for the logged recovery instead of taking it as done when Save returns.
            Assert.True(SpinWait.SpinUntil(() => host.Scene.Log.Contains(LogLevel.Info, "saved again"), Patience));
        }
        AssertStored(folder, 51, "Bob");
    }

    [NeedsPermissionBitsFact]
    [UnsupportedOSPlatform("windows")]
    public void AFolderWithoutWritePermissionIsReportedOnceAndTheStoreGoesOnInMemory()
    {
        using var folder = new TempFolder();
        Seed(folder.Path);
        using var host = new HeadlessHost();
        // Without the write bit the files can still be read, but none can be created, renamed or
        // deleted in the folder.
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            using var store = new FileKeyValueStore(folder.Path, TimeSpan.FromMilliseconds(1));
            ChangeAndSave(store);
            Assert.True(store.IsReadOnly);
        }
        finally
        {
            // The store is disposed at the end of the try block, so its closing still meets the
            // refusal. The permission must then come back, or the folder could not be written or
            // cleaned up.
            File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        AssertReportedOnce(host, "denied");
        AssertStored(folder, 2);
    }

    [NeedsReadOnlyMountFact]
    public void AReadOnlyDiskThatStillHoldsTheLockFileIsNotTakenForAnotherCopy()
    {
        using var folder = new TempFolder();
        Seed(folder.Path);
        // The case depends on a lock file that outlives the seeding store.
        Assert.True(File.Exists(folder.File(FileKeyValueStore.LockFileName)));

        using Process child = StoreChild.Start(StoreChild.ReportCommand, folder.Path, NeedsReadOnlyMountFactAttribute.Prefix(folder.Path));
        // Both streams are read while the child runs; otherwise a child that fills a pipe would
        // block and never exit.
        Task<string> output = child.StandardOutput.ReadToEndAsync();
        Task<string> errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(Patience))
        {
            child.Kill(entireProcessTree: true);
            Assert.Fail("the child did not finish");
        }
        string report = output.Result + errors.Result;

        // The child adds one to the 2 seeded games in memory, while the files must still hold 2
        // afterwards.
        Assert.Contains("read-only: True; games: 3", report, StringComparison.Ordinal);
        Assert.Contains("Read-only file system", report, StringComparison.Ordinal);
        Assert.DoesNotContain("Another copy", report, StringComparison.Ordinal);
        AssertStored(folder, 2);
    }

    /// <summary>Two saves: the main file holds 2 games, the backup 1, the player's name in both.</summary>
    private static void Seed(string folder)
    {
        using var store = new FileKeyValueStore(folder);
        store.SetString("player_name", "Ann");
        store.SetInt("games", 1);
        store.Save();
        store.SetInt("games", 2);
        store.Save();
    }

    /// <summary>
    /// Saves three times, so a store that reported each failed save would log more than one error.
    /// The closing check proves that the changes are readable even when none reached the disk.
    /// </summary>
    private static void ChangeAndSave(FileKeyValueStore store)
    {
        store.SetInt("games", 50);
        store.Save();
        store.SetString("player_name", "Bob");
        store.Save();
        store.SetInt("games", 51);
        store.Save();
        Assert.Equal((51, "Bob"), (store.GetInt("games"), store.GetString("player_name")));
    }

    /// <summary>
    /// File.Delete does nothing when the file is absent, as the temporary file may be. The file
    /// inside keeps the directory from being empty and shows later whether it was touched.
    /// </summary>
    private static void PutFolderInPlace(string path)
    {
        File.Delete(path);
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "keep"), "not the store's");
    }

    private static void AssertReportedOnce(HeadlessHost host, params string[] texts)
    {
        List<string> errors = host.Scene.Log.Snapshot().Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        // Only errors that mention "save" are counted, so one about something else, such as an
        // unreadable main file, does not break the rule of a single report.
        string failure = Assert.Single(errors, m => m.Contains("save", StringComparison.Ordinal));
        foreach (string text in texts)
        {
            Assert.Contains(text, failure, StringComparison.Ordinal);
        }
    }

    private static void AssertStored(TempFolder folder, int games, string name = "Ann")
    {
        using var store = new FileKeyValueStore(folder.Path);
        Assert.Equal((games, name), (store.GetInt("games"), store.GetString("player_name")));
    }

    /// <summary>
    /// Reads a copy in a folder of its own, because the caller's store still has the original
    /// folder open. A missing count gives -1, which can't be mistaken for a stored number of games.
    /// </summary>
    private static int ReadGames(string path)
    {
        using var folder = new TempFolder();
        File.Copy(path, folder.File(FileKeyValueStore.MainFileName));
        using var store = new FileKeyValueStore(folder.Path);
        return store.GetInt("games", -1);
    }
}
