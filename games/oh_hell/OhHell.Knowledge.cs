using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.OhHell;

/// <summary>What each move tells the observers: the card and bid sets every determinization samples from.</summary>
public sealed partial class OhHell
{
    /// <summary>
    /// After a determinization every observer shares one perfect card set and one perfect bid
    /// set, which ignore updates, and a drawn layout records nothing more: the playouts then skip
    /// the bookkeeping altogether.
    /// </summary>
    private bool KnowledgeIsFixed => cardInfo.Settled && bidInfo.Settled;

    /// <summary>A seat sees its own cards, except in the open one-card deal, where it sees everyone's but its own.</summary>
    private void ObserveDealtCard(int owner, int slot)
    {
        Card card = cards[slot];
        if (!PlayedOpen)
        {
            CardInfo[owner].Observe(slot, card);
            return;
        }
        for (int seat = 0; seat < PlayerCount; seat++)
        {
            if (seat != owner)
            {
                CardInfo[seat].Observe(slot, card);
            }
        }
    }

    /// <summary>Only the bidder knows its bid until the bids are shown.</summary>
    private void RevealOwnBid(int seat, int bid)
    {
        // A layout the search has drawn records nothing more.
        if (bidInfo.Dropped)
        {
            return;
        }
        BidInfo[seat].Observe(seat, bid);
    }

    /// <summary>Showing the bids tells every observer every seat's bid.</summary>
    private void RevealAllBids()
    {
        // A determinized clone's observers know every bid already, and a drawn layout records nothing more.
        if (KnowledgeIsFixed)
        {
            return;
        }
        for (int seat = 0; seat < PlayerCount; seat++)
        {
            for (int observer = 0; observer <= PlayerCount; observer++)
            {
                if (observer != seat)
                {
                    BidInfo[observer].Observe(seat, Bids[seat]);
                }
            }
        }
    }

    /// <summary>A played card is seen by all, and not following suit shows the seat holds none of the lead suit.</summary>
    private void RevealPlayedCard(int player, int slot)
    {
        // A determinized clone's observers know the whole layout already, and a drawn layout records nothing more.
        if (KnowledgeIsFixed)
        {
            return;
        }
        Card card = cards[slot];
        foreach (IInformationSet<Card> set in CardInfo)
        {
            set.Observe(slot, card);
        }
        Suit lead = LeadSuit;
        // Not following suit shows the seat is void in the lead suit.
        if (Trick.Count > 1 && card.suit != lead)
        {
            ExcludeFromHand(player, lead);
        }
    }

    /// <summary>In every card set, the seat's own included, no card of the suit can lie in the seat's remaining slots.</summary>
    private void ExcludeFromHand(int player, Suit suit)
    {
        foreach (Rank rank in RankExtensions.aceHigh)
        {
            var card = new Card(rank, suit);
            foreach (int slot in BySuit.Slots(player))
            {
                foreach (IInformationSet<Card> set in CardInfo)
                {
                    set.Exclude(slot, card);
                }
            }
        }
    }
}
