using ismcts;

namespace Conformance;

/// <summary>A move of some other game that carries the identifier of one of this game's moves; the rules must not take it for theirs.</summary>
public sealed class ForeignMove(string id) : Move
{
    protected override string GetMoveID() => id;

    public override string PrivateNamePrior => "";
}
