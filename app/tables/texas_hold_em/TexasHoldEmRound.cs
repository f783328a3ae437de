/*
 * Writes the hand's number at a refresh and blanks it once a move leads to a state past Preflop.
 * Nothing in OnMove writes it back, so the number returns only with another OnInfo.
 */
using System.Globalization;
using CardTable.Host;
using ismcts;
using ismcts_games.TexasHoldEm;

/// <summary>The hand's number in the match; shown where the board will lie, until the flop comes.</summary>
public sealed class TexasHoldEmRound : Effect<TexasHoldEm, TexasHoldEmGamemode>
{
    public WorldLabel? text;

    public override void OnInfo(TexasHoldEm? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is null || text is null)
        {
            return;
        }
        // Round counts from zero, so 0 of 5 reads "Round 1/5".
        text.Text = string.Format(CultureInfo.InvariantCulture, "Round {0}/{1}", state.Round + 1, state.Rounds);
    }

    public override void OnMove(TexasHoldEm? oldState, Move move, TexasHoldEm? newState, int player, Gamemode.Animate animate)
    {
        if (newState is not null && text is not null && newState.CurrentStage != TexasHoldEm.Stage.Preflop)
        {
            text.Text = "";
        }
    }
}
