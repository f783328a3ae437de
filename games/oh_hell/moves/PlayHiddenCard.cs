using ismcts;

namespace ismcts_games.OhHell;

/// <summary>In the open one-card deal a seat plays its single card without having seen it.</summary>
public sealed class PlayHiddenCard : Move
{
    protected override string GetMoveID() => "play_hidden_card";

    public override string PrivateNamePrior => "Play last card";

    public override string PublicNameAfter => "Play last card";
}
