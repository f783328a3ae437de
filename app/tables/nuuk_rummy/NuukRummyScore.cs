using System.Globalization;
using CardTable.Host;
using ismcts;
using ismcts_games.NuukRummy;

/// <summary>
/// One seat's line, empty while a deal is played; after the knock it shows the seat's match
/// penalty and how this deal's share came about: deadwood times the knocker's multiplier.
/// </summary>
public sealed class NuukRummyScore : SeatLine<NuukRummy, NuukRummyGamemode>
{
    public override void OnInfo(NuukRummy? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (text is not null)
        {
            text.Text = "";
        }
        // A continued match may stand at a deal's end.
        Show(state);
    }

    public override void OnMove(NuukRummy? oldState, Move move, NuukRummy? newState, int player, Gamemode.Animate animate) => Show(newState);

    private void Show(NuukRummy? newState)
    {
        if (newState is null || !newState.GameOver || text is null)
        {
            return;
        }
        int p = perspective;
        int multiplier = newState.Multiplier;
        // The knocker pays nothing.
        if (p == newState.Winner)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0} (winner, x{1})", newState.Penalty[p], multiplier);
            return;
        }
        int paid = newState.RoundPenalty[p];
        text.Text = string.Format(CultureInfo.InvariantCulture, "{0} (+{1} x {2} = +{3})", newState.Penalty[p], paid / multiplier, multiplier, paid);
    }
}
