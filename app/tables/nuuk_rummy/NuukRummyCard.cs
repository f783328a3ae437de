using CardTable.Host;
using ismcts;
using ismcts_games.NuukRummy;
using ismcts_games.Shared.French;

/// <summary>
/// One card of the deck on the Nuuk Rummy table. It lies face down on the stock, face up on the
/// joker spot or on a seat's discard pile, or in a hand: face up for the viewer, and for every
/// seat once a knock has ended the deal. Visible hands are laid out in melded order. A tap submits
/// what the card's place offers: a draw from the stock, a draw from a pile, or a discard.
/// </summary>
public sealed class NuukRummyCard : TableCard<NuukRummy, NuukRummyGamemode, Suit, Rank, Card, CardEffectFrench>
{
    private static readonly string drawDeckId = new DrawDeck().MoveID;

    /// <summary>What a tap on the card submits, set wherever the card was last put; none on the joker spot.</summary>
    public string? clickMove;

    public override void OnInfo(NuukRummy? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is null || cardBase is null)
        {
            return;
        }
        Identify(state.Cards);
        cardBase.SetHighlight(true);
        // Any moment of a deal: a continued match shows its position as it stands.
        if (state.Deck.Contains(slot))
        {
            MoveToDeck(state, Gamemode.Animate.DontAnimate);
        }
        int hand = SeatOf(state.Hands);
        if (hand >= 0)
        {
            MoveToHand(state, hand, player, Gamemode.Animate.DontAnimate);
        }
        for (int pile = 0; pile < state.Discards.Length; pile++)
        {
            int depth = state.Discards[pile].IndexOf(slot);
            if (depth >= 0)
            {
                PlaceOnDiscard(pile, depth);
            }
        }
        if (slot == state.Joker && hand < 0 && !state.Deck.Contains(slot) && !state.Discards.Any(p => p.Contains(slot)))
        {
            PlaceOnJoker();
        }
        SetHighlight(state, player);
    }

    public override void OnMove(NuukRummy? oldState, Move move, NuukRummy? newState, int player, Gamemode.Animate animate)
    {
        if (oldState is null || newState is null || cardBase is null || slot < 0)
        {
            return;
        }
        Place(oldState, move, newState, player, animate);
        // The stock took the card back: a rejected candidate, or the piles turned into a new stock.
        if (!oldState.Deck.Contains(slot) && newState.Deck.Contains(slot))
        {
            MoveToDeck(newState, animate);
        }
        int hand = SeatOf(newState.Hands);
        // The knock ends the deal: every hand turns face up.
        if (move is Knock && hand >= 0)
        {
            cardBase.SetShown(true, animate);
            MoveToHand(newState, hand, player, animate);
        }
        if (hand < 0)
        {
            SetHighlight(newState, player);
            return;
        }
        // Every visible hand is laid out again in its new melded order.
        if (cardBase.Shown)
        {
            MoveToHand(newState, hand, player, animate);
        }
        SetHighlight(newState, player);
    }

    private void Place(NuukRummy oldState, Move move, NuukRummy newState, int player, Gamemode.Animate animate)
    {
        switch (move)
        {
            case RevealJoker when slot == newState.Joker:
                MoveToJoker(animate);
                return;
            // Accepting reshuffles the stock, so every stock card takes its new place.
            case AcceptJoker when newState.Deck.Contains(slot):
                MoveToDeck(newState, animate);
                return;
            case DrawDeck when oldState.Deck.Contains(slot) && !newState.Deck.Contains(slot):
                MoveToHand(newState, oldState.CurrentPlayer, player, animate);
                return;
            case DrawDicard draw when oldState.Discards[draw.player] is { Count: > 0 } pile && pile[^1] == slot:
                MoveToHand(newState, oldState.CurrentPlayer, player, animate);
                return;
            case Discard discard when discard.card == card:
                MoveToDiscard(oldState.CurrentPlayer, animate);
                return;
        }
    }

    /// <summary>On the viewer's turn, grey unless a tap on the card submits a legal move; white otherwise.</summary>
    public void SetHighlight(NuukRummy state, int player)
    {
        if (cardBase is null)
        {
            return;
        }
        if (state.GameOver || player != state.CurrentPlayer)
        {
            cardBase.SetHighlight(true);
            return;
        }
        bool legal = false;
        if (clickMove is not null)
        {
            foreach (Move move in state.Moves)
            {
                if (move.MoveID == clickMove)
                {
                    legal = true;
                    break;
                }
            }
        }
        cardBase.SetHighlight(legal);
    }

    /// <summary>Face down on the stock, the top card drawn above the rest; any stock card draws the top one.</summary>
    public void MoveToDeck(NuukRummy state, Gamemode.Animate animate)
    {
        if (Game?.Deck is not { } deck || cardBase is null)
        {
            return;
        }
        cardBase.SetShown(false, animate);
        cardBase.SetStack(deck, -state.Deck.IndexOf(slot), animate);
        clickMove = drawDeckId;
    }

    /// <summary>Face up on top of a seat's pile; only the top card of another seat's pile can be drawn.</summary>
    public void MoveToDiscard(int discard, Gamemode.Animate animate)
    {
        if (Game is not { } game || discard < 0 || discard >= game.Discards.Count || cardBase is null)
        {
            return;
        }
        SceneObject pile = game.Discards[discard];
        cardBase.SetShown(true, animate);
        cardBase.SetStack(pile, CardsOn(pile), animate);
        clickMove = new DrawDicard(discard, card).MoveID;
    }

    /// <summary>Face up at its depth in a seat's pile, as it lies there after the pile's earlier cards.</summary>
    private void PlaceOnDiscard(int discard, int depth)
    {
        if (Game is not { } game || discard >= game.Discards.Count || cardBase is null)
        {
            return;
        }
        cardBase.SetShown(true, Gamemode.Animate.DontAnimate);
        cardBase.SetStack(game.Discards[discard], depth, Gamemode.Animate.DontAnimate);
        clickMove = new DrawDicard(discard, card).MoveID;
    }

    /// <summary>The one card on the joker spot, as <see cref="MoveToJoker"/> lays it.</summary>
    private void PlaceOnJoker()
    {
        if (Game?.Joker is not { } jokerSpot || cardBase is null)
        {
            return;
        }
        cardBase.SetShown(true, Gamemode.Animate.DontAnimate);
        cardBase.SetStack(jokerSpot, -100, Gamemode.Animate.DontAnimate);
        clickMove = null;
    }

    /// <summary>Face up on the joker spot, under everything; a tap there does nothing.</summary>
    public void MoveToJoker(Gamemode.Animate animate)
    {
        if (Game?.Joker is not { } jokerSpot || cardBase is null)
        {
            return;
        }
        cardBase.SetShown(true, animate);
        cardBase.SetStack(jokerSpot, CardsOn(jokerSpot) - 100, animate);
        clickMove = null;
    }

    /// <summary>
    /// Into a hand: face up for the viewer (every hand without a human seat, every hand once the deal
    /// is over), in melded order; hidden cards in the order of their slots, so that their places tell nothing of their faces.
    /// </summary>
    public void MoveToHand(NuukRummy state, int hand, int player, Gamemode.Animate animate)
    {
        if (Game is not { } game || hand < 0 || hand >= game.Hands.Count || cardBase is null)
        {
            return;
        }
        bool shown = hand == player || player < 0 || state.GameOver;
        cardBase.SetShown(shown, animate);
        float sort = slot;
        if (shown)
        {
            Card[] melded = state.GetMeldedHand(hand, out _, out _, out _);
            sort = Array.IndexOf(melded, card);
        }
        cardBase.SetHand(game.Hands[hand], sort, animate);
        clickMove = new Discard(card, 0).MoveID;
    }

    /// <summary>Offers what the card's place stands for; the table refuses it unless it is the viewer's legal move now.</summary>
    public override void Click()
    {
        if (clickMove is not null)
        {
            TryMove(clickMove);
        }
    }
}
