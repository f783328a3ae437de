using ismcts;

namespace ismcts_games.GermanWhist;

/// <summary>The winner gathers the two cards; the table makes this step by itself.</summary>
public sealed class TakeTrick : Move
{
    protected override string GetMoveID() => "take_trick";

    public override string PrivateNamePrior => "Take Trick";

    public override bool IsEnvironmentMove => true;
}
