using ismcts;

namespace ismcts_games.TexasHoldEm;

/// <summary>Compares the hands for the next level of the pot; the table makes this step by itself.</summary>
public sealed class DeclareWinner : Move
{
    protected override string GetMoveID() => "declare_winner";

    public override string PrivateNamePrior => "Declare Winner";

    public override bool IsEnvironmentMove => true;
}
