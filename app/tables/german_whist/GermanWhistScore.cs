using System.Globalization;
using CardTable.Host;
using ismcts;
using ismcts_games.GermanWhist;

/// <summary>
/// One seat's line: who dealt while the stock lasts, the counted tricks once it is gone, and at
/// the deal's end the match points with what this deal added.
/// </summary>
public sealed class GermanWhistScore : SeatLine<GermanWhist, GermanWhistGamemode>
{
    public override void OnInfo(GermanWhist? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is not null)
        {
            UpdateText(state);
        }
    }

    public override void OnMove(GermanWhist? oldState, Move move, GermanWhist? newState, int player, Gamemode.Animate animate)
    {
        if (newState is not null && (move is TakeTrick || newState.GameOver))
        {
            UpdateText(newState);
        }
    }

    public void UpdateText(GermanWhist state)
    {
        if (text is null)
        {
            return;
        }
        int p = perspective;
        if (state.GameOver)
        {
            // Only the tricks above six count.
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0} pts (+{1})", state.Points[p], Math.Max(state.Tricks[p] - 6, 0));
            return;
        }
        if (state.Stock.Count > 0)
        {
            text.Text = p == state.Dealer ? "Dealer" : "";
            return;
        }
        int tricks = state.Tricks[p];
        text.Text = string.Format(CultureInfo.InvariantCulture, "{0} trick{1}", tricks, tricks == 1 ? "" : "s");
    }
}
