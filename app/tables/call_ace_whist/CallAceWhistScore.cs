using System.Globalization;
using CardTable.Host;
using ismcts;
using ismcts_games.CallAceWhist;

/// <summary>
/// One seat's line: its last bid or "Pass" during the auction, its tricks and role (declarer, or
/// partner once known) from the declaration on, and at the deal's end its match points with what
/// the deal added.
/// </summary>
public sealed class CallAceWhistScore : SeatLine<CallAceWhist, CallAceWhistGamemode>
{
    public override void OnInfo(CallAceWhist? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (text is not null)
        {
            text.Text = "";
        }
    }

    public override void OnMove(CallAceWhist? oldState, Move move, CallAceWhist? newState, int player, Gamemode.Animate animate)
    {
        if (oldState is null || newState is null || text is null)
        {
            return;
        }
        int p = perspective;
        // The deal is over: the match points and this deal's score, a score of 0 as "+0".
        if (newState.GameOver)
        {
            int change = newState.GetScore(p);
            text.Text = string.Format(CultureInfo.InvariantCulture, change >= 0 ? "{0} (+{1})" : "{0} ({1})", newState.Points[p], change);
            return;
        }
        // The declaration begins: every seat's tricks, and the declarer's role.
        if (oldState.CurrentStage == CallAceWhist.Stage.Bidding && newState.CurrentStage == CallAceWhist.Stage.Declaration)
        {
            SetTrick(newState);
            return;
        }
        if (oldState.CurrentPlayer != p)
        {
            return;
        }
        // At the taking of a trick the seat to move is its winner.
        switch (move)
        {
            case TakeTrick:
                SetTrick(newState);
                break;
            case BidPass:
                text.Text = "Pass";
                break;
            case BidMake bid:
                text.Text = bid.bid.Name;
                break;
        }
    }

    /// <summary>The seat's tricks, marked as the declarer's or, once known, the partner's.</summary>
    public void SetTrick(CallAceWhist state)
    {
        if (text is null)
        {
            return;
        }
        int p = perspective;
        string role = p == state.Declarer ? " (Declarer)" : p == state.Partner ? " (Partner)" : "";
        text.Text = state.Tricks[p].ToString(CultureInfo.InvariantCulture) + role;
    }
}
