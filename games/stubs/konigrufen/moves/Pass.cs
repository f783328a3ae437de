using ismcts;

namespace ismcts_games.Konigrufen;

/// <summary>Passing in the auction. Not implemented yet: it has no identifier or name.</summary>
public sealed class Pass : Move
{
    protected override string GetMoveID() => "";

    public override string PrivateNamePrior => "";
}
