using ismcts;

namespace ismcts_games.FrenchTarot;

/// <summary>The declarer picks up the shown chien, after a pause long enough to read it.</summary>
public sealed class TakeChien : Move
{
    protected override string GetMoveID() => "take_chien";

    public override string PrivateNamePrior => "Take Chien";

    public override bool IsEnvironmentMove => true;

    public override double EnvironmentMoveWaitTime => 5.0;
}
