using System.Numerics;
using ismcts;
using ismcts_games.Shared.Hands;
using ismcts_games.Shared.French;

namespace ismcts_games.CallAceWhist;

/// <summary>The legal moves of each stage. Card moves come in hand order.</summary>
public sealed partial class CallAceWhist
{
    protected override Move[] GetMoves() => ListedMoves();

    protected override void AddMoves(MoveList list)
    {
        // A finished deal offers no move.
        if (GameOver)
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
        SeatHands hand = BySuit;
        uint held = hand.Held(turn);
        uint plays = Playable(hand, held);
        // A seat void in the led suit may play any card.
        if (plays == 0)
        {
            plays = held;
        }
        foreach (int slot in hand.Slots(turn, plays))
        {
            list.Add(PlayCard.Of(cards[slot]));
        }
    }

    /// <summary>
    /// The places of the mover's hand the rules of following allow, so the moves come in hand
    /// order; none for a seat void in the led suit.
    /// </summary>
    private uint Playable(SeatHands hand, uint held)
    {
        Suit lead = Trick.Count == 0 ? Suit.None : cards[Trick[0]].suit;
        uint calledAce = CalledAcePlace(hand);
        // The holder of the called ace may not lead a low card of its suit.
        if (lead == Suit.None)
        {
            uint calledSuit = calledAce == 0 ? 0 : hand.PlacesOf(turn, (int)PartnerAce);
            return held & ~(calledSuit & ~calledAce);
        }
        // Anything goes on a joker lead.
        if (lead == Suit.Joker)
        {
            return held;
        }
        // When the called suit is led, its ace must fall.
        if (calledAce != 0 && lead == PartnerAce)
        {
            return calledAce;
        }
        // Must follow suit if able.
        return hand.PlacesOf(turn, (int)lead);
    }

    /// <summary>The place of the called ace in the mover's hand; 0 when no ace is called or the mover does not hold it.</summary>
    private uint CalledAcePlace(SeatHands hand)
    {
        if (PartnerAce == Suit.None)
        {
            return 0;
        }
        for (uint left = hand.PlacesOf(turn, (int)PartnerAce); left != 0; left &= left - 1)
        {
            int place = BitOperations.TrailingZeroCount(left);
            if (cards[hand.SlotAt(turn, place)].rank == Rank.Ace)
            {
                return 1u << place;
            }
        }
        return 0;
    }
}
