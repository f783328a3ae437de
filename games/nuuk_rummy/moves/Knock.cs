using ismcts;

namespace ismcts_games.NuukRummy;

/// <summary>Ends the deal with at most one card of deadwood; playouts take it whenever they can.</summary>
public sealed class Knock : Move
{
    private static readonly string[] comments = ["Knocking."];

    protected override string GetMoveID() => "knock";

    public override string PrivateNamePrior => "Knock";

    public override IEnumerable<string> AiComments => comments;

    public override double Heuristic => 30;
}
