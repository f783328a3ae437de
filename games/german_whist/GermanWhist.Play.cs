using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.GermanWhist;

/// <summary>How each move changes the deal. Moves are not validated: callers take them from Moves.</summary>
public sealed partial class GermanWhist
{
    protected override void MakeMove(Move move)
    {
        switch (move)
        {
            case Reveal:
                RevealTopCard();
                break;
            case Draw:
                DrawTopCard();
                break;
            case Play play:
                PlayToTrick(play.card);
                break;
            case TakeTrick:
                TakeTrickAndCount();
                break;
        }
    }

    private void PlayToTrick(Card card)
    {
        int player = turn;
        int slot = SlotInHand(player, card);
        // A card the seat does not hold changes nothing.
        if (slot < 0)
        {
            return;
        }
        Trick.Add(slot);
        BySuit.Remove(player, slot);
        handsView = null;
        RevealPlayedCard(player, slot);
        // The second card completes the trick; then the winner is to move.
        if (Trick.Count < PLAYERS)
        {
            turn = NextTurn;
            return;
        }
        turn = TrickWinner();
    }

    /// <summary>A trump beats any other suit, else the higher card of the lead suit wins, the Ace above the King.</summary>
    private int TrickWinner()
    {
        Card lead = cards[Trick[0]];
        Card second = cards[Trick[1]];
        bool secondWins = (second.suit == Trump && lead.suit != Trump)
            || (second.suit == lead.suit && second.rank.GetValue(true) > lead.rank.GetValue(true));
        int best = secondWins ? 1 : 0;
        // The lead came from the seat after the one that played the second card.
        return (turn + best + 1) % PLAYERS;
    }

    /// <summary>The winner takes the trick and leads next; only the tricks after the stock is gone count.</summary>
    private void TakeTrickAndCount()
    {
        Trick.Clear();
        // While the stock lasts the trick is played for its cards alone.
        if (Stock.Count > 0)
        {
            CurrentStage = Stage.Draw;
            return;
        }
        Tricks[turn]++;
        if (BySuit.Count(0) > 0 || BySuit.Count(1) > 0)
        {
            return;
        }
        // Each trick above six scores a point for the seat that took seven or more.
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            if (Tricks[seat] >= WIN_TRICKS)
            {
                Points[seat] += Tricks[seat] - (WIN_TRICKS - 1);
            }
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
}
