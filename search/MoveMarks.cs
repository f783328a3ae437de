namespace ismcts;

/// <summary>
/// Which move numbers are legal, and which of those already have a child, at the node the
/// descent is at. Each node starts a new round; a mark counts only in the round that made it,
/// so nothing is cleared between nodes.
/// </summary>
internal sealed class MoveMarks
{
    private int[] legal = new int[64];
    private int[] tried = new int[64];
    private int round;

    public void Begin()
    {
        if (round == int.MaxValue)
        {
            Array.Clear(legal);
            Array.Clear(tried);
            round = 0;
        }
        round++;
    }

    /// <summary>Marks the number legal; false when it already was in this round.</summary>
    public bool MarkLegal(int key)
    {
        if (key >= legal.Length)
        {
            Grow(key);
        }
        if (legal[key] == round)
        {
            return false;
        }
        legal[key] = round;
        return true;
    }

    /// <summary>Marks a child's number tried when it is legal; false for a child whose move is not legal here.</summary>
    public bool MarkTried(int key)
    {
        if (!IsLegal(key))
        {
            return false;
        }
        tried[key] = round;
        return true;
    }

    public bool IsLegal(int key) => key < legal.Length && legal[key] == round;

    public bool IsTried(int key) => key < tried.Length && tried[key] == round;

    private void Grow(int key)
    {
        int size = Math.Max(key + 1, Math.Max(MoveKeys.Count, legal.Length * 2));
        Array.Resize(ref legal, size);
        Array.Resize(ref tried, size);
    }
}
