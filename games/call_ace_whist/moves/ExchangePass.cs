using ismcts;

namespace ismcts_games.CallAceWhist;

/// <summary>Keeps the hand as dealt; the pile stays face down.</summary>
public sealed class ExchangePass : Move
{
    private static readonly string[] comments = ["I'm not going to exchange.", "I'll skip exchanging.", "No exchange."];

    protected override string GetMoveID() => "exchange_pass";

    public override string PrivateNamePrior => "Don't Exchange";

    public override IEnumerable<string> AiComments => comments;
}
