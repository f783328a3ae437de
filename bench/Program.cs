/*
 * Runs benchmark rows chosen on the command line: the first argument filters them by name, the
 * second picks the mode, the third sets the playout run count. Mode and count go into Measure's
 * static members before any row runs, because Run takes no arguments. Reflection finds the rows,
 * so a new IBenchRow class needs no registration.
 */
using System.Globalization;
using System.Reflection;

namespace Bench;

/// <summary>One line of figures; every class implementing it is run in name order.</summary>
public interface IBenchRow
{
    string Name { get; }

    /// <summary>Runs the measurement and returns the figures to print, already formatted.</summary>
    IEnumerable<string> Run();
}

public static class Program
{
    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        string filter = args.Length > 0 ? args[0] : "";
        // Null marks an unknown word, which ends the program with exit code 2 before any row runs.
        Measure.Rows? mode = args.Length < 2 ? Measure.Rows.All : args[1] switch
        {
            "playout" => Measure.Rows.Playout,
            "clone" => Measure.Rows.Clone,
            "alloc" => Measure.Rows.Alloc,
            _ => null,
        };
        if (mode is not { } chosen)
        {
            Console.Error.WriteLine($"bench: unknown mode \"{args[1]}\"; the modes are playout, clone and alloc");
            return 2;
        }
        Measure.Mode = chosen;
        if (args.Length > 2)
        {
            Measure.PlayoutRuns = int.Parse(args[2], CultureInfo.InvariantCulture);
        }
        // Each class needs a public parameterless constructor; sorting builds them all, even those
        // the filter drops, before the first Run.
        IEnumerable<IBenchRow> rows = Assembly.GetExecutingAssembly().GetTypes()
            .Where(t => typeof(IBenchRow).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchRow)Activator.CreateInstance(t)!)
            .Where(r => r.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .OrderBy(r => r.Name, StringComparer.Ordinal);
        foreach (IBenchRow row in rows)
        {
            foreach (string line in row.Run())
            {
                Console.WriteLine($"{row.Name,-28} {line}");
            }
        }
        return 0;
    }
}
