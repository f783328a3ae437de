using ismcts;

namespace ismcts_games.TexasHoldEm;

/// <summary>Stays in without putting more in: the seat has matched the bet already.</summary>
public sealed class Check : Move
{
    private static readonly string[] comments = ["Check."];

    protected override string GetMoveID() => "check";

    public override string PrivateNamePrior => "Check";

    public override IEnumerable<string> AiComments => comments;
}
