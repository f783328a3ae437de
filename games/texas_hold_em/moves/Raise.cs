using ismcts;

namespace ismcts_games.TexasHoldEm;

/// <summary>Matches the highest bet and adds 10. Saved matches hold the identifier with its capital R.</summary>
public sealed class Raise : Move
{
    private static readonly string[] comments = ["I'll raise.", "I'll raise ya", "Raise.", "I'll do you one better."];

    protected override string GetMoveID() => "Raise";

    public override string PrivateNamePrior => "Raise";

    public override IEnumerable<string> AiComments => comments;
}
