using ismcts;

namespace ismcts_games.FrenchTarot;

/// <summary>The chien is turned face up for all to see; the table makes this step by itself.</summary>
public sealed class RevealChien : Move
{
    protected override string GetMoveID() => "reveal_chien";

    public override string PrivateNamePrior => "Reveal Chien";

    public override bool IsEnvironmentMove => true;
}
