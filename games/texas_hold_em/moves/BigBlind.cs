using ismcts;

namespace ismcts_games.TexasHoldEm;

/// <summary>The next seat with chips posts 10; the table makes this step by itself.</summary>
public sealed class BigBlind : Move
{
    protected override string GetMoveID() => "big_blind";

    public override string PrivateNamePrior => "Big Blind";

    public override bool IsEnvironmentMove => true;
}
