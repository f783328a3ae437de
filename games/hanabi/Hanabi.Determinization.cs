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
        bool seat = perspective >= 0 && perspective < PLAYERS;
        int sampled = seat ? perspective : ALL_HANDS;
        Cards = InfoSets[sampled].Sample();
        if (!seat)
        {
            return;
        }
        var resampled = new List<int>(deck.Count + CARDS);
        resampled.AddRange(deck);
        foreach (int slot in Hands[sampled])
        {
            resampled.Add(slot);
        }
        int[] slots = resampled.ToArray();
        for (int observer = 0; observer < InfoSets.Length; observer++)
        {
            if (observer == sampled)
            {
                continue;
            }
            InfoSets[observer].Merge(slots);
            foreach (int slot in Hands[sampled])
            {
                InfoSets[observer].Observe(slot, Cards[slot]);
            }
        }
    }
}
