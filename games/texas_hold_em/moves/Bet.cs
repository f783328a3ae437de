using ismcts;

namespace ismcts_games.TexasHoldEm;

/// <summary>Opens the betting of a round with 10 chips.</summary>
public sealed class Bet : Move
{
    private static readonly string[] comments = ["I'll bet.", "Bet."];

    protected override string GetMoveID() => "bet";

    public override string PrivateNamePrior => "Bet";

    public override IEnumerable<string> AiComments => comments;
}
