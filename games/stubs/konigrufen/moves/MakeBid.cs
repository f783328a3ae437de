using ismcts;

namespace ismcts_games.Konigrufen;

/// <summary>Bidding a contract. Not implemented yet: it has no identifier or name.</summary>
public sealed class MakeBid(Bid bid) : Move
{
    public readonly Bid bid = bid;

    protected override string GetMoveID() => "";

    public override string PrivateNamePrior => "";
}
