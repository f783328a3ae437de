using ismcts;

namespace ismcts_games.BlackLady;

/// <summary>The passed cards reach their new owners; the table makes this step by itself.</summary>
public sealed class TakeCards : Move
{
    protected override string GetMoveID() => "take_cards";

    public override string PrivateNamePrior => "Take Cards";

    public override bool IsEnvironmentMove => true;
}
