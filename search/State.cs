namespace ismcts;

/// <summary>
/// A game position as the search and the tables see it. Answers that depend on the position
/// are cached until the next move, determinization or explicit cache clear.
/// </summary>
public abstract class State
{
    private Move[]? _moves;
    private int? _currentPlayer;
    private bool? _gameOver;
    private double[]? _reward;
    private int? _players;

    protected State()
    {
    }

    public Move[] Moves => _moves ??= GetMoves();

    public int CurrentPlayer => _currentPlayer ??= GetCurrentPlayer();

    public bool GameOver => _gameOver ??= IsGameOver();

    public double[] Reward => _reward ??= GetReward();

    /// <summary>The seat count never changes, so this cache survives moves.</summary>
    public int Players => _players ??= GetPlayers();

    protected abstract int GetPlayers();

    protected abstract Move[] GetMoves();

    /// <summary>
    /// Writes the legal moves, in the order <see cref="Moves"/> gives them, into the list. The
    /// search asks for every step this way; a game whose move lists cost an array each overrides
    /// it and builds <see cref="GetMoves"/> on it with <see cref="ListedMoves"/>.
    /// </summary>
    protected virtual void AddMoves(MoveList list) => list.AddRange(Moves);

    /// <summary>The moves <see cref="AddMoves"/> writes, as an array; only for a game that overrides it.</summary>
    protected Move[] ListedMoves()
    {
        // One list per thread serves every call: the array handed out is the only thing made. It is
        // taken while in use, so a game that asks another position for its moves gets a list of its own.
        MoveList list = listed ?? new MoveList();
        listed = null;
        list.Clear();
        AddMoves(list);
        Move[] moves = list.ToArray();
        listed = list;
        return moves;
    }

    [ThreadStatic]
    private static MoveList? listed;

    /// <summary>The legal moves into the list: the cached array when there is one, else the game's own writing.</summary>
    internal void LegalMoves(MoveList list)
    {
        list.Clear();
        if (_moves is { } cached)
        {
            list.AddRange(cached);
            return;
        }
        AddMoves(list);
    }

    /// <summary>
    /// Told once the search has drawn the layout of its own copy: nothing will sample this copy
    /// again, so a game may stop recording what its moves reveal to each seat.
    /// </summary>
    protected internal virtual void DropKnowledge()
    {
    }

    protected abstract int GetCurrentPlayer();

    protected abstract bool IsGameOver();

    protected abstract double[] GetReward();

    public virtual double GetExplorationFactor() => 0.70710678;

    protected abstract State MakeClone();

    public abstract State? NextRound();

    public abstract bool UseMoveHeuristics();

    protected abstract void MakeMove(Move move);

    protected abstract void MakeDeterminization(int perspective);

    public void Move(Move move)
    {
        MakeMove(move);
        ClearCache();
    }

    public void Determinize(int perspective)
    {
        MakeDeterminization(perspective);
        ClearCache();
    }

    public void ClearCache()
    {
        _moves = null;
        _currentPlayer = null;
        _gameOver = null;
        _reward = null;
    }

    /// <summary>
    /// Copies the game data and hands the cached answers to the copy; the cached arrays are
    /// shared, which is safe because nobody writes into them. The seat count is recomputed.
    /// </summary>
    public State Clone()
    {
        State copy = MakeClone();
        copy._moves = _moves;
        copy._currentPlayer = _currentPlayer;
        copy._gameOver = _gameOver;
        copy._reward = _reward;
        return copy;
    }

    /// <summary>Finds the legal move with the given identifier, or none.</summary>
    public Move? FindMove(string moveId)
    {
        foreach (Move move in Moves)
        {
            if (string.Equals(move.MoveID, moveId, StringComparison.Ordinal))
            {
                return move;
            }
        }
        return null;
    }
}
