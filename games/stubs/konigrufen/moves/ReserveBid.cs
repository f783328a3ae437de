using ismcts;

namespace ismcts_games.Konigrufen;

/// <summary>Holding a bid back in the auction. Not implemented yet: it has no identifier or name.</summary>
public sealed class ReserveBid : Move
{
    protected override string GetMoveID() => "";

    public override string PrivateNamePrior => "";
}
