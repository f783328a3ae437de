using ismcts;

namespace ismcts_games.CallAceWhist;

/// <summary>Drops out of the auction for the rest of the deal.</summary>
public sealed class BidPass : Move
{
    private static readonly string[] comments = ["I'll pass", "Pass"];

    protected override string GetMoveID() => "bid_pass";

    public override string PrivateNamePrior => "Pass";

    public override IEnumerable<string> AiComments => comments;
}
