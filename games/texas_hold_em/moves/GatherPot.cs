using ismcts;

namespace ismcts_games.TexasHoldEm;

/// <summary>The round's bets go into the pot; the table makes this step by itself.</summary>
public sealed class GatherPot : Move
{
    protected override string GetMoveID() => "gather_pot";

    public override string PrivateNamePrior => "Gather pot";

    public override bool IsEnvironmentMove => true;
}
