using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.CallAceWhist;

/// <summary>The legal moves of each stage. Card moves come in hand order.</summary>
public sealed partial class CallAceWhist
{
    protected override Move[] GetMoves() => ListedMoves();

    protected override void AddMoves(MoveList list)
    {
        // A finished deal offers no move.
        if (IsGameOver())
        {
            return;
        }
        switch (CurrentStage)
        {
            case Stage.Bidding:
                list.AddRange(bidOffers[LadderIndexOf(Bid) + 1]);
                break;
            case Stage.Declaration:
                AddDeclarationMoves(list);
                break;
            default:
                AddPlayMoves(list);
                break;
        }
    }

    private bool IsSoloContract => Bid.bidValue.IsSolo();

    /// <summary>Main suits already taken by trump or the called ace, as a mask.</summary>
    private int ChosenSuits => SuitBit(Trump) | SuitBit(PartnerAce);

    private void AddDeclarationMoves(MoveList list)
    {
        // With Halves the ace is called before anything else.
        if (Bid.attachment == BidAttachment.Halves && PartnerAce == Suit.None)
        {
            list.AddRange(aceOffers[ChosenSuits]);
            return;
        }
        if (!IsSoloContract && Trump is Suit.None or Suit.Joker)
        {
            // In a Tournee the shown card is accepted or turned down, until a joker leaves the choice open.
            if (Bid.attachment == BidAttachment.Tournee && Trump == Suit.None)
            {
                list.AddRange(acceptOrReject);
                return;
            }
            list.AddRange(trumpOffers[ChosenSuits]);
            return;
        }
        // Once trump is fixed, an ace of another suit is called.
        if (!IsSoloContract && PartnerAce == Suit.None)
        {
            list.AddRange(aceOffers[ChosenSuits]);
            return;
        }
        AddExchangeMoves(list);
    }

    private void AddExchangeMoves(MoveList list)
    {
        int held = BySuit.Count(turn);
        // Three cards given: the pile comes up.
        if (held <= HAND - EXCHANGE)
        {
            list.AddRange(exchangeTakeOnly);
            return;
        }
        // Once a card is given, two more must follow; a full hand may keep itself.
        if (held >= HAND)
        {
            list.Add(moveExchangePass);
        }
        foreach (int slot in BySuit.Slots(turn))
        {
            list.Add(ExchangeAccept.Of(cards[slot]));
        }
    }

    private void AddPlayMoves(MoveList list)
    {
        // Four cards down: the winner takes the trick.
        if (Trick.Count >= PLAYERS)
        {
            list.AddRange(takeTrickOnly);
            return;
        }
        Suit lead = Trick.Count == 0 ? Suit.None : cards[Trick[0]].suit;
        bool holdsCalledAce = HoldsCalledAce(turn);
        int before = list.Count;
        foreach (int slot in BySuit.Slots(turn))
        {
            if (IsPlayable(cards[slot], lead, holdsCalledAce))
            {
                list.Add(PlayCard.Of(cards[slot]));
            }
        }
        // A seat void in the led suit may play any card.
        if (list.Count == before)
        {
            foreach (int slot in BySuit.Slots(turn))
            {
                list.Add(PlayCard.Of(cards[slot]));
            }
        }
    }

    /// <summary>The rules of following, for a seat that has a card of the led suit.</summary>
    private bool IsPlayable(Card card, Suit lead, bool holdsCalledAce)
    {
        bool calledSuit = card.suit == PartnerAce;
        // The holder of the called ace may not lead a low card of its suit.
        if (holdsCalledAce && lead == Suit.None && calledSuit && card.rank != Rank.Ace)
        {
            return false;
        }
        // When the called suit is led, its ace must fall.
        if (holdsCalledAce && lead == PartnerAce && card.rank != Rank.Ace)
        {
            return false;
        }
        // Must follow suit if able; anything goes on a lead or on a joker lead.
        return lead is Suit.None or Suit.Joker || card.suit == lead;
    }

    private bool HoldsCalledAce(int seat) =>
        PartnerAce != Suit.None && SlotInHand(seat, new Card(Rank.Ace, PartnerAce)) >= 0;
}
