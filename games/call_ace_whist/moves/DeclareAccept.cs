using ismcts;

namespace ismcts_games.CallAceWhist;

/// <summary>Takes the suit of the turned-up card as trump.</summary>
public sealed class DeclareAccept : Move
{
    private static readonly string[] comments = ["Yes!", "Sure.", "Accepted."];

    protected override string GetMoveID() => "declare_accept";

    public override string PrivateNamePrior => "Accept as Trump";

    public override IEnumerable<string> AiComments => comments;
}
