using ismcts;

namespace ismcts_games.Skat;

/// <summary>The listener holds the value just called.</summary>
public sealed class Respond : Move
{
    private static readonly string[] Comments = ["Yes."];

    protected override string GetMoveID() => "respond";

    public override string PrivateNamePrior => "Yes";

    public override IEnumerable<string> AiComments => Comments;
}
