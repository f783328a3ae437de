using ismcts;

namespace ismcts_games.OhHell;

/// <summary>Every bid is turned up at once after the dealer's; the table makes this step by itself.</summary>
public sealed class ShowBids : Move
{
    protected override string GetMoveID() => "show_bids";

    public override string PrivateNamePrior => "Show Bids";

    public override bool IsEnvironmentMove => true;
}
