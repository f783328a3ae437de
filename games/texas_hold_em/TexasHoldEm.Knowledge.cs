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
        // A determinized clone's observers know the whole layout already.
        if (knowledge.Settled)
        {
            return;
        }
        int slot = FIRST_BOARD_SLOT + index;
        Card card = cards[slot];
        knowledge.All.Observe(slot, card);
        foreach (IInformationSet<Card> set in knowledge.Seats)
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
        for (int slot = 2 * seat; slot < 2 * seat + 2; slot++)
        {
            knowledge.All.Observe(slot, cards[slot]);
            IInformationSet<Card>[] seats = knowledge.Seats;
            for (int s = 0; s < PLAYERS; s++)
            {
                if (s != seat)
                {
                    seats[s].Observe(slot, cards[slot]);
                }
            }
        }
    }
}
