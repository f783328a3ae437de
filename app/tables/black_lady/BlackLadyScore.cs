using System.Globalization;
using CardTable.Host;
using ismcts;
using ismcts_games.BlackLady;

/// <summary>
/// One seat's points: the match total while the cards are passed, the deal's points while it is
/// played, and at the deal's end the new total with what this deal added.
/// </summary>
public sealed class BlackLadyScore : SeatLine<BlackLady, BlackLadyGamemode>
{
    /// <summary>That seat's match total when the deal began.</summary>
    public int initialPenalty;

    public override void OnInfo(BlackLady? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is null || text is null)
        {
            return;
        }
        initialPenalty = state.Penalty[perspective];
        text.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1} pts", state.Penalty[perspective], BlackLady.MAX_PENALTY);
    }

    public override void OnMove(BlackLady? oldState, Move move, BlackLady? newState, int player, Gamemode.Animate animate)
    {
        if (newState is null || text is null)
        {
            return;
        }
        // The deal is over: the new total and this deal's change, a moon shot's +0 included.
        if (newState.GameOver)
        {
            int total = newState.Penalty[perspective];
            int change = total - initialPenalty;
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1} pts ({2}{3})",
                total, BlackLady.MAX_PENALTY, change >= 0 ? "+" : "", change);
            return;
        }
        if (move is TakeCards or TakeTrick)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0} pts", newState.RoundPenalty[perspective]);
        }
    }
}
