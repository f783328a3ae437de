using CardTable.Host;
using ismcts;
using ismcts_games.Shared.AceTen;
using ismcts_games.Skat;

/// <summary>
/// One card of the pack on the Skat table. It follows its card from the deal through the skat,
/// the hand, the trick and the pile of the seat that won it, and offers the human's move for it
/// when the card is tapped: laying it away while the skat is being discarded, playing it in the play.
/// </summary>
public sealed class SkatCard : TableCard<Skat, SkatGamemode, Suit, Rank, Card, CardEffectFrench>
{
    /// <summary>What a tap submits; none while a tap does nothing.</summary>
    public string? clickMove;

    // Laying away and playing share this identifier; it is built once per card.
    private string? playId;

    protected override void CardChanged() => playId = null;

    /// <summary>The card is submitted only when the table's own state offers it to the human.</summary>
    public override void Click()
    {
        if (clickMove is not null)
        {
            TryMove(clickMove);
        }
    }

    public override void OnMove(Skat? oldState, Move move, Skat? newState, int player, Gamemode.Animate animate)
    {
        if (oldState is null || newState is null || cardBase is null || Game is not { } table)
        {
            return;
        }
        // The declarer picks the skat up; its cards show only to a declarer who is the viewer.
        if (move is TakeSkat && oldState.SkatCards.Contains(slot))
        {
            GoToHand(newState, oldState.CurrentPlayer, player, animate);
        }
        // A card laid away goes back face down into the skat.
        if (move is DiscardSkat discard && discard.card == card)
        {
            GoToSkat(animate);
        }
        // An open game shows the declarer's hand to everyone.
        if (move is DeclareAnnouncement { announcement: Bid.Announcement.Open } && newState.Hands[newState.Declarer].Contains(slot))
        {
            cardBase.SetShown(true, animate);
        }
        if (move is PlayCard play && play.card == card)
        {
            cardBase.SetShown(true, animate);
            cardBase.SetStack(table.Tricks[oldState.CurrentPlayer], 0, animate);
        }
        // At the taking of a trick the seat to move is its winner.
        if (move is TakeTrick && oldState.Trick.Contains(slot))
        {
            SceneObject pile = table.Discards[oldState.CurrentPlayer];
            cardBase.SetStack(pile, CardsOn(pile), animate);
        }
        if (newState.GameOver)
        {
            ShowDealOver(newState, animate);
        }
        else if (SeatOf(newState.Hands) >= 0 && cardBase.Shown)
        {
            // A declared trump suit or null game changes the order of the hand.
            cardBase.SetHandSort(newState.GetSortValue(card), animate);
        }
        UpdateClick(newState, player);
    }

    public override void OnInfo(Skat? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is null || cardBase is null)
        {
            return;
        }
        Identify(state.Cards);
        playId ??= "play_" + card;
        if (state.SkatCards.Contains(slot))
        {
            GoToSkat(Gamemode.Animate.DontAnimate);
        }
        int seat = SeatOf(state.Hands);
        if (seat >= 0)
        {
            GoToHand(state, seat, player, Gamemode.Animate.DontAnimate);
        }
        // A deal can begin with the viewer's call: the cards are grey then, as at every later call.
        UpdateClick(state, player);
    }

    /// <summary>Face down into the skat, after the cards that are there already.</summary>
    public void GoToSkat(Gamemode.Animate animate)
    {
        if (cardBase is null || Game?.SkatTransform is not { } skat)
        {
            return;
        }
        cardBase.SetShown(false, animate);
        cardBase.SetHand(skat, CardsOn(skat), animate, -1);
    }

    /// <summary>Into a seat's hand, face up only for the viewer (for everyone without a human seat).</summary>
    public void GoToHand(Skat state, int hand, int player, Gamemode.Animate animate)
    {
        if (cardBase is null || Game is not { } table)
        {
            return;
        }
        cardBase.SetShown(player < 0 || hand == player, animate);
        cardBase.SetHand(table.Hands[hand], HandKey(cardBase.Shown, state.GetSortValue(card)), animate, -1);
    }

    /// <summary>
    /// The finished deal: the declarer's twelve cards face up in the human's hand area, everything
    /// else on the human's pile, keeping its face. Without a declarer every card goes onto the pile.
    /// </summary>
    private void ShowDealOver(Skat state, Gamemode.Animate animate)
    {
        SkatGamemode table = Game!;
        if (state.OriginalHand.Contains(slot))
        {
            cardBase!.SetShown(true, animate);
            cardBase.SetHand(table.Hands[0], state.GetSortValue(card), animate, -1);
            return;
        }
        SceneObject pile = table.Discards[0];
        cardBase!.SetStack(pile, CardsOn(pile), animate);
    }

    /// <summary>
    /// While the viewer is to move, a card of the viewer's hand is tappable exactly when the state
    /// offers a card move for it; the others are grey. While anybody else moves no card is grey.
    /// </summary>
    private void UpdateClick(Skat state, int player)
    {
        clickMove = null;
        if (!state.GameOver && player == state.CurrentPlayer && player >= 0 && state.Hands[player].Contains(slot))
        {
            foreach (Move legal in state.Moves)
            {
                if (legal is PlayCard or DiscardSkat && legal.MoveID == playId)
                {
                    clickMove = legal.MoveID;
                    break;
                }
            }
            cardBase!.SetHighlight(clickMove is not null);
            return;
        }
        cardBase!.SetHighlight(true);
    }
}
