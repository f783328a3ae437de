/*
 * Carries no data, so one shared object can serve both caller and listener.
 */
using ismcts;

namespace ismcts_games.Skat;

public sealed class Pass : Move
{
    private static readonly string[] Comments = ["Pass."];

    protected override string GetMoveID() => "pass";

    public override string PrivateNamePrior => "Pass";

    public override IEnumerable<string> AiComments => Comments;
}
