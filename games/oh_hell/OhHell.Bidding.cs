using ismcts;

namespace ismcts_games.OhHell;

/// <summary>The secret bids, from the seat after the dealer round to the dealer, and their showing.</summary>
public sealed partial class OhHell
{
    private void MakeBid(int bid)
    {
        WritableBids()[turn] = bid;
        RevealOwnBid(turn, bid);
        // The dealer bids last; then the bids are shown, still on the dealer's turn.
        if (turn == Dealer)
        {
            CurrentStage = Stage.ShowBids;
            return;
        }
        turn = NextTurn;
    }

    /// <summary>Every seat learns every bid; the seat after the dealer leads the first trick.</summary>
    private void ShowAllBids()
    {
        RevealAllBids();
        CurrentStage = Stage.Play;
        turn = (Dealer + 1) % PlayerCount;
    }

    /// <summary>
    /// The bids to write into. A determinization hands its sampled bids to the perfect set that
    /// every clone of it shares, so they are copied before a bid overwrites a sampled one.
    /// </summary>
    private int[] WritableBids()
    {
        if (bidInfo.ReadSeat(turn) is InformationSetPerfect<int> perfect && ReferenceEquals(perfect.Sample(), Bids))
        {
            Bids = [.. Bids];
        }
        return Bids;
    }
}
