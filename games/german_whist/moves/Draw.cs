using ismcts;

namespace ismcts_games.GermanWhist;

/// <summary>The seat to move takes the stock's top card into its hand; the table makes this step by itself.</summary>
public sealed class Draw : Move
{
    protected override string GetMoveID() => "draw";

    public override string PrivateNamePrior => "Draw Card";

    public override bool IsEnvironmentMove => true;
}
