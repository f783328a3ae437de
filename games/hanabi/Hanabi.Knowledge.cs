using ismcts;

namespace ismcts_games.Hanabi;

/// <summary>What each move tells the observers: the information sets every determinization samples from.</summary>
public sealed partial class Hanabi
{
    /// <summary>
    /// Set once the search has drawn this copy's layout: nobody samples it again, so what moves
    /// reveal is no longer recorded, and the sets it shares with clones are never copied.
    /// </summary>
    private bool knowledgeDropped;

    protected override void DropKnowledge()
    {
        knowledgeDropped = true;
        forgetPending = -1;
    }

    /// <summary>
    /// The sets are also a clone's: neither side has written since the clone. Most clones are
    /// determinized at once and then drop their knowledge, so the copying waits for a write.
    /// </summary>
    private bool setsShared;

    private void OwnSets()
    {
        if (!setsShared)
        {
            return;
        }
        setsShared = false;
        var own = new IInformationSet<Card>[infoSets.Length];
        for (int observer = 0; observer < own.Length; observer++)
        {
            own[observer] = infoSets[observer].Clone();
        }
        infoSets = own;
    }

    /// <summary>A played or discarded card is turned face up: its owner and the all-hands observer learn it; the others saw it already.</summary>
    private void RevealOwnCard(int slot)
    {
        if (knowledgeDropped)
        {
            return;
        }
        InfoSets[turn].Observe(slot, cards[slot]);
        InfoSets[ALL_HANDS].Observe(slot, cards[slot]);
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
                InfoSets[seat].Observe(slot, cards[slot]);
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
            bool holds = cards[slot].rank == rank;
            foreach (Card value in cards)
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
            bool holds = cards[slot].suit == suit;
            foreach (Card value in cards)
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
        InfoSets[player].Exclude(slot, value);
        InfoSets[ALL_HANDS].Exclude(slot, value);
    }
}
