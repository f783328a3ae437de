using ismcts;

namespace ismcts_games.TexasHoldEm;

/// <summary>The first seat with chips after the dealer posts 5; the table makes this step by itself.</summary>
public sealed class SmallBlind : Move
{
    protected override string GetMoveID() => "small_blind";

    public override string PrivateNamePrior => "Small Blind";

    public override bool IsEnvironmentMove => true;
}
