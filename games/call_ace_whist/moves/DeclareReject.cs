using ismcts;

namespace ismcts_games.CallAceWhist;

/// <summary>Turns the shown card down and the next one up.</summary>
public sealed class DeclareReject : Move
{
    private static readonly string[] comments = ["Nah.", "Let's see another", "No thanks"];

    protected override string GetMoveID() => "declare_reject";

    public override string PrivateNamePrior => "Don't accept as trump";

    public override IEnumerable<string> AiComments => comments;
}
