using System.Globalization;
using CardTable.Host;
using ismcts;
using ismcts_games.CallAceWhist;
using ismcts_games.Shared.French;

/// <summary>
/// The deal's number while the seats bid; from the declaration on the contract: the bid, the trump
/// suit and the suit of the called ace, "-" until each is chosen. The play keeps the contract as it
/// stood when the play began.
/// </summary>
public sealed class CallAceWhistInfo : Effect<CallAceWhist, CallAceWhistGamemode>
{
    public WorldLabel? text;

    public override void OnInfo(CallAceWhist? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is not null && text is not null && state.CurrentStage == CallAceWhist.Stage.Bidding)
        {
            text.Text = RoundText(state);
        }
    }

    public override void OnMove(CallAceWhist? oldState, Move move, CallAceWhist? newState, int player, Gamemode.Animate animate)
    {
        if (oldState is null || newState is null || text is null)
        {
            return;
        }
        if (newState.CurrentStage == CallAceWhist.Stage.Bidding)
        {
            text.Text = RoundText(newState);
        }
        if (oldState.CurrentStage == CallAceWhist.Stage.Declaration || newState.CurrentStage == CallAceWhist.Stage.Declaration)
        {
            text.Text = Contract(newState);
        }
    }

    public static string RoundText(CallAceWhist state) =>
        string.Format(CultureInfo.InvariantCulture, "Round {0}/{1}", state.Round + 1, CallAceWhist.ROUNDS);

    /// <summary>"9 Tournee", then the trump and the partner's suit, one to a line.</summary>
    public static string Contract(CallAceWhist state) =>
        state.Bid.Name + "\nTrump: " + state.Trump.GetSymbol() + "\nPartner: " + state.PartnerAce.GetSymbol();
}
