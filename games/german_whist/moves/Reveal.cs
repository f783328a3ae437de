using ismcts;

namespace ismcts_games.GermanWhist;

/// <summary>The stock's top card is turned up for both seats to play for; the table makes this step by itself.</summary>
public sealed class Reveal : Move
{
    protected override string GetMoveID() => "reveal";

    public override string PrivateNamePrior => "Reveal Top Card";

    public override bool IsEnvironmentMove => true;
}
