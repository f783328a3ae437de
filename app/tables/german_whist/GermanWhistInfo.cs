/*
 * Rebuilds one label from the game state when a state is shown and after each stock step, so no
 * earlier text is carried over.
 */
using System.Globalization;
using System.Text;
using CardTable.Host;
using ismcts;
using ismcts_games.GermanWhist;
using ismcts_games.Shared.French;

/// <summary>The deal's number, the trump suit once it is known, and the cards left in the stock while any are.</summary>
public sealed class GermanWhistInfo : Effect<GermanWhist, GermanWhistGamemode>
{
    public WorldLabel? text;

    public override void OnInfo(GermanWhist? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is not null)
        {
            UpdateText(state);
        }
    }

    public override void OnMove(GermanWhist? oldState, Move move, GermanWhist? newState, int player, Gamemode.Animate animate)
    {
        // The pattern reads as "Reveal or Draw" together, so the null check covers both; plays and
        // taken tricks leave the label as it stands.
        if (newState is not null && move is Reveal or Draw)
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
        var line = new StringBuilder();
        // Round counts from zero, so a stored 0 shows as 1.
        line.Append(CultureInfo.InvariantCulture, $"Round: {state.Round + 1}/{GermanWhist.ROUNDS}");
        if (state.Trump != Suit.None)
        {
            line.Append("\nTrump: ").Append(state.Trump.GetSymbol());
        }
        int left = state.Stock.Count;
        // With 1 left the line reads "1 card left"; at 0 it is dropped.
        if (left > 0)
        {
            line.Append(CultureInfo.InvariantCulture, $"\n{left} card{(left == 1 ? "" : "s")} left");
        }
        text.Text = line.ToString();
    }
}
