using ismcts;
using ismcts_games.Shared.Tarot;

namespace ismcts_games.FrenchTarot;

/// <summary>After a Prise or a Garde the chien is shown, taken by the declarer and six cards are laid aside again.</summary>
public sealed partial class FrenchTarot
{
    private void ShowChien()
    {
        RevealChienToAll();
        CurrentStage = Stage.TakeChien;
    }

    private void PickUpChien()
    {
        foreach (int slot in Chien)
        {
            BySuit.Add(Declarer, slot, (int)cards[slot].suit);
            handsView = null;
        }
        HideChienInHand();
        Chien.Clear();
        CurrentStage = Stage.DiscardChien;
    }

    /// <summary>Kings, trumps and the Fool may not go face down.</summary>
    private static bool MayLayAsideHidden(Card card) =>
        card.rank != Rank.Fourteen && card.suit != Suit.Trump && card.suit != Suit.Fool;

    /// <summary>A trump other than the oudlers, laid aside face up when no plain card but kings is left.</summary>
    private static bool MayLayAsideShown(Card card) =>
        card.suit == Suit.Trump && card.rank != Rank.One && card.rank != Rank.TwentyOne;

    private void AddDiscardMoves(MoveList list)
    {
        bool anyHidden = false;
        foreach (int slot in BySuit.Slots(turn))
        {
            if (MayLayAsideHidden(cards[slot]))
            {
                anyHidden = true;
                break;
            }
        }
        // Any plain card but a king goes face down; only when none is left may a trump be laid
        // aside, and then it is shown, never an oudler or a king.
        bool show = !anyHidden;
        foreach (int slot in BySuit.Slots(turn))
        {
            Card card = cards[slot];
            if (show ? MayLayAsideShown(card) : MayLayAsideHidden(card))
            {
                list.Add(DiscardChien.Of(card, show));
            }
        }
    }

    private void LayAside(Card card, bool show)
    {
        int slot = SlotInHand(turn, card);
        // A card the declarer does not hold changes nothing.
        if (slot < 0)
        {
            return;
        }
        Chien.Add(slot);
        BySuit.Remove(turn, slot);
        handsView = null;
        RevealDiscard(slot, show);
        // Six cards aside: on to the slam announcement.
        if (Chien.Count == CHIEN)
        {
            CurrentStage = Stage.Declaration;
        }
    }

    /// <summary>The slot of the seat's hand holding the card, the first in hand order; -1 when it holds none.</summary>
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
