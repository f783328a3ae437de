using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.OhHell;

/// <summary>Turns a clone into one layout of cards and bids the observer thinks possible, known to every seat from then on.</summary>
public sealed partial class OhHell
{
    /// <summary>
    /// Deals the hidden cards and bids from what the seat knows (any other perspective: from
    /// what all know, so even the mover's own hand is dealt anew); a bid the observer has not
    /// seen, or that is not made yet, is any value from 0 to the hand size. Then every observer
    /// knows that layout.
    /// </summary>
    protected override void MakeDeterminization(int perspective)
    {
        Cards = cardInfo.Draw(perspective, PlayerCount);
        Bids = bidInfo.Draw(perspective, PlayerCount);
    }
}
