using System.Diagnostics;
using System.Globalization;
using CardTable.Host;

namespace Reliability.Tests;

/// <summary>
/// The program the store's tries run as a separate process: <c>store-writer</c> opens the store in a
/// folder and keeps writing numbered snapshots into it, as fast as the store writes them out, until it
/// is killed; <c>store-report</c> opens the store, changes a value, saves, and prints what it logged.
/// </summary>
public static class StoreChild
{
    public const string WriterCommand = "store-writer";
    public const string ReportCommand = "store-report";
    public const int PayloadKeys = 20;

    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == WriterCommand)
        {
            Write(args[1]);
            return 0;
        }
        if (args.Length == 2 && args[0] == ReportCommand)
        {
            Report(args[1]);
            return 0;
        }
        Console.Error.WriteLine($"usage: {WriterCommand}|{ReportCommand} <folder>");
        return 2;
    }

    /// <summary>Runs the child: <paramref name="prefix"/> (a program and its arguments that run the rest, or none), then this assembly with the command.</summary>
    public static Process Start(string command, string folder, params string[] prefix)
    {
        string[] line = [.. prefix, "dotnet", typeof(StoreChild).Assembly.Location, command, folder];
        var start = new ProcessStartInfo(line[0])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in line.Skip(1))
        {
            start.ArgumentList.Add(argument);
        }
        return Process.Start(start) ?? throw new InvalidOperationException($"{line[0]} did not start.");
    }

    public static string Key(int i) => "payload_" + i.ToString(CultureInfo.InvariantCulture);

    /// <summary>A long value whose content tells which generation wrote it and whether it is whole.</summary>
    public static string Payload(int generation, int i) =>
        string.Concat(Enumerable.Repeat($"{generation}:{i};", 60));

    /// <summary>The generation a payload was written by, or -1 when it is not one the child writes.</summary>
    public static int GenerationOf(string payload, int i)
    {
        int colon = payload.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0 || !int.TryParse(payload.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out int generation))
        {
            return -1;
        }
        return payload == Payload(generation, i) ? generation : -1;
    }

    private static void Write(string folder)
    {
        using var store = new FileKeyValueStore(folder, TimeSpan.Zero);
        int generation = store.GetInt("gen");
        bool announced = false;
        while (true)
        {
            generation++;
            // Payloads first, then the generation: any snapshot of memory has payloads of the
            // generation it records or of the one after it, the lower keys never older than the higher.
            for (int i = 0; i < PayloadKeys; i++)
            {
                store.SetString(Key(i), Payload(generation, i));
            }
            store.SetInt("gen", generation);
            if (!announced)
            {
                store.Save();
                Console.Out.WriteLine("writing");
                Console.Out.Flush();
                announced = true;
            }
            Thread.Sleep(1);
        }
    }

    private static void Report(string folder)
    {
        using (var store = new FileKeyValueStore(folder))
        {
            store.SetInt("games", store.GetInt("games") + 1);
            store.Save();
            Console.Out.WriteLine($"read-only: {store.IsReadOnly}; games: {store.GetInt("games")}");
        }
        foreach (LogEntry entry in Log.Process.Snapshot())
        {
            Console.Out.WriteLine($"[{entry.Level}] {entry.Message}");
        }
    }
}
