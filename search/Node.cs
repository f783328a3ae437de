using System.Globalization;

namespace ismcts;

/// <summary>One node of the shared search tree.</summary>
internal sealed class Node(Node? parent, Move? lastMove, int lastMovePlayer)
{
    public readonly Node? parent = parent;
    private Node[]? children;
    private int childCount;
    public readonly Move? lastMove = lastMove;

    /// <summary>The move's identifier number, -1 at the root.</summary>
    public readonly int key = lastMove?.Key ?? -1;
    public readonly int lastMovePlayer = lastMovePlayer;
    public double totalReward;
    public int visits;
    public int considerations;

    /// <summary>The children in the order they were added; a leaf owns no list at all.</summary>
    public ReadOnlySpan<Node> Children => new(children, 0, childCount);

    public Node AddChild(Move move, int player)
    {
        var child = new Node(this, move, player);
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
