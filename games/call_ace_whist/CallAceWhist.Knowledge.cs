using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.CallAceWhist;

/// <summary>What each move tells the seats: the information sets every determinization samples from.</summary>
public sealed partial class CallAceWhist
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
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            own[seat] = playerSets[seat].Clone();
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

    /// <summary>The slot's card is shown to the whole table.</summary>
    private void RevealToAll(int slot)
    {
        Card card = cards[slot];
        PublicInformationSet.Observe(slot, card);
        foreach (IInformationSet<Card> set in PlayerInformationSets)
        {
            set.Observe(slot, card);
        }
    }

    /// <summary>The top card of the pile is turned face up.</summary>
    private void TurnUpTopCard()
    {
        // A determinized clone's observers know the whole layout already.
        if (KnowledgeIsFixed || Exchange.Count == 0)
        {
            return;
        }
        RevealToAll(Exchange[^1]);
    }

    /// <summary>A played card is seen by all, and not following suit shows a void in the lead suit.</summary>
    private void RevealPlayedCard(int player, int slot)
    {
        // A determinized clone's observers know the whole layout already.
        if (KnowledgeIsFixed)
        {
            return;
        }
        RevealToAll(slot);
        Suit lead = cards[Trick[0]].suit;
        // Anything may follow a joker lead, so it shows nothing.
        if (lead != Suit.Joker && cards[slot].suit != lead)
        {
            ExcludeFromHand(player, lead);
        }
    }

    /// <summary>The open contract's hand lies face up from the first trick on.</summary>
    private void RevealHand(int seat)
    {
        // A determinized clone's observers know the whole layout already.
        if (KnowledgeIsFixed || seat < 0)
        {
            return;
        }
        foreach (int slot in BySuit.Slots(seat))
        {
            RevealToAll(slot);
        }
    }

    /// <summary>With Halves the called ace's holder steps forward, so no other hand can hold it.</summary>
    private void RevealCalledAceHolder()
    {
        // A determinized clone's observers know the whole layout already.
        if (KnowledgeIsFixed)
        {
            return;
        }
        var ace = new Card(Rank.Ace, PartnerAce);
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            if (seat != Partner)
            {
                ExcludeEverywhere(seat, ace);
            }
        }
    }

    /// <summary>No card of the suit can lie in the seat's remaining slots.</summary>
    private void ExcludeFromHand(int seat, Suit suit)
    {
        foreach (Rank rank in RankExtensions.aceLow)
        {
            ExcludeEverywhere(seat, new Card(rank, suit));
        }
    }

    private void ExcludeEverywhere(int seat, Card card)
    {
        foreach (int slot in BySuit.Slots(seat))
        {
            PublicInformationSet.Exclude(slot, card);
            foreach (IInformationSet<Card> set in PlayerInformationSets)
            {
                set.Exclude(slot, card);
            }
        }
    }
}
