using ismcts;

namespace ismcts_games.NuukRummy;

/// <summary>Draws the top card of the stock, unseen by the others.</summary>
public sealed class DrawDeck : Move
{
    protected override string GetMoveID() => "draw_deck";

    public override string PrivateNamePrior => "Draw from deck";
}
