namespace ismcts;

/// <summary>
/// The legal moves of one step, written by the game into a list the search keeps for the whole
/// search, so a playout step costs no array of its own.
/// </summary>
public sealed class MoveList
{
    /// <summary>Moves wrapped in a struct, so storing one skips the check an array of a class type makes on every store.</summary>
    private Slot[] items = new Slot[32];

    public int Count { get; private set; }

    public Move this[int index] => items[index].Move;

    public void Add(Move move)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        items[Count++] = new Slot(move);
    }

    public void AddRange(Move[] moves)
    {
        if (Count + moves.Length > items.Length)
        {
            Array.Resize(ref items, Math.Max(items.Length * 2, Count + moves.Length));
        }
        Span<Slot> into = items.AsSpan(Count, moves.Length);
        for (int i = 0; i < moves.Length; i++)
        {
            into[i] = new Slot(moves[i]);
        }
        Count += moves.Length;
    }

    public void Clear() => Count = 0;

    public Move[] ToArray()
    {
        var moves = new Move[Count];
        for (int i = 0; i < moves.Length; i++)
        {
            moves[i] = items[i].Move;
        }
        return moves;
    }

    private readonly record struct Slot(Move Move);
}
