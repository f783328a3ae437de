using ismcts;

namespace ismcts_games.Hanabi;

/// <summary>What each move tells the observers: the information sets every determinization samples from.</summary>
public sealed partial class Hanabi
{
    protected override void DropKnowledge() => knowledge.Drop();

    /// <summary>A played or discarded card is turned face up: its owner and the all-hands observer learn it; the others saw it already.</summary>
    private void RevealOwnCard(int slot)
    {
        if (knowledge.Dropped)
        {
            return;
        }
        InfoSets[turn].Observe(slot, cards[slot]);
        InfoSets[ALL_HANDS].Observe(slot, cards[slot]);
    }

    /// <summary>The three other seats see a drawn card; the drawer and the all-hands observer do not.</summary>
    private void RevealDrawnCard(int slot)
    {
        if (knowledge.Dropped)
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
        if (knowledge.Dropped)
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
        if (knowledge.Dropped)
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
