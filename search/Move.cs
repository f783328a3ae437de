namespace ismcts;

/// <summary>
/// A move is identified by its identifier string alone: equality, hashing, tree children and
/// saved matches all go through it. A move never changes after construction.
/// </summary>
public abstract class Move
{
    private static readonly string[] NoComments = [];

    private string? _moveId;

    /// <summary>One more than the identifier's number, 0 until the search first asks.</summary>
    private int _key;

    protected Move()
    {
    }

    public string MoveID => _moveId ??= GetMoveID();

    /// <summary>
    /// A small number that stands for the identifier: equal identifiers get equal numbers, in
    /// every move object and on every thread, so the search can match moves without comparing text.
    /// </summary>
    internal int Key
    {
        get
        {
            int key = _key;
            if (key == 0)
            {
                key = MoveKeys.Of(MoveID) + 1;
                _key = key;
            }
            return key - 1;
        }
    }

    protected abstract string GetMoveID();

    public abstract string PrivateNamePrior { get; }

    public virtual string PublicNameAfter => PrivateNamePrior;

    public virtual IEnumerable<string> AiComments => NoComments;

    public virtual bool IsEnvironmentMove => false;

    public virtual double EnvironmentMoveWaitTime => 1.0;

    public virtual double MoveOrder => 0.0;

    public virtual double Heuristic => 1.0;

    public sealed override bool Equals(object? obj) =>
        obj is Move other && string.Equals(MoveID, other.MoveID, StringComparison.Ordinal);

    public sealed override int GetHashCode() => MoveID.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => MoveID;

    public static bool operator ==(Move? a, Move? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(Move? a, Move? b) => !(a == b);
}
