using CardTable.Host;
using ismcts;
using ismcts_games.FrenchTarot;

/// <summary>Where a tarot card can lie on the table, and which cards a handful shows.</summary>
public sealed partial class FrenchTarotCard
{
    /// <summary>Into the chien, face up exactly when shown.</summary>
    public void GoToChien(bool show, bool addToScore, Gamemode.Animate animate)
    {
        if (addToScore)
        {
            isDeclarerScore = true;
        }
        if (cardBase is null || Game?.Chien is not { } chien)
        {
            return;
        }
        cardBase.SetShown(show, animate);
        cardBase.SetHand(chien, 0, animate, ChienRowMax);
    }

    /// <summary>Into a seat's hand, face up only for the viewer (for everyone without a human seat), sorted by suit and rank while face up.</summary>
    public void GoToHand(int hand, int player, bool removeFromScore, Gamemode.Animate animate)
    {
        if (removeFromScore)
        {
            isDeclarerScore = false;
        }
        if (cardBase is null || Game is not { } table)
        {
            return;
        }
        bool shown = hand == player || player < 0;
        cardBase.SetShown(shown, animate);
        cardBase.SetHand(table.Hands[hand], HandKey(shown, card.GetCode(0)), animate, HandRowMax);
    }

    /// <summary>
    /// Onto a seat's pile, keeping its face. The first half-point card a pile collects is kept in
    /// mind as the card that seat can hand over in a Fool's exchange.
    /// </summary>
    public void GoToDiscard(int discard, bool addToScore, bool canBeReplacement, Gamemode.Animate animate)
    {
        if (addToScore)
        {
            isDeclarerScore = true;
        }
        if (canBeReplacement && FrenchTarot.GetCardPoints(card) == FrenchTarot.PIP_POINTS
            && scoreboard?.ReplacementCards is { } register && register[discard] is null)
        {
            register[discard] = this;
        }
        if (cardBase is null || Game is not { } table)
        {
            return;
        }
        cardBase.SetStack(table.Discards[discard], 0, animate);
    }

    /// <summary>Face up onto the seat's place of the trick.</summary>
    public void GoToTrick(int trick, Gamemode.Animate animate)
    {
        if (cardBase is null || Game is not { } table)
        {
            return;
        }
        cardBase.SetStack(table.Trick[trick], 0, animate);
        cardBase.SetShown(true, animate);
    }

    /// <summary>A card that counts for the declarer joins the declarer's row face up, in arrival order.</summary>
    public void GoToEndGame(Gamemode.Animate animate)
    {
        if (!isDeclarerScore || cardBase is null || Game?.ScoreCards is not { } row)
        {
            return;
        }
        cardBase.SetShown(true, animate);
        cardBase.SetHand(row, CardsOn(row), animate, ScoreRowMax);
    }

    /// <summary>The slots a handful shows: the mover's trumps and Fool in handful order, as many as the handful counts.</summary>
    public static List<int> GetHandfulCards(FrenchTarot state, DeclareHandful move)
    {
        var shown = new List<int>(move.cards);
        IEnumerable<int> ordered = state.Hands[state.CurrentPlayer].OrderBy(state.GetDeclareHandfulOrder);
        foreach (int slot in ordered)
        {
            if (shown.Count == move.cards)
            {
                break;
            }
            if (state.GetDeclareHandfulOrder(slot) >= 0)
            {
                shown.Add(slot);
            }
        }
        return shown;
    }
}
