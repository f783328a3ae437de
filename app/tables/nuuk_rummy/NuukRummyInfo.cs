using System.Globalization;
using CardTable.Host;
using ismcts;
using ismcts_games.NuukRummy;

/// <summary>
/// The deal's number and, for a seated viewer, what the hand is worth: its deadwood while it
/// cannot knock, its multiplier once it holds eight cards with at most one deadwood card.
/// </summary>
public sealed class NuukRummyInfo : Effect<NuukRummy, NuukRummyGamemode>
{
    public WorldLabel? text;

    public override void OnInfo(NuukRummy? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is not null)
        {
            UpdateScore(player, state);
        }
    }

    public override void OnMove(NuukRummy? oldState, Move move, NuukRummy? newState, int player, Gamemode.Animate animate)
    {
        if (newState is not null)
        {
            UpdateScore(player, newState);
        }
    }

    public void UpdateScore(int player, NuukRummy state)
    {
        if (text is null)
        {
            return;
        }
        string line = string.Format(CultureInfo.InvariantCulture, "Round {0}/{1}", state.Round + 1, state.Rounds);
        if (player >= 0 && player < state.Hands.Length)
        {
            state.GetMeldedHand(player, out int deadwoodCount, out int penalty, out int multiplier);
            // Only eight cards with at most one deadwood card may knock.
            bool canKnock = deadwoodCount <= 1 && state.Hands[player].Count > NuukRummy.HAND;
            line += canKnock
                ? string.Format(CultureInfo.InvariantCulture, "\nMultiplier: x{0}", multiplier)
                : string.Format(CultureInfo.InvariantCulture, "\nDeadwood: {0} ({1} pts)", deadwoodCount, penalty);
        }
        text.Text = line;
    }
}
