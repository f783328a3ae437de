using ismcts;

namespace ismcts_games.NuukRummy;

/// <summary>Makes the candidate's rank wild for the deal.</summary>
public sealed class AcceptJoker : Move
{
    private static readonly string[] comments = ["Yes please!", "Sure.", "Okay"];

    protected override string GetMoveID() => "accept_joker";

    public override string PrivateNamePrior => "Accept as Joker";

    public override IEnumerable<string> AiComments => comments;
}
