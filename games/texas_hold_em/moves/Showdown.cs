using ismcts;

namespace ismcts_games.TexasHoldEm;

/// <summary>Every seat still in shows its hole cards; the table makes this step by itself.</summary>
public sealed class Showdown : Move
{
    protected override string GetMoveID() => "showdown";

    public override string PrivateNamePrior => "Showdown";

    public override bool IsEnvironmentMove => true;
}
