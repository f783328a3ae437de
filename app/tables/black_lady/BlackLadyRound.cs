using System.Globalization;
using CardTable.Host;
using ismcts;
using ismcts_games.BlackLady;

/// <summary>The deal's number and where its cards are passed; shown only until the passed cards are taken.</summary>
public sealed class BlackLadyRound : Effect<BlackLady, BlackLadyGamemode>
{
    public WorldLabel? text;

    public override void OnInfo(BlackLady? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is null || text is null)
        {
            return;
        }
        text.Text = string.Format(CultureInfo.InvariantCulture, "Round {0} - ", state.Round + 1) + PassInstruction(state);
    }

    public override void OnMove(BlackLady? oldState, Move move, BlackLady? newState, int player, Gamemode.Animate animate)
    {
        if (move is TakeCards && text is not null)
        {
            text.Text = "";
        }
    }

    /// <summary>Left is the next seat in playing order, right the one before, across the one opposite.</summary>
    private static string PassInstruction(BlackLady state)
    {
        int offset = state.PassOffset;
        if (offset == 0)
        {
            return "Don't pass";
        }
        string format = offset == state.Players - 1 ? "Pass {0} right"
            : offset == 1 ? "Pass {0} left"
            : "Pass {0} across";
        return string.Format(CultureInfo.InvariantCulture, format, BlackLady.PASS);
    }
}
