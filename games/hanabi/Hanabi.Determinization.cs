using ismcts;

namespace ismcts_games.Hanabi;

/// <summary>Deals a clone the layout one observer thinks possible. No perfect set is installed: every observer keeps its own knowledge.</summary>
public sealed partial class Hanabi
{
    /// <summary>
    /// Samples the seat's knowledge (any other perspective: the all-hands observer's, and then
    /// nothing else changes). For a seat, every other observer then forgets where the deck's and
    /// that seat's cards lie, and sees the seat's new hand.
    /// </summary>
    protected override void MakeDeterminization(int perspective)
    {
        ForgetSampledHand();
        bool seat = perspective >= 0 && perspective < PLAYERS;
        int sampled = seat ? perspective : ALL_HANDS;
        Cards = knowledge.ReadSeat(sampled).Sample();
        if (seat)
        {
            knowledge.Defer(sampled);
        }
    }

    /// <summary>The other observers learn what a determinization for a seat changed: before any move, clone or look at the sets.</summary>
    private void ForgetSampledHand()
    {
        int sampled = knowledge.TakeDeferred();
        if (sampled < 0)
        {
            return;
        }
        IInformationSet<Card>[] infoSets = knowledge.Seats;
        HandSet hand = Hands[sampled];
        var slots = new int[DeckRemaining + hand.Count];
        int n = 0;
        for (int slot = nextDraw; slot < SLOTS; slot++)
        {
            slots[n++] = slot;
        }
        foreach (int slot in hand)
        {
            slots[n++] = slot;
        }
        for (int observer = 0; observer < infoSets.Length; observer++)
        {
            if (observer == sampled)
            {
                continue;
            }
            infoSets[observer].Merge(slots);
            foreach (int slot in hand)
            {
                infoSets[observer].Observe(slot, cards[slot]);
            }
        }
    }
}
