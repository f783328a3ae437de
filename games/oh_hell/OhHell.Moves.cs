using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.OhHell;

/// <summary>The legal moves: a bid, the showing of the bids, a card, the taking of a trick.</summary>
public sealed partial class OhHell
{
    private static readonly Move[] noMoves = [];

    protected override Move[] GetMoves()
    {
        // A finished deal offers no move.
        if (IsGameOver())
        {
            return noMoves;
        }
        // Every seat may bid anything from 0 to the hand size, the dealer too.
        if (CurrentStage == Stage.Bid)
        {
            return bidMoves;
        }
        // After the dealer's bid all bids are turned up together.
        if (CurrentStage == Stage.ShowBids)
        {
            return moveShowBids;
        }
        // Every seat has played: the winner takes the trick.
        if (Trick.Count == PlayerCount)
        {
            return moveTakeTrick;
        }
        // In the open one-card deal a seat plays the card it cannot see.
        if (PlayedOpen)
        {
            return movePlayHiddenCard;
        }
        return CardMoves();
    }

    private Move[] CardMoves()
    {
        HandSet hand = Hands[turn];
        // Any card may be led.
        if (Trick.Count == 0)
        {
            return Plays(hand, Suit.None, hand.Count);
        }
        Suit lead = LeadSuit;
        int following = CountSuit(hand, lead);
        // Must follow suit if able.
        if (following > 0)
        {
            return Plays(hand, lead, following);
        }
        // A seat void in the lead suit may play any card.
        return Plays(hand, Suit.None, hand.Count);
    }

    private Suit LeadSuit => Cards[Trick[0]].suit;

    private int CountSuit(HandSet hand, Suit suit)
    {
        int count = 0;
        foreach (int slot in hand)
        {
            if (Cards[slot].suit == suit)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>The <paramref name="count"/> plays of the hand's cards of the suit, or of every card for suit None, in hand order.</summary>
    private Move[] Plays(HandSet hand, Suit suit, int count)
    {
        var moves = new Move[count];
        int n = 0;
        foreach (int slot in hand)
        {
            Card card = Cards[slot];
            if (suit == Suit.None || card.suit == suit)
            {
                moves[n++] = PlayCard.Of(card);
            }
        }
        return moves;
    }
}
