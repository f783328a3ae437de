namespace CardTable.Host;

/// <summary>
/// The store kept in a folder on disk. Values live in memory; a change is written out by itself
/// <see cref="WriteDelay"/> later (changes in between go into the same write) on a background thread:
/// the whole store to a temporary file, flushed to the disk, then the main file becomes the backup
/// and the temporary file the main one, each by a rename. A crash at any moment so leaves a main or
/// a backup file that holds a complete earlier state. On opening, a damaged main file is moved
/// aside (never overwritten) and the backup is used: whatever keeps a file from being read or decoded
/// counts as damage.
/// <para>
/// A write that failed for a passing reason (a full disk) is tried again, less often the longer it
/// keeps failing, and logged once. One that can never succeed (a read-only disk, a folder where a
/// file belongs) is logged once with its reason, and the store goes on in memory as if read-only;
/// values too large to write are kept in memory while the file keeps the last state that fitted.
/// </para>
/// <para>
/// One running copy of the app owns the folder through an exclusive lock file. A second copy opens
/// the same data but never writes: it works in memory, <see cref="IsReadOnly"/> is true and a warning
/// is logged, so neither copy can destroy what the other saved.
/// </para>
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore, IDisposable
{
    public const string MainFileName = "store.json";
    public const string BackupFileName = "store.json.bak";
    public const string TempFileName = "store.json.tmp";
    public const string LockFileName = "store.lock";

    /// <summary>The HResult of a write refused by a read-only disk: EROFS on Linux and macOS.</summary>
    private const int ReadOnlyFileSystem = 30;

    /// <summary>ERROR_WRITE_PROTECT on Windows.</summary>
    private const int WriteProtected = unchecked((int)0x80070013);

    private static readonly TimeSpan FirstRetryDelay = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan LongestRetryDelay = TimeSpan.FromMinutes(1);

    private readonly object gate = new();
    private readonly object writeGate = new();
    private readonly KeyValueMap map;
    private readonly FileStream? lockFile;
    private readonly Timer timer;
    private long version;
    private long writtenVersion;
    private bool scheduled;
    private bool disposed;
    private volatile bool readOnly;

    /// <summary>Under <see cref="writeGate"/>: the reason last logged for a failed write, until a write succeeds.</summary>
    private string? failure;

    /// <summary>Under <see cref="writeGate"/>: how long after a failed write the next try comes; it grows while writes keep failing.</summary>
    private TimeSpan retryDelay = FirstRetryDelay;

    /// <param name="folder">The data folder; null uses <see cref="DataFolder.Resolve"/>.</param>
    /// <param name="writeDelay">How long after a change it is written; null for a quarter of a second.</param>
    public FileKeyValueStore(string? folder = null, TimeSpan? writeDelay = null)
    {
        Folder = Path.GetFullPath(folder ?? DataFolder.Resolve());
        WriteDelay = writeDelay ?? TimeSpan.FromSeconds(0.25);
        lockFile = TryLock(Folder);
        readOnly = lockFile is null;
        if (!readOnly && FolderInTheWay() is { } blocked)
        {
            // Saving would have to replace a folder, which may hold anything: leave it and write nothing.
            StopWriting($"{blocked} is a folder, where the store keeps a file");
        }
        map = new KeyValueMap(Load(out StoreSource source));
        Source = source;
        timer = new Timer(_ => OnTimer());
        if (source == StoreSource.Backup && !IsReadOnly)
        {
            // Put a main file back at once, so the next start does not depend on the backup.
            Changed();
        }
    }

    public string Folder { get; }

    public TimeSpan WriteDelay { get; }

    /// <summary>Another copy holds the folder, or it cannot be written: changes stay in memory.</summary>
    public bool IsReadOnly => readOnly;

    public StoreSource Source { get; }

    public string MainPath => Path.Combine(Folder, MainFileName);

    public string BackupPath => Path.Combine(Folder, BackupFileName);

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate)
        {
            return map.GetString(key, defaultValue);
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
        {
            return map.GetInt(key, defaultValue);
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate)
        {
            return map.GetFloat(key, defaultValue);
        }
    }

    public void SetString(string key, string value) => Set(key, StoreValue.Of(value));

    public void SetInt(string key, int value) => Set(key, StoreValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoreValue.Of(value));

    public bool HasKey(string key)
    {
        lock (gate)
        {
            return map.Has(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (map.Delete(key))
            {
                Changed();
            }
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (map.Clear())
            {
                Changed();
            }
        }
    }

    public void Save() => WriteIfChanged();

    /// <summary>Writes what is pending and gives the folder up for the next copy of the app.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }
            disposed = true;
        }
        timer.Dispose();
        WriteIfChanged();
        lockFile?.Dispose();
    }

    private void Set(string key, StoreValue value)
    {
        lock (gate)
        {
            if (map.Set(key, value))
            {
                Changed();
            }
        }
    }

    /// <summary>Called under <see cref="gate"/>: counts the change and makes sure a write follows.</summary>
    private void Changed()
    {
        version++;
        if (IsReadOnly || scheduled || disposed)
        {
            return;
        }
        scheduled = true;
        timer.Change(WriteDelay, Timeout.InfiniteTimeSpan);
    }

    private void OnTimer()
    {
        lock (gate)
        {
            scheduled = false;
        }
        WriteIfChanged();
    }

    private void WriteIfChanged()
    {
        if (IsReadOnly)
        {
            return;
        }
        lock (writeGate)
        {
            Dictionary<string, StoreValue> snapshot;
            long snapshotVersion;
            lock (gate)
            {
                if (IsReadOnly || version == writtenVersion)
                {
                    return;
                }
                snapshot = map.Copy();
                snapshotVersion = version;
            }
            try
            {
                byte[]? bytes = null;
                string? refusal = StoreFile.Refusal(snapshot);
                if (refusal is null)
                {
                    bytes = StoreFile.Write(snapshot);
                    refusal = bytes.LongLength > StoreFile.MaxFileBytes ? StoreFile.TooLarge(bytes.LongLength) : null;
                }
                if (refusal is not null)
                {
                    // These values can never be written; the file keeps the last state that could, and
                    // the next change tries again (it may remove what is in the way).
                    ReportOnce($"Couldn't save the store in {Folder}: {refusal}; the changes are kept in memory.");
                    return;
                }
                WriteFiles(bytes!);
                writtenVersion = snapshotVersion;
                if (failure is not null)
                {
                    failure = null;
                    retryDelay = FirstRetryDelay;
                    Log.Info($"The store in {Folder} is saved again.");
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (Unwritable(e) is { } reason)
                {
                    StopWriting(reason);
                    return;
                }
                // Maybe a full disk, or a file another program holds for a moment: the values are still
                // in memory, and a later try may succeed.
                ReportOnce($"Couldn't save the store in {Folder}: {Reason(e)}; trying again shortly.");
                RetryLater();
            }
            catch (Exception e)
            {
                // The same snapshot would fail the same way again; the timer's thread must not take the app down with it.
                StopWriting(e.ToString());
            }
        }
    }

    /// <summary>Under <see cref="writeGate"/>: logs a failed write unless the same failure was the last one logged.</summary>
    private void ReportOnce(string message)
    {
        if (failure == message)
        {
            return;
        }
        failure = message;
        Log.Error(message);
    }

    private void RetryLater()
    {
        TimeSpan delay = retryDelay;
        retryDelay = TimeSpan.FromTicks(Math.Min(retryDelay.Ticks * 2, LongestRetryDelay.Ticks));
        lock (gate)
        {
            if (!disposed && !scheduled)
            {
                scheduled = true;
                timer.Change(delay, Timeout.InfiniteTimeSpan);
            }
        }
    }

    /// <summary>For the rest of this run nothing is written: no try could succeed. What the files hold stays as it is.</summary>
    private void StopWriting(string reason)
    {
        readOnly = true;
        Log.Error($"The store can't be saved in {Folder}: {reason}; changes are kept in memory only.");
    }

    /// <summary>The reason when the failure is one that no later try can get past, or null when a later try may succeed.</summary>
    private string? Unwritable(Exception e)
    {
        if (FolderInTheWay() is { } blocked)
        {
            return $"{blocked} is a folder, where the store keeps a file";
        }
        // Denied access is the folder's permissions on Unix; on Windows it is also what a file that a virus
        // scanner holds for a moment gives, so there it counts among the failures worth another try.
        if ((e is UnauthorizedAccessException && !OperatingSystem.IsWindows()) || e.HResult is ReadOnlyFileSystem or WriteProtected)
        {
            return Reason(e);
        }
        return null;
    }

    /// <summary>The first of the store's own file names that is a folder; a write would have to replace it.</summary>
    private string? FolderInTheWay()
    {
        foreach (string name in (ReadOnlySpan<string>)[MainFileName, BackupFileName, TempFileName])
        {
            string path = Path.Combine(Folder, name);
            if (Directory.Exists(path))
            {
                return path;
            }
        }
        return null;
    }

    private void WriteFiles(byte[] bytes)
    {
        string temp = Path.Combine(Folder, TempFileName);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(MainPath))
        {
            File.Move(MainPath, BackupPath, overwrite: true);
        }
        File.Move(temp, MainPath, overwrite: true);
    }
    private Dictionary<string, StoreValue>? Load(out StoreSource source)
    {
        if (TryRead(MainPath) is { } main)
        {
            source = StoreSource.Main;
            return main;
        }
        if (TryRead(BackupPath) is { } backup)
        {
            source = StoreSource.Backup;
            Log.Warning($"The store's main file in {Folder} could not be read; the previous copy was used.");
            return backup;
        }
        source = StoreSource.Empty;
        return null;
    }

    /// <summary>
    /// The values of a readable file; null when it is missing, or when it cannot be read or decoded for
    /// any reason: then it is damaged, and the owning copy moves it aside so that no write replaces it.
    /// </summary>
    private Dictionary<string, StoreValue>? TryRead(string path)
    {
        string problem;
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                return null;
            }
            // The length first: a huge file is refused without reading it into memory.
            if (file.Length > StoreFile.MaxFileBytes)
            {
                problem = StoreFile.TooLarge(file.Length);
            }
            else if (StoreFile.Read(File.ReadAllBytes(path), out problem) is { } values)
            {
                return values;
            }
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = Reason(e);
        }
        Log.Error($"The store file {path} is damaged: {problem}.");
        if (!IsReadOnly)
        {
            MoveAside(path);
        }
        return null;
    }

    private static void MoveAside(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(target); n++)
        {
            target = $"{path}.damaged-{stamp}-{n}";
        }
        try
        {
            File.Move(path, target);
            Log.Error($"The damaged file was kept as {target}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Couldn't move the damaged file {path} aside: {Reason(e)}.");
        }
    }

    /// <summary>The folder's exclusive lock, or null (with a logged reason) when this copy may not write there.</summary>
    private static FileStream? TryLock(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // FileShare.None takes an exclusive lock that the system drops when the process ends, however it ends.
            return new FileStream(Path.Combine(folder, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (HeldByAnother(Path.Combine(folder, LockFileName)))
        {
            Log.Warning($"Another copy of the app is using {folder}; this copy keeps its changes in memory and will not save them.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The data folder {folder} cannot be written ({Reason(e)}); changes are kept in memory only.");
            return null;
        }
    }

    /// <summary>The system's message without its closing full stop, to go inside a sentence of the store's own.</summary>
    private static string Reason(Exception e) => e.Message.TrimEnd('.', ' ');

    /// <summary>
    /// Whether another process holds the lock file: then even a shared open for reading is refused. A
    /// lock file that cannot be opened for writing for another reason (a read-only disk) opens for reading.
    /// </summary>
    private static bool HeldByAnother(string lockPath)
    {
        try
        {
            using var probe = new FileStream(lockPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }
}
