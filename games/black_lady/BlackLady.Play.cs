using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.BlackLady;

/// <summary>How each move changes the deal. Moves are not validated: callers take them from Moves.</summary>
public sealed partial class BlackLady
{
    protected override void MakeMove(Move move)
    {
        switch (move)
        {
            case Pass pass:
                PassCard(pass.card);
                break;
            case TakeCards:
                TakePassedCards();
                break;
            case PlayCard play:
                PlayToTrick(play.card);
                break;
            case TakeTrick:
                TakeTrickAndPenalty();
                break;
        }
    }

    /// <summary>Seats pass in turn from the one after the dealer round to the dealer, three cards each.</summary>
    private void PassCard(Card card)
    {
        int slot = SlotInHand(turn, card);
        // A card the seat does not hold changes nothing.
        if (slot < 0)
        {
            return;
        }
        Passed[turn].Add(slot);
        BySuit.Remove(turn, slot);
        handsView = null;
        // The seat passes on once its three cards are aside; the dealer stays to take the cards up.
        if (Passed[turn].Count == PASS && turn != Dealer)
        {
            turn = NextTurn;
        }
    }

    /// <summary>The passed cards reach their new owners and the holder of the two of clubs leads.</summary>
    private void TakePassedCards()
    {
        if (!IsHoldRound)
        {
            for (int from = 0; from < PLAYERS; from++)
            {
                int to = (from + PassOffset) % PLAYERS;
                foreach (int slot in Passed[from])
                {
                    BySuit.Add(to, slot, (int)cards[slot].suit);
                    RevealPassedCard(to, slot);
                }
                Passed[from].Clear();
            }
            handsView = null;
        }
        stage = Stage.Play;
        int holder = HolderOf(TwoClubs);
        // A layout typed in without the two of clubs leaves the turn where it was.
        if (holder >= 0)
        {
            turn = holder;
        }
    }

    private void PlayToTrick(Card card)
    {
        int slot = SlotInHand(turn, card);
        // A card the seat does not hold changes nothing.
        if (slot < 0)
        {
            return;
        }
        Trick.Add(slot);
        BySuit.Remove(turn, slot);
        handsView = null;
        RevealPlayedCard(turn, slot);
        // Play goes round the table until four cards are down; then the winner is to move.
        if (Trick.Count < PLAYERS)
        {
            turn = NextTurn;
            return;
        }
        turn = TrickWinner();
    }

    private void TakeTrickAndPenalty()
    {
        int penalty = TrickPenalty();
        RoundPenalty[turn] += penalty;
        Penalty[turn] += penalty;
        Trick.Clear();
        // Only a trick that carried points can complete a moon shot; the winner leads next.
        if (penalty > 0 && RoundPenalty[turn] == TAKE_ALL_PENALTY)
        {
            ShootTheMoon(turn);
        }
    }

    /// <summary>The highest card of the lead suit wins, the Ace above the King.</summary>
    private int TrickWinner()
    {
        Suit lead = LeadSuit;
        int best = 0;
        for (int i = 1; i < Trick.Count; i++)
        {
            Card card = cards[Trick[i]];
            if (card.suit == lead && card.rank.GetValue(true) > cards[Trick[best]].rank.GetValue(true))
            {
                best = i;
            }
        }
        // The lead came from the seat after the one that played the fourth card.
        return (best + turn + 1) % PLAYERS;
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
}
