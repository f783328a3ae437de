using ismcts;

namespace ismcts_games.OhHell;

/// <summary>The winner gathers the full trick; the table makes this step by itself.</summary>
public sealed class TakeTrick : Move
{
    protected override string GetMoveID() => "take_trick";

    public override string PrivateNamePrior => "Take Trick";

    public override bool IsEnvironmentMove => true;
}
