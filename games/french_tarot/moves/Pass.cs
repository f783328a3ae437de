using ismcts;

namespace ismcts_games.FrenchTarot;

/// <summary>Gives up the bidding for this deal; a seat that passed never speaks again.</summary>
public sealed class Pass : Move
{
    private static readonly string[] comments = ["Pass.", "I'll pass."];

    protected override string GetMoveID() => "pass";

    public override string PrivateNamePrior => "Pass";

    public override IEnumerable<string> AiComments => comments;

    /// <summary>Playouts pass far more often than they bid, as real tables do.</summary>
    public override double Heuristic => 5.0;
}
