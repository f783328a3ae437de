namespace CardTable.Host;

/// <summary>
/// The store kept in a folder on disk. Values live in memory; a change is written out by itself
/// <see cref="WriteDelay"/> later (changes in between go into the same write) on a background thread:
/// the whole store to a temporary file, flushed to the disk, then the main file becomes the backup
/// and the temporary file the main one, each by a rename. A crash at any moment so leaves a main or
/// a backup file that holds a complete earlier state. On opening, a damaged main file is moved
/// aside (never overwritten) and the backup is used.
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

    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(2);

    private readonly object gate = new();
    private readonly object writeGate = new();
    private readonly KeyValueMap map;
    private readonly FileStream? lockFile;
    private readonly Timer timer;
    private long version;
    private long writtenVersion;
    private bool scheduled;
    private bool disposed;

    /// <param name="folder">The data folder; null uses <see cref="DataFolder.Resolve"/>.</param>
    /// <param name="writeDelay">How long after a change it is written; null for a quarter of a second.</param>
    public FileKeyValueStore(string? folder = null, TimeSpan? writeDelay = null)
    {
        Folder = Path.GetFullPath(folder ?? DataFolder.Resolve());
        WriteDelay = writeDelay ?? TimeSpan.FromSeconds(0.25);
        lockFile = TryLock(Folder);
        IsReadOnly = lockFile is null;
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
    public bool IsReadOnly { get; }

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
                if (version == writtenVersion)
                {
                    return;
                }
                snapshot = map.Copy();
                snapshotVersion = version;
            }
            try
            {
                WriteFiles(StoreFile.Write(snapshot));
                writtenVersion = snapshotVersion;
            }
            catch (Exception e)
            {
                // Whatever went wrong, the values are still in memory; the next attempt may succeed.
                Log.Error($"Couldn't save the store in {Folder}: {e.Message}; trying again shortly.");
                lock (gate)
                {
                    if (!disposed && !scheduled)
                    {
                        scheduled = true;
                        timer.Change(RetryDelay, Timeout.InfiniteTimeSpan);
                    }
                }
            }
        }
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

    /// <summary>The values of a readable file; null when it is missing, or damaged (then moved aside by the owning copy).</summary>
    private Dictionary<string, StoreValue>? TryRead(string path)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Couldn't read {path}: {e.Message}");
            return null;
        }
        if (StoreFile.Read(bytes) is { } values)
        {
            return values;
        }
        Log.Error($"The store file {path} is damaged.");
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
            Log.Error($"Couldn't move the damaged file {path} aside: {e.Message}");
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
        catch (IOException) when (File.Exists(Path.Combine(folder, LockFileName)))
        {
            Log.Warning($"Another copy of the app is using {folder}; this copy keeps its changes in memory and will not save them.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The data folder {folder} cannot be written ({e.Message}); changes are kept in memory only.");
            return null;
        }
    }
}
