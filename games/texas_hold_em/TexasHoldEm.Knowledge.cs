using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.TexasHoldEm;

/// <summary>What the table shows the seats: the information sets every determinization samples from.</summary>
public sealed partial class TexasHoldEm
{
    /// <summary>
    /// The slots every seat has seen, as bits: the board dealt and the hole cards shown while the
    /// hand recorded what moves reveal. With each seat's own hole cards this is all the sets hold,
    /// so a determinization can deal from it without reading them.
    /// </summary>
    private int shownSlots;

    /// <summary>
    /// Somebody outside the rules has been handed the sets or the layout and may have changed
    /// them; from then on only the sets themselves tell what the seats know.
    /// </summary>
    private bool setsHandedOut;

    protected override void DropKnowledge() => knowledge.Drop();

    /// <summary>The slots the observer has seen (a seat, or any other number for what all know).</summary>
    private int SeenSlots(int observer)
    {
        if (observer < 0 || observer >= PLAYERS || initialChips[observer] <= 0)
        {
            return shownSlots;
        }
        // A seat dealt in has seen its own hole cards from the start.
        return shownSlots | (3 << (2 * observer));
    }

    /// <summary>A board card is face up for every seat, and part of every seat's hand.</summary>
    private void RevealBoardCard(int index)
    {
        // A determinized clone's observers know the whole layout already.
        if (knowledge.Settled)
        {
            return;
        }
        int slot = FIRST_BOARD_SLOT + index;
        Show(slot);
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
            Show(slot);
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

    /// <summary>
    /// Every seat sees the slot. The sets are told the card in it, which is the dealt deck's own
    /// unless someone wrote another into the layout; only then do the slots seen not say it all.
    /// </summary>
    private void Show(int slot)
    {
        shownSlots |= 1 << slot;
        if (!cards[slot].Equals(knowledge.ReadAll.Options[slot]))
        {
            setsHandedOut = true;
        }
    }
}
