using System.Numerics;
using ismcts;
using ismcts_games.Shared.French;
using ismcts_games.Shared.Hands;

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
        uint held = BySuit.Held(turn);
        // Any card may be led.
        if (Trick.Count == 0)
        {
            return Plays(held);
        }
        uint following = BySuit.PlacesOf(turn, (int)LeadSuit);
        // Must follow suit if able.
        if (following != 0)
        {
            return Plays(following);
        }
        // A seat void in the lead suit may play any card.
        return Plays(held);
    }

    private Suit LeadSuit => cards[Trick[0]].suit;

    /// <summary>The plays of the cards at the given places of the mover's hand, in hand order.</summary>
    private Move[] Plays(uint places)
    {
        Card[] layout = cards;
        // A single choice needs no list of its own.
        if ((places & (places - 1)) == 0 && places != 0)
        {
            return PlayCard.Of(layout[BySuit.SlotAt(turn, BitOperations.TrailingZeroCount(places))]).Alone;
        }
        var moves = new Move[BitOperations.PopCount(places)];
        int n = 0;
        foreach (int slot in BySuit.Slots(turn, places))
        {
            moves[n++] = PlayCard.Of(layout[slot]);
        }
        return moves;
    }
}
