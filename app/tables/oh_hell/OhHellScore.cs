using System.Globalization;
using CardTable.Host;
using ismcts;
using ismcts_games.OhHell;

/// <summary>
/// One seat's bid line: who deals and who acts first when a deal starts, then the tricks won
/// against the bid. The viewer's own bid shows at once, the others' when the bids are shown.
/// </summary>
public sealed class OhHellScore : SeatLine<OhHell, OhHellGamemode>
{
    public override void OnInfo(OhHell? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is null || text is null)
        {
            return;
        }
        text.Text = perspective == state.Dealer ? "Dealer"
            : perspective == state.CurrentPlayer ? "First to act"
            : "";
    }

    public override void OnMove(OhHell? oldState, Move move, OhHell? newState, int player, Gamemode.Animate animate)
    {
        if (oldState is null || newState is null)
        {
            return;
        }
        bool mine = oldState.CurrentPlayer == perspective;
        // A secret bid shows only to its bidder, every bid once they are shown, a won trick to all.
        bool update = move switch
        {
            Bid => mine && (player < 0 || player == perspective),
            ShowBids => true,
            TakeTrick => mine,
            _ => false,
        };
        if (update)
        {
            UpdateBid(newState);
        }
    }

    public void UpdateBid(OhHell state)
    {
        if (text is null)
        {
            return;
        }
        int won = state.Tricks[perspective];
        int bid = state.Bids[perspective];
        text.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1} trick{2}", won, bid, Math.Max(won, bid) == 1 ? "" : "s");
    }
}
