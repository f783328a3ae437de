using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.TexasHoldEm;

/// <summary>What the table shows the seats: the information sets every determinization samples from.</summary>
public sealed partial class TexasHoldEm
{
    /// <summary>
    /// Set once the search has drawn this copy's layout: nobody samples it again, so what moves
    /// reveal is no longer recorded, and the sets it shares with clones are never copied.
    /// </summary>
    private bool knowledgeDropped;

    protected override void DropKnowledge() => knowledgeDropped = true;

    private IInformationSet<Card>[] playerSets = [];
    private IInformationSet<Card> publicSet = null!;

    /// <summary>
    /// The sets are also a clone's: neither side has written since the clone. Most clones are
    /// determinized at once, which replaces the sets whole, so the copying waits for a write.
    /// </summary>
    private bool setsShared;

    private void OwnSets()
    {
        if (!setsShared)
        {
            return;
        }
        setsShared = false;
        var own = new IInformationSet<Card>[PLAYERS];
        for (int s = 0; s < PLAYERS; s++)
        {
            own[s] = playerSets[s].Clone();
        }
        playerSets = own;
        publicSet = publicSet.Clone();
    }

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
            if (publicSet is not InformationSetPerfect<Card>)
            {
                return false;
            }
            foreach (IInformationSet<Card> set in playerSets)
            {
                if (!ReferenceEquals(set, publicSet))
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
