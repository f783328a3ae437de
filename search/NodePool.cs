namespace ismcts;

/// <summary>
/// The nodes of the last search on this thread, handed out again by the next one. A search's
/// tree lives as long as the search, long enough for the collector to move it to its oldest
/// generation, where dead trees would pile up until a full collection; kept nodes never die.
/// The pool keeps a bounded number, so one long search does not hold its memory for ever.
/// </summary>
internal sealed class NodePool
{
    private const int Kept = 1 << 16;

    [ThreadStatic]
    private static NodePool? current;

    private readonly List<Node> nodes = [];
    private int used;

    /// <summary>The calling thread's pool, all of its nodes free: the search before has returned.</summary>
    public static NodePool ForNewSearch()
    {
        NodePool pool = current ??= new NodePool();
        pool.used = 0;
        return pool;
    }

    public Node Take(Node? parent, Move? move, int player)
    {
        if (used < nodes.Count)
        {
            Node node = nodes[used++];
            node.Reset(parent, move, player);
            return node;
        }
        var fresh = new Node(parent, move, player);
        if (nodes.Count < Kept)
        {
            nodes.Add(fresh);
            used++;
        }
        return fresh;
    }
}
