/*
 * Carries no data; the deal recognises the choice to pick up the skat by this class alone.
 */
using ismcts;

namespace ismcts_games.Skat;

public sealed class TakeSkat : Move
{
    private static readonly string[] Comments = ["I'll take the skat."];

    protected override string GetMoveID() => "take_skat";

    public override string PrivateNamePrior => "Take Skat";

    public override IEnumerable<string> AiComments => Comments;
}
