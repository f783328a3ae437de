using System.Globalization;
using CardTable.Host;
using ismcts;
using ismcts_games.FrenchTarot;

/// <summary>The deal's number while the bidding runs; afterwards the contract, with a slam and the handfuls once declared.</summary>
public sealed class FrenchTarotTitle : Effect<FrenchTarot, FrenchTarotGamemode>
{
    public WorldLabel? text;

    public override void OnInfo(FrenchTarot? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is null || text is null)
        {
            return;
        }
        text.Text = string.Format(CultureInfo.InvariantCulture, "Round {0}/{1}", state.Round + 1, FrenchTarot.ROUNDS);
    }

    public override void OnMove(FrenchTarot? oldState, Move move, FrenchTarot? newState, int player, Gamemode.Animate animate)
    {
        if (oldState is null || newState is null || text is null)
        {
            return;
        }
        // A passed-out deal never leaves the bidding, so the round's number stays.
        bool biddingOver = oldState.CurrentStage == FrenchTarot.Stage.Bidding && newState.CurrentStage != FrenchTarot.Stage.Bidding;
        if (biddingOver || move is AnnounceSlam or DeclareHandful)
        {
            text.Text = ContractText(newState);
        }
    }

    /// <summary>"Garde (x2) - Slam - Handful: 20".</summary>
    public static string ContractText(FrenchTarot state)
    {
        string line = string.Format(CultureInfo.InvariantCulture, "{0} (x{1})", state.Bid.GetName(), state.Bid.GetMultiplier());
        if (state.AnnounceSlam)
        {
            line += " - Slam";
        }
        int handfuls = state.HandfulBonus.Sum();
        if (handfuls > 0)
        {
            line += string.Format(CultureInfo.InvariantCulture, " - Handful: {0}", handfuls);
        }
        return line;
    }
}
