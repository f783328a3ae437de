using ismcts;
using ismcts_games.Shared.French;
using ismcts_games.Shared.French.Tricks;

namespace ismcts_games.OhHell;

/// <summary>The legal moves: a bid, the showing of the bids, a card, the taking of a trick.</summary>
public sealed partial class OhHell
{
    protected override Move[] GetMoves() => ListedMoves();

    protected override void AddMoves(MoveList list)
    {
        // A finished deal offers no move.
        if (GameOver)
        {
            return;
        }
        // Every seat may bid anything from 0 to the hand size, the dealer too.
        if (CurrentStage == Stage.Bid)
        {
            list.AddRange(bidMoves);
            return;
        }
        // After the dealer's bid all bids are turned up together.
        if (CurrentStage == Stage.ShowBids)
        {
            list.AddRange(moveShowBids);
            return;
        }
        // Every seat has played: the winner takes the trick.
        if (Trick.Count == PlayerCount)
        {
            list.AddRange(moveTakeTrick);
            return;
        }
        // In the open one-card deal a seat plays the card it cannot see.
        if (PlayedOpen)
        {
            list.AddRange(movePlayHiddenCard);
            return;
        }
        TrickPlays.AddFollowing(list, PlayCard.Shared, BySuit, cards, turn, Trick);
    }

    private Suit LeadSuit => cards[Trick[0]].suit;
}
