namespace ismcts;

/// <summary>
/// The legal moves of one step, written by the game into a list the search keeps for the whole
/// search, so a playout step costs no array of its own.
/// </summary>
public sealed class MoveList
{
    private Move[] items = new Move[32];

    public int Count { get; private set; }

    public Move this[int index] => items[index];

    public void Add(Move move)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        items[Count++] = move;
    }

    public void AddRange(Move[] moves)
    {
        if (Count + moves.Length > items.Length)
        {
            Array.Resize(ref items, Math.Max(items.Length * 2, Count + moves.Length));
        }
        moves.CopyTo(items, Count);
        Count += moves.Length;
    }

    public void Clear() => Count = 0;

    public Move[] ToArray() => items.AsSpan(0, Count).ToArray();

    internal ReadOnlySpan<Move> AsSpan() => items.AsSpan(0, Count);
}
