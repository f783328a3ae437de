using System.Diagnostics;
using CardTable.Host;
using Host.Tests;
using ismcts;

namespace Reliability.Tests;

public sealed class StoreCrashTests
{
    private const int Kills = 24;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void KillingTheWriterAtAnyMomentLeavesACompleteEarlierSnapshot()
    {
        using var folder = new TempFolder();
        var random = new SeededRandom(20260101);
        int lastGeneration = 0;
        int fromBackup = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            int seen;
            using (Process child = StartWriter(folder.Path))
            {
                try
                {
                    // Past what the last run left, so that the child is in full stride and every run counts.
                    int goal = lastGeneration + 2 + random.NextInt(4);
                    Assert.True(SpinWait.SpinUntil(() => GenerationOnDisk(folder) >= goal, Patience), $"kill {kill}: the writer never reached generation {goal}");
                    seen = GenerationOnDisk(folder);
                    // Then a random moment: the child writes a snapshot every millisecond or so, so this falls inside one.
                    Thread.Sleep(random.NextInt(12));
                }
                finally
                {
                    child.Kill(entireProcessTree: true);
                    child.WaitForExit();
                }
            }

            using var store = new FileKeyValueStore(folder.Path);
            Assert.NotEqual(StoreSource.Empty, store.Source);
            fromBackup += store.Source == StoreSource.Backup ? 1 : 0;
            int generation = store.GetInt("gen");
            Assert.True(generation >= Math.Max(seen, lastGeneration), $"kill {kill}: went back to generation {generation} after {seen} was on the disk");
            AssertWholeSnapshot(store, generation, kill);
            lastGeneration = generation;
        }

        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    /// <summary>Every payload is whole and of the recorded generation or the next one, lower keys never older than higher ones.</summary>
    private static void AssertWholeSnapshot(FileKeyValueStore store, int generation, int kill)
    {
        int previous = int.MaxValue;
        for (int i = 0; i < StoreChild.PayloadKeys; i++)
        {
            int written = StoreChild.GenerationOf(store.GetString(StoreChild.Key(i)), i);
            Assert.True(written == generation || written == generation + 1, $"kill {kill}: payload {i} is of generation {written}, the store of {generation}");
            Assert.True(written <= previous, $"kill {kill}: payload {i} is newer than payload {i - 1}");
            previous = written;
        }
    }

    /// <summary>The generation in the main file as it is now; 0 while it is missing (between the two renames) or unreadable.</summary>
    private static int GenerationOnDisk(TempFolder folder)
    {
        try
        {
            byte[] bytes = File.ReadAllBytes(folder.File(FileKeyValueStore.MainFileName));
            return StoreFile.Read(bytes, out _) is { } values && values.TryGetValue("gen", out StoreValue gen) ? gen.Int : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    private static Process StartWriter(string folder)
    {
        Process child = StoreChild.Start(StoreChild.WriterCommand, folder);
        string? line = child.StandardOutput.ReadLine();
        if (line != "writing")
        {
            string error = child.StandardError.ReadToEnd();
            child.Dispose();
            throw new InvalidOperationException($"The writer did not start writing: {line} {error}");
        }
        return child;
    }
}
