using System.Globalization;
using CardTable.Host;
using ismcts;
using ismcts_games.Skat;

/// <summary>
/// One seat's line: its role while the game is bid and declared, its points or tricks during the
/// play, and its match score with the deal's change once the deal is over.
/// </summary>
public sealed class SkatScore : SeatLine<Skat, SkatGamemode>
{
    public override void OnMove(Skat? oldState, Move move, Skat? newState, int player, Gamemode.Animate animate)
    {
        if (newState is null || text is null)
        {
            return;
        }
        text.Text = newState.CurrentStage switch
        {
            Skat.Stage.Bid => BidStage(newState),
            Skat.Stage.Play when newState.GameOver => DealOver(newState),
            Skat.Stage.Play => Playing(newState),
            _ => perspective == newState.Declarer ? "Declarer" : "",
        };
    }

    public override void OnInfo(Skat? state, PixelImage?[] avatars, string[] names, int player) => SetBidStage(state);

    public void SetBidStage(Skat? state)
    {
        if (state is not null && text is not null)
        {
            text.Text = BidStage(state);
        }
    }

    /// <summary>The seat's part in the auction; the first that holds wins.</summary>
    private string BidStage(Skat state)
    {
        int p = perspective;
        if (state.Passed[p])
        {
            return "Passed";
        }
        // During the auction the declarer is the listener, who answers the calls.
        if (p == state.Declarer)
        {
            return "Declarer";
        }
        if (p == state.NextCaller)
        {
            return "Caller";
        }
        return p == state.Dealer ? "Dealer" : "";
    }

    private string DealOver(Skat state)
    {
        int p = perspective;
        string total = Format("{0} pts", state.Score[p]);
        int change = state.RoundScore[p];
        if (change == 0)
        {
            return total;
        }
        return total + Format(" ({0}{1})", change > 0 ? "+" : "", change);
    }

    /// <summary>The declarer counts against the target of the announced game; the others count what they took.</summary>
    private string Playing(Skat state)
    {
        int p = perspective;
        Bid game = state.game;
        if (p == state.Declarer)
        {
            if (game.announcement == Bid.Announcement.Schwarz)
            {
                return Format("{0}/{1} tricks (Declarer)", state.Tricks[p], Skat.SCHWARZ_MIN_TRICKS);
            }
            if (game.isNull)
            {
                return Format("{0}/{1} tricks (Declarer)", state.Tricks[p], Skat.NULL_MAX_TRICKS);
            }
            int target = game.announcement == Bid.Announcement.Schneider ? Skat.SCHNEIDER_WIN : Skat.NORMAL_WIN;
            return Format("{0}/{1} pts (Declarer)", state.CardPoints[p], target);
        }
        if (game.announcement == Bid.Announcement.Schwarz)
        {
            return Format("{0} tricks", state.Tricks[p]);
        }
        return Format("{0} pts", state.CardPoints[p]);
    }

    private static string Format(string format, object a, object? b = null) =>
        string.Format(CultureInfo.InvariantCulture, format, a, b);
}
