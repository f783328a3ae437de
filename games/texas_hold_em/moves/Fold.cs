using ismcts;

namespace ismcts_games.TexasHoldEm;

/// <summary>Gives up the hand and whatever the seat has put in.</summary>
public sealed class Fold : Move
{
    private static readonly string[] comments = ["I'm out.", "Fold.", "Nope."];

    protected override string GetMoveID() => "fold";

    public override string PrivateNamePrior => "Fold";

    public override IEnumerable<string> AiComments => comments;
}
