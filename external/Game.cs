using ismcts;

namespace ismcts_external;

/// <summary>
/// An external match: the search engine takes some seats of a real card table and learns the
/// rest through the text channel. This base holds what the screen needs without knowing the
/// game: the budget, the engine of the running search and the step operations.
/// </summary>
public abstract partial class Game
{
    private volatile Ismcts? currentIsmcts;

    /// <summary>The budget of every search of this match; set before the game thread starts.</summary>
    public IIsmctsSettings Settings { get; set; } = null!;

    /// <summary>The engine of the running or last search; read from the frame thread to stop it.</summary>
    public Ismcts? CurrentIsmcts
    {
        get => currentIsmcts;
        set => currentIsmcts = value;
    }

    public abstract string Name { get; }

    public abstract bool GameOver { get; }

    public abstract void Iterate();

    public abstract void Undo();

    public abstract void Reset();

    public abstract string? PrivateMoveNameOverride(Move move);

    public abstract string? PublicMoveNameOverride(Move move);

    public string PrivateMoveName(Move move) => PrivateMoveNameOverride(move) ?? move.PrivateNamePrior;

    /// <summary>People at the table see what was done, so the private name serves unless the adapter says otherwise.</summary>
    public string PublicMoveName(Move move) => PublicMoveNameOverride(move) ?? move.PrivateNamePrior;
}
