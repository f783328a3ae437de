/*
 * Checks that killing a process while it writes the store leaves a folder that still opens with
 * complete data. Each round starts the writer in a child process, kills it after a short random
 * time, opens the same folder here and checks the generation number and the payloads. The folder
 * is kept from round to round, so each writer carries on from what the last one left and the
 * generation must not fall.
 */
using System.Diagnostics;
using CardTable.Host;

namespace Host.Tests;

public sealed class StoreCrashTests
{
    private const int Kills = 20;

    [Fact]
    public void KillingTheWriterAtAnyMomentLeavesACompleteEarlierSnapshot()
    {
        using var folder = new TempFolder();
        // A fixed seed repeats the same delays in each run, though the point of the write that a
        // kill hits still varies.
        var random = new Random(20260101);
        int lastGeneration = 0;
        int progressed = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            using (Process child = StartWriter(folder.Path))
            {
                // Somewhere in the middle of the writing: the child writes out a snapshot every millisecond or two.
                Thread.Sleep(random.Next(5, 60));
                child.Kill(entireProcessTree: true);
                // Waits until the child is really gone, so that it no longer uses the folder when
                // the store is opened.
                child.WaitForExit();
            }

            using var store = new FileKeyValueStore(folder.Path);
            Assert.NotEqual(StoreSource.Empty, store.Source);
            int generation = store.GetInt("gen");
            Assert.True(generation >= lastGeneration, $"kill {kill}: went back from generation {lastGeneration} to {generation}");
            AssertWholeSnapshot(store, generation, kill);
            progressed += generation > lastGeneration ? 1 : 0;
            lastGeneration = generation;
        }

        // Recovery must not have set a single file aside as damaged in any round.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        // Guards against an empty success: if the writers hardly got anywhere, the checks above
        // would prove little.
        Assert.True(progressed >= Kills / 2, $"the writer got further in only {progressed} of {Kills} runs");
    }

    /// <summary>Every payload is whole and of the recorded generation or the next one, lower keys never older than higher ones.</summary>
    private static void AssertWholeSnapshot(FileKeyValueStore store, int generation, int kill)
    {
        // The largest int lets the first payload pass the order check, as there is none before it.
        int previous = int.MaxValue;
        for (int i = 0; i < StoreWriterChild.PayloadKeys; i++)
        {
            int written = StoreWriterChild.GenerationOf(store.GetString(StoreWriterChild.Key(i)), i);
            // With a recorded generation of 7, payloads 8, 8, 7 pass as an update caught halfway,
            // while 7, 8 fail the order check below and 6 or 9 fail here.
            Assert.True(written == generation || written == generation + 1, $"kill {kill}: payload {i} is of generation {written}, the store of {generation}");
            Assert.True(written <= previous, $"kill {kill}: payload {i} is newer than payload {i - 1}");
            previous = written;
        }
    }

    private static Process StartWriter(string folder)
    {
        // The child runs the assembly that holds the writer, with a command argument that selects
        // it and the folder to write to.
        string assembly = typeof(StoreWriterChild).Assembly.Location;
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(assembly);
        start.ArgumentList.Add(StoreWriterChild.Command);
        start.ArgumentList.Add(folder);
        Process child = Process.Start(start) ?? throw new InvalidOperationException("The writer did not start.");
        // Blocks until the child reports that it is writing, so the delay before the kill does not
        // include its startup. If the child exits early the line is null, and its error output
        // goes into the exception.
        string? line = child.StandardOutput.ReadLine();
        if (line != "writing")
        {
            string error = child.StandardError.ReadToEnd();
            throw new InvalidOperationException($"The writer did not start writing: {line} {error}");
        }
        return child;
    }
}
