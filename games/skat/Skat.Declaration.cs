using ismcts;
using ismcts_games.Shared.AceTen;

namespace ismcts_games.Skat;

/// <summary>The declarer takes the skat and lays two cards away, or plays from hand; then declares.</summary>
public sealed partial class Skat
{
    private void AddSkatMoves(MoveList list)
    {
        if (SkatCards.Count == SKAT_SIZE)
        {
            list.AddRange(moveTakeSkatDeclineSkat);
            return;
        }
        // Any of the twelve cards may be laid away, a picked-up one or another.
        foreach (int slot in BySuit.Slots(Declarer))
        {
            list.Add(moveDiscardSkat[CardIndex(cards[slot])]);
        }
    }

    private Move[] GetDeclareTypeMoves() => game.isHand ? moveDeclareTypeHand : moveDeclareType;

    private Move[] GetAnnouncementMoves()
    {
        if (game.isNull)
        {
            return game.isHand ? moveNullDeclareAnnouncementHand : moveNullDeclareAnnouncement;
        }
        return moveDeclareAnnouncement;
    }

    /// <summary>Only the declarer learns the skat.</summary>
    private void MakeTakeSkat()
    {
        foreach (int slot in SkatCards)
        {
            BySuit.Add(Declarer, slot, (int)cards[slot].suit);
            handsView = null;
            if (!knowledge.Settled)
            {
                PlayerInformationSets[Declarer].Observe(slot, cards[slot]);
            }
        }
        SkatCards.Clear();
    }

    /// <summary>The laid-away cards stay hidden from the others, so no knowledge changes.</summary>
    private void MakeDiscardSkat(DiscardSkat discard)
    {
        int slot = FindSlot(Declarer, discard.card);
        if (slot < 0)
        {
            return;
        }
        BySuit.Remove(Declarer, slot);
        handsView = null;
        if (BySuit.Count(Declarer) != HAND)
        {
            return;
        }
        SkatCards.Clear();
        foreach (int original in OriginalHand)
        {
            if (!BySuit.Contains(Declarer, original))
            {
                SkatCards.Add(original);
            }
        }
        CurrentStage = Stage.DeclareType;
    }

    private void MakeDeclineSkat()
    {
        game = game with { isHand = true };
        CurrentStage = Stage.DeclareType;
    }

    private void MakeDeclareSuit(DeclareSuit declare)
    {
        game = game with { trump = declare.suit };
        AfterTrumpDeclared();
    }

    private void MakeDeclareGrand() => AfterTrumpDeclared();

    /// <summary>Every null game may still be announced open.</summary>
    private void MakeDeclareNull()
    {
        game = game with { isNull = true };
        CurrentStage = Stage.DeclareAnnouncement;
    }

    /// <summary>Announcements exist only in hand games.</summary>
    private void AfterTrumpDeclared()
    {
        if (game.isHand)
        {
            CurrentStage = Stage.DeclareAnnouncement;
            return;
        }
        StartPlay();
    }

    /// <summary>An open game lays the declarer's hand on the table for everyone.</summary>
    private void MakeDeclareAnnouncement(DeclareAnnouncement declare)
    {
        game = game with { announcement = declare.announcement };
        if (declare.announcement == Bid.Announcement.Open)
        {
            foreach (int slot in BySuit.Slots(Declarer))
            {
                RevealToOthers(slot, Declarer);
            }
        }
        StartPlay();
    }

    /// <summary>Forehand leads the first trick, whoever declared.</summary>
    private void StartPlay()
    {
        CurrentStage = Stage.Play;
        turn = (Dealer + 1) % PLAYERS;
    }

    /// <summary>The seat's first slot holding the card, in hand order; -1 when it holds none.</summary>
    private int FindSlot(int seat, Card card)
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
