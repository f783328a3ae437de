using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.CallAceWhist;

/// <summary>The legal moves of each stage. Card moves come in hand order.</summary>
public sealed partial class CallAceWhist
{
    protected override Move[] GetMoves()
    {
        // A finished deal offers no move.
        if (IsGameOver())
        {
            return noMoves;
        }
        return CurrentStage switch
        {
            Stage.Bidding => bidOffers[LadderIndexOf(Bid) + 1],
            Stage.Declaration => DeclarationMoves(),
            _ => PlayMoves(),
        };
    }

    private bool IsSoloContract => Bid.bidValue.IsSolo();

    /// <summary>Main suits already taken by trump or the called ace, as a mask.</summary>
    private int ChosenSuits => SuitBit(Trump) | SuitBit(PartnerAce);

    private Move[] DeclarationMoves()
    {
        // With Halves the ace is called before anything else.
        if (Bid.attachment == BidAttachment.Halves && PartnerAce == Suit.None)
        {
            return aceOffers[ChosenSuits];
        }
        if (!IsSoloContract && Trump is Suit.None or Suit.Joker)
        {
            // In a Tournee the shown card is accepted or turned down, until a joker leaves the choice open.
            if (Bid.attachment == BidAttachment.Tournee && Trump == Suit.None)
            {
                return acceptOrReject;
            }
            return trumpOffers[ChosenSuits];
        }
        // Once trump is fixed, an ace of another suit is called.
        if (!IsSoloContract && PartnerAce == Suit.None)
        {
            return aceOffers[ChosenSuits];
        }
        return ExchangeMoves();
    }

    private Move[] ExchangeMoves()
    {
        int held = BySuit.Count(turn);
        // Three cards given: the pile comes up.
        if (held <= HAND - EXCHANGE)
        {
            return exchangeTakeOnly;
        }
        // Once a card is given, two more must follow; a full hand may keep itself.
        bool full = held >= HAND;
        var moves = new Move[held + (full ? 1 : 0)];
        int n = 0;
        if (full)
        {
            moves[n++] = moveExchangePass;
        }
        foreach (int slot in BySuit.Slots(turn))
        {
            moves[n++] = ExchangeAccept.Of(cards[slot]);
        }
        return moves;
    }

    private Move[] PlayMoves()
    {
        // Four cards down: the winner takes the trick.
        if (Trick.Count >= PLAYERS)
        {
            return takeTrickOnly;
        }
        Suit lead = Trick.Count == 0 ? Suit.None : cards[Trick[0]].suit;
        bool holdsCalledAce = HoldsCalledAce(turn);
        int playable = 0;
        foreach (int slot in BySuit.Slots(turn))
        {
            if (IsPlayable(cards[slot], lead, holdsCalledAce))
            {
                playable++;
            }
        }
        // A seat void in the led suit may play any card.
        if (playable == 0)
        {
            return AllPlays(turn);
        }
        var moves = new Move[playable];
        int n = 0;
        foreach (int slot in BySuit.Slots(turn))
        {
            if (IsPlayable(cards[slot], lead, holdsCalledAce))
            {
                moves[n++] = PlayCard.Of(cards[slot]);
            }
        }
        return moves;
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

    private Move[] AllPlays(int seat)
    {
        // An empty hand at the end of the deal offers nothing.
        if (BySuit.Count(seat) == 0)
        {
            return noMoves;
        }
        var moves = new Move[BySuit.Count(seat)];
        int n = 0;
        foreach (int slot in BySuit.Slots(seat))
        {
            moves[n++] = PlayCard.Of(cards[slot]);
        }
        return moves;
    }
}
