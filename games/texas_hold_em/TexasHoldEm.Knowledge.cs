using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.TexasHoldEm;

/// <summary>What the table shows the seats: the information sets every determinization samples from.</summary>
public sealed partial class TexasHoldEm
{
    /// <summary>
    /// Set once the search has drawn this copy's layout: nobody samples it again, so what moves
    /// reveal is no longer recorded, and a clone shares the sets instead of copying them.
    /// </summary>
    private bool knowledgeDropped;

    protected override void DropKnowledge() => knowledgeDropped = true;

    /// <summary>
    /// After a determinization every observer shares one perfect set, which ignores updates;
    /// the playouts then skip the bookkeeping altogether.
    /// </summary>
    private bool KnowledgeIsFixed
    {
        get
        {
            if (knowledgeDropped)
            {
                return true;
            }
            if (PublicInformationSet is not InformationSetPerfect<Card>)
            {
                return false;
            }
            foreach (IInformationSet<Card> set in PlayerInformationSets)
            {
                if (!ReferenceEquals(set, PublicInformationSet))
                {
                    return false;
                }
            }
            return true;
        }
    }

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
        if (KnowledgeIsFixed)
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
        if (KnowledgeIsFixed)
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
