using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.NuukRummy;

/// <summary>What each move tells the seats: the information sets every determinization samples from.</summary>
public sealed partial class NuukRummy
{
    /// <summary>The turned-up candidate is seen by all, and so lies in nobody's hand.</summary>
    private void RevealCandidateToAll(int slot)
    {
        // A determinized clone's observers know the whole layout already, and a drawn layout records nothing more.
        if (knowledge.Settled)
        {
            return;
        }
        Card card = cards[slot];
        PublicInformationSet.Observe(slot, card);
        for (int holder = 0; holder < players; holder++)
        {
            PlayerInformationSets[holder].Observe(slot, card);
            foreach (byte handSlot in places.HandPlaces(holder))
            {
                if (!DealPlaces.IsSlot(handSlot))
                {
                    continue;
                }
                PublicInformationSet.Exclude(handSlot, card);
                foreach (IInformationSet<Card> set in PlayerInformationSets)
                {
                    set.Exclude(handSlot, card);
                }
            }
        }
    }

    /// <summary>Only the drawer sees a card drawn from the stock.</summary>
    private void RevealDrawnCard(int drawer, int slot)
    {
        if (knowledge.Settled)
        {
            return;
        }
        PlayerInformationSets[drawer].Observe(slot, cards[slot]);
    }

    /// <summary>A discard lies face up: every other seat and the public see it.</summary>
    private void RevealDiscard(int player, int slot)
    {
        if (knowledge.Settled)
        {
            return;
        }
        Card card = cards[slot];
        PublicInformationSet.Observe(slot, card);
        for (int seat = 0; seat < players; seat++)
        {
            if (seat != player)
            {
                PlayerInformationSets[seat].Observe(slot, card);
            }
        }
    }

    /// <summary>Once the stock has been made up anew nobody can tell which of its slots holds which card.</summary>
    private void ForgetStockOrder()
    {
        if (knowledge.Settled)
        {
            return;
        }
        var stock = new int[places.StockCount];
        places.ReadStock(stock);
        PublicInformationSet.Merge(stock);
        foreach (IInformationSet<Card> set in PlayerInformationSets)
        {
            set.Merge(stock);
        }
    }

    /// <summary>At the knock every hand is laid down for all to see.</summary>
    private void RevealHand(int player)
    {
        if (knowledge.Settled)
        {
            return;
        }
        foreach (byte slot in places.HandPlaces(player))
        {
            if (!DealPlaces.IsSlot(slot))
            {
                continue;
            }
            Card card = cards[slot];
            PublicInformationSet.Observe(slot, card);
            foreach (IInformationSet<Card> set in PlayerInformationSets)
            {
                set.Observe(slot, card);
            }
        }
    }
}
