using ismcts;

namespace ismcts_games.NuukRummy;

/// <summary>Passes the candidate on; the dealer's refusal sends it under the stock.</summary>
public sealed class RejectJoker : Move
{
    private static readonly string[] comments = ["Nope", "No thanks", "Nah"];

    protected override string GetMoveID() => "reject_joker";

    public override string PrivateNamePrior => "Reject as Joker";

    public override IEnumerable<string> AiComments => comments;
}
