/*
 * Turns the runtime's sampled allocation events into bytes per search iteration for each type. Of
 * warms up, creates a listener and runs searches on the calling thread, while the listener's
 * callback adds samples to bytesByType. The samples supply only each type's share; the total comes
 * from the thread's own allocation counter. Being an iterator, Of does nothing until its result is
 * enumerated.
 */
using System.Diagnostics.Tracing;
using System.Globalization;
using ismcts;

namespace Bench;

/// <summary>
/// Which types a search allocates, from the runtime's allocation samples (one about every 100 KB,
/// naming the type whose allocation crossed the mark, so a type's count is proportional to its bytes).
/// </summary>
internal sealed class AllocationProfile : EventListener
{
    private const int AllocationTick = 10;
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly Dictionary<string, long> bytesByType = new(StringComparer.Ordinal);
    private bool listening;

    /// <summary>
    /// The base constructor calls this for sources that already exist, so creating the listener is
    /// enough to subscribe.
    /// </summary>
    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            // Allocation ticks are raised only at Verbose level; a lower one would bring no
            // samples.
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!listening || e.EventId != AllocationTick || e.Payload is null || e.PayloadNames is null)
        {
            return;
        }
        // Fields are found by name: a missing type counts under "?", a missing amount adds 0.
        int typeAt = e.PayloadNames.IndexOf("TypeName");
        int amountAt = e.PayloadNames.IndexOf("AllocationAmount64");
        string type = typeAt >= 0 ? e.Payload[typeAt] as string ?? "?" : "?";
        long amount = amountAt >= 0 ? Convert.ToInt64(e.Payload[amountAt], CultureInfo.InvariantCulture) : 0;
        lock (bytesByType)
        {
            bytesByType[type] = bytesByType.GetValueOrDefault(type) + amount;
        }
    }

    /// <summary>Searches the position for about the given seconds after a warm-up; lines of bytes per iteration by type.</summary>
    public static IEnumerable<string> Of(State state, int iterations, double seconds = 10)
    {
        var settings = new FixedIterations(iterations, 0);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < 3)
        {
            new Ismcts().Search(state, settings);
        }
        using var profile = new AllocationProfile();
        long total = 0;
        // Read after the listener is built, so its setup is not counted.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        profile.listening = true;
        watch.Restart();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            var engine = new Ismcts();
            engine.Search(state, settings);
            total += engine.Iterations;
        }
        profile.listening = false;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        long sampled;
        KeyValuePair<string, long>[] rows;
        // Callbacks may still arrive from another thread, so the rows are copied out under the
        // lock.
        lock (profile.bytesByType)
        {
            sampled = Math.Max(1, profile.bytesByType.Values.Sum());
            rows = [.. profile.bytesByType.OrderByDescending(p => p.Value)];
        }
        yield return string.Format(CultureInfo.InvariantCulture, "allocated {0:N0} B/it over {1:N0} iterations", bytes / (double)Math.Max(1, total), total);
        foreach ((string type, long amount) in rows.Take(20))
        {
            // For example, 1,000,000 bytes over 1,000 iterations and a type with 30 % of the
            // sampled bytes give 300 B/it.
            yield return string.Format(CultureInfo.InvariantCulture, "  {0,8:N0} B/it  {1}", bytes * (amount / (double)sampled) / Math.Max(1, total), type);
        }
    }
}
