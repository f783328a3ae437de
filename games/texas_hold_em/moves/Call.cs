using ismcts;

namespace ismcts_games.TexasHoldEm;

/// <summary>Matches the highest bet of the round, or puts in every chip left when that is less.</summary>
public sealed class Call : Move
{
    private static readonly string[] comments = ["Sure.", "Call.", "I'll call that."];

    protected override string GetMoveID() => "call";

    public override string PrivateNamePrior => "Call";

    public override IEnumerable<string> AiComments => comments;
}
