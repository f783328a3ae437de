using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.TexasHoldEm;

/// <summary>What the table shows the seats: the information sets every determinization samples from.</summary>
public sealed partial class TexasHoldEm
{
    protected override void DropKnowledge() => knowledge.Drop();

    /// <summary>A board card is face up for every seat, and part of every seat's hand.</summary>
    private void RevealBoardCard(int index)
    {
        int slot = FIRST_BOARD_SLOT + index;
        Table[index] = slot;
        for (int s = 0; s < PLAYERS; s++)
        {
            Hands[s, 2 + index] = slot;
        }
        // A determinized clone's observers know the whole layout already.
        if (knowledge.Settled)
        {
            return;
        }
        Card card = cards[slot];
        PublicInformationSet.Observe(slot, card);
        foreach (IInformationSet<Card> set in PlayerInformationSets)
        {
            set.Observe(slot, card);
        }
    }

    /// <summary>At the showdown a seat's hole cards are seen by everyone; the seat knew them already.</summary>
    private void RevealHoleCards(int seat)
    {
        if (knowledge.Settled)
        {
            return;
        }
        for (int i = 0; i < 2; i++)
        {
            int slot = Hands[seat, i];
            PublicInformationSet.Observe(slot, cards[slot]);
            for (int s = 0; s < PLAYERS; s++)
            {
                if (s != seat)
                {
                    PlayerInformationSets[s].Observe(slot, cards[slot]);
                }
            }
        }
    }
}
