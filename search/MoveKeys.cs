using System.Collections.Concurrent;

namespace ismcts;

/// <summary>
/// Numbers the move identifiers of the process in the order they are first seen. A game has a
/// bounded set of identifiers, so the table stays small; it is shared by all searches and threads.
/// </summary>
internal static class MoveKeys
{
    private static readonly ConcurrentDictionary<string, int> numbers = new(StringComparer.Ordinal);
    private static int count;

    /// <summary>The highest number given so far, plus one.</summary>
    public static int Count => Volatile.Read(ref count);

    public static int Of(string moveId) =>
        numbers.TryGetValue(moveId, out int key) ? key : numbers.GetOrAdd(moveId, static _ => Interlocked.Increment(ref count) - 1);
}
