using System.Globalization;
using CardTable.Host;

namespace Host.Tests;

/// <summary>
/// The program the crash test starts and kills: it opens the store in a folder and keeps writing
/// numbered snapshots into it, as fast as the store writes them out, until it is killed.
/// </summary>
public static class StoreWriterChild
{
    public const string Command = "store-writer";
    public const int PayloadKeys = 20;

    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != Command)
        {
            Console.Error.WriteLine($"usage: {Command} <folder>");
            return 2;
        }
        using var store = new FileKeyValueStore(args[1], TimeSpan.Zero);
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
}
