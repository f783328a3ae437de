using ismcts_games.Shared.French;

namespace ismcts_games.CallAceWhist;

/// <summary>Trump, the called ace and the exchange with the pile.</summary>
public sealed partial class CallAceWhist
{
    /// <summary>The shown card's suit is trump; a joker leaves the choice to the declarer.</summary>
    private void AcceptTopCard()
    {
        // A pile emptied from outside has no card to accept.
        if (Exchange.Count == 0)
        {
            return;
        }
        Trump = cards[Exchange[^1]].suit;
    }

    /// <summary>The shown card leaves the deal and the next is shown; the last one left is trump without a choice.</summary>
    private void RejectTopCard()
    {
        // The last card cannot be turned down.
        if (Exchange.Count <= 1)
        {
            return;
        }
        Exchange.RemoveAt(Exchange.Count - 1);
        TurnUpTopCard();
        if (Exchange.Count == 1)
        {
            Trump = cards[Exchange[0]].suit;
        }
    }

    private void DeclareTrumpSuit(Suit suit)
    {
        Trump = suit;
    }

    private void CallAce(Suit suit)
    {
        PartnerAce = suit;
        // A Tournee has no exchange: the declarer leads at once.
        if (Bid.attachment == BidAttachment.Tournee)
        {
            CurrentStage = Stage.Play;
            turn = Declarer;
            return;
        }
        // With Halves the ace's holder steps forward to choose trump and exchange.
        if (Bid.attachment == BidAttachment.Halves)
        {
            int holder = HolderOf(new Card(Rank.Ace, suit));
            // An ace in the pile leaves the declarer alone.
            Partner = holder >= 0 ? holder : turn;
            turn = Partner;
            RevealCalledAceHolder();
        }
    }

    /// <summary>The card leaves the hand face down and is out of the deal.</summary>
    private void GiveToExchange(Card card)
    {
        int slot = SlotInHand(turn, card);
        // A card the seat does not hold changes nothing.
        if (slot < 0)
        {
            return;
        }
        BySuit.Remove(turn, slot);
        handsView = null;
    }

    /// <summary>The pile stays face down and unused; the declarer leads.</summary>
    private void KeepHand()
    {
        CurrentStage = Stage.Play;
        turn = Declarer;
    }

    /// <summary>The pile joins the hand that gave three away, and only that seat sees it.</summary>
    private void TakeExchange()
    {
        foreach (int slot in Exchange)
        {
            BySuit.Add(turn, slot, (int)cards[slot].suit);
            handsView = null;
            if (!knowledge.Dropped)
            {
                PlayerInformationSets[turn].Observe(slot, cards[slot]);
            }
        }
        Exchange.Clear();
        CurrentStage = Stage.Play;
        turn = Declarer;
    }

    /// <summary>The seat holding the card, searched from seat 0 upward; -1 when no hand holds it.</summary>
    private int HolderOf(Card card)
    {
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            if (SlotInHand(seat, card) >= 0)
            {
                return seat;
            }
        }
        return -1;
    }

    /// <summary>The seat's first slot holding the card, in hand order; -1 when it holds none.</summary>
    private int SlotInHand(int seat, Card card)
    {
        foreach (int slot in BySuit.Slots(seat, (int)card.suit))
        {
            if (cards[slot] == card)
            {
                return slot;
            }
        }
        return -1;
    }
}
