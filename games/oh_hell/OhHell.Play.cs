using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.OhHell;

/// <summary>How each move changes the deal. Moves are not validated: callers take them from Moves.</summary>
public sealed partial class OhHell
{
    protected override void MakeMove(Move move)
    {
        switch (move)
        {
            case Bid bid:
                MakeBid(bid.bid);
                break;
            case ShowBids:
                ShowAllBids();
                break;
            case PlayCard play:
                PlaySlot(SlotInHand(turn, play.card));
                break;
            case PlayHiddenCard:
                PlaySlot(FirstSlot(turn));
                break;
            case TakeTrick:
                TakeTrickAndScore();
                break;
        }
    }

    private void PlaySlot(int slot)
    {
        // A card the seat does not hold, or an empty hand, changes nothing.
        if (slot < 0)
        {
            return;
        }
        BySuit.Remove(turn, slot);
        handsView = null;
        Trick.Add(slot);
        RevealPlayedCard(turn, slot);
        // Play goes round the table until every seat has played; then the winner is to move.
        if (Trick.Count < PlayerCount)
        {
            turn = NextTurn;
            return;
        }
        turn = TrickWinner();
    }

    /// <summary>The highest spade wins, else the highest card of the lead suit, the Ace above the King.</summary>
    private int TrickWinner()
    {
        int best = 0;
        for (int i = 1; i < Trick.Count; i++)
        {
            if (Beats(cards[Trick[i]], cards[Trick[best]]))
            {
                best = i;
            }
        }
        // The lead came from the seat after the one that played the last card.
        return (best + turn + 1) % PlayerCount;
    }

    private static bool Beats(Card card, Card best)
    {
        // A trump beats any card of another suit.
        if (card.suit == TRUMP && best.suit != TRUMP)
        {
            return true;
        }
        // Within the winning card's suit the higher rank wins; any other suit never does.
        return card.suit == best.suit && card.rank.GetValue(true) > best.rank.GetValue(true);
    }

    /// <summary>The winner takes the trick and leads the next; after the last trick the deal is scored.</summary>
    private void TakeTrickAndScore()
    {
        Tricks[turn]++;
        Trick.Clear();
        if (!AllHandsEmpty())
        {
            return;
        }
        for (int seat = 0; seat < PlayerCount; seat++)
        {
            Points[seat] += GetPoints(seat);
        }
    }

    /// <summary>The seat's first slot holding the card, in hand order; -1 when it holds none.</summary>
    private int SlotInHand(int seat, Card card)
    {
        Card[] layout = cards;
        foreach (int slot in BySuit.Slots(seat, (int)card.suit))
        {
            if (layout[slot] == card)
            {
                return slot;
            }
        }
        return -1;
    }

    /// <summary>The first slot of the seat's hand in hand order, or -1 when it is empty.</summary>
    private int FirstSlot(int seat)
    {
        foreach (int slot in BySuit.Slots(seat))
        {
            return slot;
        }
        return -1;
    }

    private bool AllHandsEmpty()
    {
        for (int seat = 0; seat < PlayerCount; seat++)
        {
            if (BySuit.Count(seat) > 0)
            {
                return false;
            }
        }
        return true;
    }
}
