using System.Globalization;

namespace ismcts;

/// <summary>
/// One node of the shared search tree. Nodes are taken from the thread's <see cref="NodePool"/>
/// and made fresh there, so a node's fields are set once per search, never while it is in a tree.
/// </summary>
internal sealed class Node
{
    public Node? parent;
    public Move? lastMove;

    /// <summary>The move's identifier number, -1 at the root.</summary>
    public int key;
    public int lastMovePlayer;
    public double totalReward;
    public int visits;
    public int considerations;
    private Node[]? children;
    private int childCount;

    public Node(Node? parent, Move? lastMove, int lastMovePlayer)
    {
        Reset(parent, lastMove, lastMovePlayer);
    }

    /// <summary>The children in the order they were added; a leaf owns no list at all.</summary>
    public ReadOnlySpan<Node> Children => new(children, 0, childCount);

    /// <summary>Makes the node a new leaf; a list of children it had keeps its room for the next ones.</summary>
    public void Reset(Node? parent, Move? lastMove, int lastMovePlayer)
    {
        this.parent = parent;
        this.lastMove = lastMove;
        this.lastMovePlayer = lastMovePlayer;
        key = lastMove?.Key ?? -1;
        totalReward = 0;
        visits = 0;
        considerations = 0;
        childCount = 0;
    }

    public Node AddChild(Move move, int player) => AddChild(new Node(this, move, player));

    public Node AddChild(Move move, int player, NodePool pool) => AddChild(pool.Take(this, move, player));

    private Node AddChild(Node child)
    {
        if (children is null || childCount == children.Length)
        {
            Array.Resize(ref children, children is null ? 4 : children.Length * 2);
        }
        children[childCount++] = child;
        return child;
    }

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "Player {0}: {1} - {2} children. {3}/{4} ({5:N2} pts)",
        lastMovePlayer,
        lastMove?.MoveID ?? "",
        childCount,
        visits,
        considerations,
        totalReward / visits);
}
