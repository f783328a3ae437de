namespace ismcts_games.Hanabi;

/// <summary>What each move tells the observers: the information sets every determinization samples from.</summary>
public sealed partial class Hanabi
{
    /// <summary>
    /// Set once the search has drawn this copy's layout: nobody samples it again, so what moves
    /// reveal is no longer recorded, and a clone shares the sets instead of copying them.
    /// </summary>
    private bool knowledgeDropped;

    protected override void DropKnowledge()
    {
        knowledgeDropped = true;
        forgetPending = -1;
    }

    /// <summary>A played or discarded card is turned face up: its owner and the all-hands observer learn it; the others saw it already.</summary>
    private void RevealOwnCard(int slot)
    {
        if (knowledgeDropped)
        {
            return;
        }
        infoSets[turn].Observe(slot, Cards[slot]);
        infoSets[ALL_HANDS].Observe(slot, Cards[slot]);
    }

    /// <summary>The three other seats see a drawn card; the drawer and the all-hands observer do not.</summary>
    private void RevealDrawnCard(int slot)
    {
        if (knowledgeDropped)
        {
            return;
        }
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            if (seat != turn)
            {
                infoSets[seat].Observe(slot, Cards[slot]);
            }
        }
    }

    /// <summary>The hinted seat learns which of its slots hold the rank and that the others do not.</summary>
    private void InformOfRank(int player, Rank rank)
    {
        if (knowledgeDropped)
        {
            return;
        }
        foreach (int slot in Hands[player])
        {
            bool holds = Cards[slot].rank == rank;
            foreach (Card value in Cards)
            {
                if ((value.rank == rank) != holds)
                {
                    ExcludeForHinted(player, slot, value);
                }
            }
        }
    }

    /// <summary>The hinted seat learns which of its slots hold the colour and that the others do not.</summary>
    private void InformOfSuit(int player, Suit suit)
    {
        if (knowledgeDropped)
        {
            return;
        }
        foreach (int slot in Hands[player])
        {
            bool holds = Cards[slot].suit == suit;
            foreach (Card value in Cards)
            {
                if ((value.suit == suit) != holds)
                {
                    ExcludeForHinted(player, slot, value);
                }
            }
        }
    }

    private void ExcludeForHinted(int player, int slot, Card value)
    {
        infoSets[player].Exclude(slot, value);
        infoSets[ALL_HANDS].Exclude(slot, value);
    }
}
