using System.Globalization;
using CardTable.Host;
using ismcts;
using ismcts_games.Skat;

/// <summary>The deal's number while the bidding runs; afterwards the value bid and the game declared so far.</summary>
public sealed class SkatBid : Effect<Skat, SkatGamemode>
{
    public WorldLabel? text;

    public override void OnMove(Skat? oldState, Move move, Skat? newState, int player, Gamemode.Animate animate)
    {
        // The bidding leaves the round's number standing.
        if (newState is null || text is null || newState.CurrentStage == Skat.Stage.Bid)
        {
            return;
        }
        text.Text = Describe(newState);
    }

    public override void OnInfo(Skat? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is null || text is null)
        {
            return;
        }
        text.Text = string.Format(CultureInfo.InvariantCulture, "Round {0}/{1}", state.Round + 1, Skat.ROUNDS);
    }

    /// <summary>
    /// "Bid: 18 (Clubs, Hand)" and the like. Until the type is declared the declaration has no
    /// trump suit and so reads as a grand.
    /// </summary>
    public static string Describe(Skat state)
    {
        if (state.IsRamsch)
        {
            return "Ramsch (Grand)";
        }
        Bid game = state.game;
        var parts = new List<string>(3);
        if (game.isNull)
        {
            parts.Add("Null");
        }
        else if (game.IsGrand)
        {
            parts.Add("Grand");
        }
        else if (game.IsSuit)
        {
            parts.Add(game.trump.ToString());
        }
        if (game.isHand)
        {
            parts.Add("Hand");
        }
        if (game.announcement != Bid.Announcement.None)
        {
            parts.Add(game.announcement.ToString());
        }
        string bid = string.Format(CultureInfo.InvariantCulture, "Bid: {0}", state.BidValue);
        return parts.Count == 0 ? bid : bid + " (" + string.Join(", ", parts) + ")";
    }
}
