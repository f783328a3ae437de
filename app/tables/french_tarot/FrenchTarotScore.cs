using System.Globalization;
using CardTable.Host;
using ismcts;
using ismcts_games.FrenchTarot;

/// <summary>
/// One seat's line: its match score when the deal starts, its bid or pass during the bidding, its
/// tricks during the play, and its new score with the deal's change once the deal is over.
/// </summary>
public sealed class FrenchTarotScore : SeatLine<FrenchTarot, FrenchTarotGamemode>
{
    public string dealerString = "";

    public override void OnInfo(FrenchTarot? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is null || text is null)
        {
            return;
        }
        dealerString = perspective == state.Dealer ? " (Dealer)" : "";
        text.Text = Format("{0} pts{1}", state.Score[perspective], dealerString);
    }

    public override void OnMove(FrenchTarot? oldState, Move move, FrenchTarot? newState, int player, Gamemode.Animate animate)
    {
        if (oldState is null || newState is null || text is null)
        {
            return;
        }
        int s = perspective;
        bool mine = oldState.CurrentPlayer == s;
        if (mine && move is MakeBid bid)
        {
            text.Text = bid.bid.GetName() + dealerString;
        }
        if (mine && move is Pass)
        {
            text.Text = "Pass" + dealerString;
        }
        bool playBegins = oldState.CurrentStage != FrenchTarot.Stage.Play && newState.CurrentStage == FrenchTarot.Stage.Play;
        if (playBegins || move is TakeTrick)
        {
            text.Text = TrickText(newState);
        }
        if (newState.GameOver)
        {
            double change = newState.Score[s] - oldState.Score[s];
            text.Text = Format("{0} pts ({1}{2})", newState.Score[s], change >= 0 ? "+" : "", change);
        }
    }

    /// <summary>"1 trick", "0 tricks (Declarer)".</summary>
    private string TrickText(FrenchTarot state)
    {
        int tricks = state.Tricks[perspective];
        string line = Format("{0} trick", tricks) + (tricks == 1 ? "" : "s");
        return perspective == state.Declarer ? line + " (Declarer)" : line;
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
