using CardTable.Host;
using ismcts;
using ismcts_games.NuukRummy;

/// <summary>
/// The stock's place itself. Once its last card is drawn the stock is empty until the next draw
/// from it turns the discard piles into a new stock; a tap on the empty place must still ask to
/// draw, or the viewer could not reach that draw at all. It lies under every card, so while the
/// stock holds cards their taps come first.
/// </summary>
public sealed class NuukRummyEmptyDeck : Effect<NuukRummy, NuukRummyGamemode>
{
    private static readonly string drawDeckId = new DrawDeck().MoveID;

    /// <summary>Below the deepest stock card (52 cards at most) and the joker spot's (-100 and up).</summary>
    public const int SortingOrder = -1000;

    public override void OnInfo(NuukRummy? state, PixelImage?[] avatars, string[] names, int player)
    {
    }

    public override void OnMove(NuukRummy? oldState, Move move, NuukRummy? newState, int player, Gamemode.Animate animate)
    {
    }

    public void Click() => TryMove(drawDeckId);
}
