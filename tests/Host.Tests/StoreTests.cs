/*
 * Checks the key-value store: typed values, exact round trips through the file, background
 * writing, recovery from damage, size limits and the rule of one writer per folder. Each file test
 * works in its own temporary folder and usually closes one store and opens another on the same
 * folder, so that values come from disk and not from memory. Tests that expect log messages create
 * a host first, because the store logs to the current scene. ReadInt looks into a single file
 * without disturbing the store that owns it.
 */
using CardTable.Host;

namespace Host.Tests;

public sealed class StoreTests
{
    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void EachKeyHoldsOneTypedValueAndOtherTypesReadAsTheDefault(string kind)
    {
        using var folder = new TempFolder();
        IKeyValueStore store = kind == "memory" ? new MemoryKeyValueStore() : new FileKeyValueStore(folder.Path);
        store.SetString("name", "Ann");
        store.SetInt("count", 3);
        store.SetFloat("rate", 0.25f);
        // Replaces the string with an int under the same key, so reading it as a string gives the
        // fallback afterwards.
        store.SetInt("name", 7);

        Assert.Equal(7, store.GetInt("name"));
        Assert.Equal("fallback", store.GetString("name", "fallback"));
        // An int is not converted when read as a float; the type has to match.
        Assert.Equal(-1f, store.GetFloat("count", -1f));
        Assert.Equal(0.25f, store.GetFloat("rate"));
        Assert.True(store.HasKey("count"));
        store.DeleteKey("count");
        Assert.False(store.HasKey("count"));
        store.DeleteAll();
        Assert.False(store.HasKey("name") || store.HasKey("rate"));
        (store as IDisposable)?.Dispose();
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void FloatsComeBackFromTheFileExactly(float value)
    {
        using var folder = new TempFolder();
        // Leaving the block disposes the store, which writes the pending values without a call to
        // Save and frees the folder for the second one.
        using (var store = new FileKeyValueStore(folder.Path))
        {
            store.SetFloat("x", value);
            store.SetString("text", "line\nbreak \"quoted\" ♠");
            store.SetInt("min", int.MinValue);
        }
        using var reopened = new FileKeyValueStore(folder.Path);

        // Comparing bits tells -0 from 0, which ordinary equality does not.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("x")));
        Assert.Equal("line\nbreak \"quoted\" ♠", reopened.GetString("text"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
    }

    [Fact]
    public void HalfACharacterReadsTheSameBeforeAndAfterARestart()
    {
        using var folder = new TempFolder();
        using (var store = new FileKeyValueStore(folder.Path))
        {
            // Half a surrogate pair has no UTF-8 form. It is replaced by U+FFFD as soon as it is
            // set, so the running program and the next start read the same text. The complete pair
            // below stays as it is.
            store.SetString("cut", "ace \uD83C of spades");
            store.SetString("whole", "\uD83C\uDCA1");
            store.SetInt("after", 1);
            Assert.Equal("ace \uFFFD of spades", store.GetString("cut"));
        }
        using var reopened = new FileKeyValueStore(folder.Path);

        Assert.Equal("ace \uFFFD of spades", reopened.GetString("cut"));
        Assert.Equal("\uD83C\uDCA1", reopened.GetString("whole"));
        Assert.Equal(1, reopened.GetInt("after"));
    }

    [Fact]
    public void AChangeIsWrittenOutSoonWithoutBeingAskedAndThePreviousFileBecomesTheBackup()
    {
        using var folder = new TempFolder();
        using var store = new FileKeyValueStore(folder.Path, TimeSpan.FromMilliseconds(20));
        store.SetInt("a", 1);
        // The first file has to be there before the next change. Otherwise both changes could go
        // out in one write, and no earlier file would exist to become the backup.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(store.MainPath), TimeSpan.FromSeconds(5)));

        store.SetInt("a", 2);
        Assert.True(SpinWait.SpinUntil(() => File.Exists(store.BackupPath), TimeSpan.FromSeconds(5)));
        store.Save();

        // Save, called with nothing new to write, must not swap the files again, or the backup
        // would hold 2 as well.
        Assert.Equal(1, ReadInt(store.BackupPath, "a"));
        Assert.Equal(2, ReadInt(store.MainPath, "a"));
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("wrong format")]
    [InlineData("invalid UTF-8 in a string")]
    [InlineData("invalid UTF-8 in a key")]
    [InlineData("half a surrogate pair")]
    [InlineData("a string over the limit")]
    public void ADamagedMainFileIsKeptAsideAndTheBackupIsUsed(string damage)
    {
        using var folder = new TempFolder();
        using (var store = new FileKeyValueStore(folder.Path))
        {
            store.SetInt("gen", 1);
            store.Save();
            // Written when the store is disposed, which moves the file with 1 to the backup. Main
            // and backup now differ, so the value read later tells which one was used.
            store.SetInt("gen", 2);
        }
        string main = folder.File(FileKeyValueStore.MainFileName);
        byte[] good = File.ReadAllBytes(main);
        // The first three are not complete JSON. The others have the right outline but break one
        // rule: the format number, valid UTF-8 in a value or a key, whole surrogate pairs, or the
        // length limit, exceeded by one character.
        byte[] damaged = damage switch
        {
            "cut short" => good[..(good.Length / 2)],
            "garbage" => [0x00, 0xFF, 0x13, 0x37],
            "empty" => [],
            "wrong format" => Utf8("{\"format\":99,\"values\":{}}"),
            "invalid UTF-8 in a string" => [.. Utf8("{\"format\":1,\"values\":{\"player_name\":{\"string\":\"a"), 0xC3, 0x28, .. Utf8("b\"}}}")],
            "invalid UTF-8 in a key" => [.. Utf8("{\"format\":1,\"values\":{\"gen"), 0xFF, .. Utf8("\":{\"int\":3}}}")],
            "half a surrogate pair" => Utf8("{\"format\":1,\"values\":{\"player_name\":{\"string\":\"\\ud800\"}}}"),
            _ => Utf8($"{{\"format\":1,\"values\":{{\"log\":{{\"string\":\"{new string('x', StoreFile.MaxTextLength + 1)}\"}}}}}}"),
        };
        File.WriteAllBytes(main, damaged);

        // Must exist before the store is opened, since the damage is logged while loading.
        using var host = new HeadlessHost();
        using (var store = new FileKeyValueStore(folder.Path))
        {
            Assert.True(host.Scene.Log.Contains(LogLevel.Error, "is damaged"));
            Assert.Equal(StoreSource.Backup, store.Source);
            Assert.Equal(1, store.GetInt("gen"));
            // Writes the recovered values to a new main file, which is why the main file holds 1
            // again at the end.
            store.Save();
        }

        string aside = Assert.Single(Directory.GetFiles(folder.Path, "store.json.damaged-*"));
        // The file set aside keeps the damaged bytes unchanged, so nothing is lost for a later
        // look.
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Equal(1, ReadInt(main, "gen"));
    }

    [Fact]
    public void AFileFarLargerThanTheStoreWritesIsRefusedUnread()
    {
        using var folder = new TempFolder();
        using (var file = File.Create(folder.File(FileKeyValueStore.MainFileName)))
        {
            // Sets the size without writing content; one byte over the limit is enough.
            file.SetLength(StoreFile.MaxFileBytes + 1);
        }

        using var host = new HeadlessHost();
        using var store = new FileKeyValueStore(folder.Path);

        // There is no backup in this folder, so the store has nothing to fall back on.
        Assert.Equal(StoreSource.Empty, store.Source);
        Assert.True(host.Scene.Log.Contains(LogLevel.Error, "more than the"));
        Assert.Single(Directory.GetFiles(folder.Path, "store.json.damaged-*"));
    }

    [Fact]
    public void AValueTooLongToWriteIsReportedOnceKeptInMemoryAndTheFileKeepsTheLastStateThatFitted()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost();
        using var store = new FileKeyValueStore(folder.Path);
        store.SetInt("games", 1);
        store.Save();
        string huge = new('x', StoreFile.MaxTextLength + 1);

        store.SetString("log", huge);
        store.SetInt("games", 2);
        // One value that is too long holds back the whole file, not just its own key, so the count
        // of 2 is not written either.
        store.Save();
        store.SetInt("games", 3);
        store.Save();

        Assert.Equal((huge, 3), (store.GetString("log"), store.GetInt("games")));
        // Two saves failed, yet the error appears once.
        Assert.Single(host.Scene.Log.Snapshot(), e => e.Level == LogLevel.Error && e.Message.Contains("\"log\" has", StringComparison.Ordinal));
        Assert.Equal(1, ReadInt(store.MainPath, "games"));

        // With the long value gone the next save succeeds and brings the file straight to 3, the
        // latest value in memory.
        store.DeleteKey("log");
        store.Save();
        Assert.Equal(3, ReadInt(store.MainPath, "games"));
        Assert.True(host.Scene.Log.Contains(LogLevel.Info, "saved again"));
    }

    [Fact]
    public void WithBothFilesDamagedTheStoreStartsEmptyAndKeepsBoth()
    {
        using var folder = new TempFolder();
        // A lone brace is unfinished JSON, so neither file can be loaded.
        File.WriteAllText(folder.File(FileKeyValueStore.MainFileName), "{");
        File.WriteAllText(folder.File(FileKeyValueStore.BackupFileName), "{");

        using var store = new FileKeyValueStore(folder.Path);

        Assert.Equal(StoreSource.Empty, store.Source);
        Assert.False(store.HasKey("gen"));
        Assert.Equal(2, Directory.GetFiles(folder.Path, "*.damaged-*").Length);
    }

    [Fact]
    public void ASecondCopyReadsTheDataButNeverWritesIt()
    {
        using var folder = new TempFolder();
        using var first = new FileKeyValueStore(folder.Path);
        first.SetString("player_name", "Ann");
        first.Save();

        // The first store is still open and holds the right to write, so this one opens read-only.
        using (var second = new FileKeyValueStore(folder.Path))
        {
            Assert.True(second.IsReadOnly);
            Assert.Equal("Ann", second.GetString("player_name"));
            // None of these changes may reach the file, neither through Save nor when the block
            // disposes the store.
            second.SetString("player_name", "Bob");
            second.DeleteKey("player_name");
            second.Save();
        }
        first.SetInt("games", 1);
        // Writes the count and gives up the right to write, so that the next store can take it.
        // The using declaration disposes the store again at the end, so a second call has to be
        // harmless.
        first.Dispose();

        Assert.False(first.IsReadOnly);
        using var later = new FileKeyValueStore(folder.Path);
        Assert.False(later.IsReadOnly);
        Assert.Equal(("Ann", 1), (later.GetString("player_name"), later.GetInt("games")));
    }

    [Fact]
    public void TheFolderComesFromTheVariableWhenItIsSet()
    {
        // Environment variables belong to the whole process, so the old value is put back even
        // when a check fails.
        string? before = Environment.GetEnvironmentVariable(DataFolder.Variable);
        try
        {
            Environment.SetEnvironmentVariable(DataFolder.Variable, "/tmp/somewhere");
            Assert.Equal("/tmp/somewhere", DataFolder.Resolve());
            // Null removes the variable, which leads to the default folder.
            Environment.SetEnvironmentVariable(DataFolder.Variable, null);
            Assert.EndsWith("card-table", DataFolder.Resolve(), StringComparison.Ordinal);
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolder.Variable, before);
        }
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Copies the file, main or backup, into a fresh folder under the main file's name and reads it
    /// with a separate store. The owner's folder is not opened a second time, and -1 shows that the
    /// key is missing or not an int.
    /// </summary>
    private static int ReadInt(string path, string key)
    {
        using var folder = new TempFolder();
        File.Copy(path, folder.File(FileKeyValueStore.MainFileName));
        using var store = new FileKeyValueStore(folder.Path);
        return store.GetInt(key, -1);
    }
}
