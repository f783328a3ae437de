using CardTable.Host;
using ismcts;
using ismcts_games.CallAceWhist;
using ismcts_games.Shared.French;

/// <summary>
/// One card of the deck on the Call-Ace Whist table, jokers included. It lies in its owner's hand,
/// face up for the viewer only, or face down in the exchange; a card turned up from the exchange
/// shows its face; a card given to the exchange joins it; the exchange's cards join the hand that
/// takes them; a played card lies face up on its player's trick spot and a won trick goes to its
/// winner's pile. With an open bid the declarer's hand shows from the first trick on. On the
/// viewer's turn the viewer's cards that cannot be tapped turn grey.
/// </summary>
public sealed class CallAceWhistCard : TableCard<CallAceWhist, CallAceWhistGamemode, Suit, Rank, Card, CardEffectFrench>
{
    /// <summary>What a tap submits; none while a tap does nothing.</summary>
    public string? clickMove;

    // The identifiers a tap may submit, built once per card.
    private string? playId;
    private string? exchangeId;

    private string PlayId => playId ??= new PlayCard(card).MoveID;

    private string ExchangeId => exchangeId ??= new ExchangeAccept(card).MoveID;

    protected override void CardChanged()
    {
        playId = null;
        exchangeId = null;
    }

    /// <summary>
    /// The card's key in a sorted hand: hearts, diamonds, spades, clubs with the trump suit taken
    /// out, then the trump suit, then the jokers; within a suit Two up to King with the Ace on top,
    /// or first in a solo bid. Face-down cards keep the order of their slots, so that their places
    /// tell nothing of their faces.
    /// </summary>
    public static float GetHandOrder(Card card, CallAceWhist state, bool shown)
    {
        if (!shown)
        {
            return state.Cards.IndexOf(c => c == card);
        }
        if (card.suit == Suit.Joker)
        {
            return 200 + (int)card.rank;
        }
        int group = card.suit == state.Trump ? 140 : 20 * (int)card.suit;
        int rank = card.rank != Rank.Ace ? (int)card.rank : BidExtensions.IsSolo(state.Bid.bidValue) ? 1 : 14;
        return group + rank;
    }

    public override void Click()
    {
        if (clickMove is not null)
        {
            TryMove(clickMove);
        }
    }

    public override void OnInfo(CallAceWhist? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is null || Game is not { } game || cardBase is null)
        {
            return;
        }
        Identify(state.Cards);
        cardBase.SetHighlight(true);
        // A refresh shows a deal's start, where a tap chooses nothing yet.
        clickMove = null;

        int place = state.Exchange.IndexOf(slot);
        if (place >= 0 && game.Exchange is { } exchange)
        {
            cardBase.SetShown(false, Gamemode.Animate.DontAnimate);
            cardBase.SetHand(exchange, place, Gamemode.Animate.DontAnimate, -1);
            return;
        }
        // Every card lies in a hand or in the exchange when a deal starts.
        int seat = SeatOf(state.Hands);
        if (seat < 0)
        {
            return;
        }
        cardBase.SetShown(player < 0 || player == seat, Gamemode.Animate.DontAnimate);
        cardBase.SetHand(game.Hands[seat], GetHandOrder(card, state, cardBase.Shown), Gamemode.Animate.DontAnimate, -1);
    }

    public override void OnMove(CallAceWhist? oldState, Move move, CallAceWhist? newState, int player, Gamemode.Animate animate)
    {
        if (oldState is null || newState is null || Game is not { } game || cardBase is null || slot < 0)
        {
            return;
        }
        // The play begins: what lies outside the hands is out of the deal, and the hands are sorted for the final trump and bid.
        if (oldState.CurrentStage == CallAceWhist.Stage.Declaration && newState.CurrentStage == CallAceWhist.Stage.Play)
        {
            if (SeatOf(newState.Hands) < 0)
            {
                Discard(1, animate);
            }
            else
            {
                cardBase.SetHandSort(GetHandOrder(card, newState, cardBase.Shown), animate);
            }
        }
        // A card turned up from the exchange shows its face to all.
        if (newState.Exchange.Count > 0 && newState.Exchange[^1] == slot && newState.PublicInformationSet.SampleKnowledge()[slot] == card)
        {
            cardBase.SetShown(true, animate);
        }
        if (move is not null)
        {
            ShowMove(oldState, move, newState, player, animate, game);
        }
        UpdateClick(newState, player);
    }

    private void ShowMove(CallAceWhist oldState, Move move, CallAceWhist newState, int player, Gamemode.Animate animate, CallAceWhistGamemode game)
    {
        CardEffectBase view = cardBase!;
        // A card given to the exchange joins it and keeps its face.
        if (move is ExchangeAccept given && given.card == card && game.Exchange is { } exchange)
        {
            view.SetHand(exchange, CardsOn(exchange), animate, -1);
        }
        // The exchange's cards join the hand that gave three away.
        if (move is ExchangeTake && oldState.Exchange.Contains(slot))
        {
            int taker = oldState.CurrentPlayer;
            view.SetShown(player < 0 || player == taker, animate);
            view.SetHand(game.Hands[taker], GetHandOrder(card, newState, view.Shown), animate, -1);
        }
        if (move is PlayCard play && play.card == card)
        {
            view.SetShown(true, animate);
            view.SetStack(game.Tricks[oldState.CurrentPlayer], 0, animate);
        }
        // The seat to move when a trick is taken is its winner; the cards stay face up.
        if (move is TakeTrick && oldState.Trick.Contains(slot))
        {
            Discard(oldState.CurrentPlayer, animate);
        }
        // An open bid shows the declarer's hand to all from the first trick on.
        if (move is TakeTrick && BidExtensions.IsOpen(newState.Bid.bidValue) && newState.Declarer >= 0 && newState.Hands[newState.Declarer].Contains(slot))
        {
            view.SetShown(true, animate);
        }
    }

    /// <summary>Onto a seat's pile, above the cards already there.</summary>
    public void Discard(int pile, Gamemode.Animate animate)
    {
        if (cardBase is null || Game is not { } game)
        {
            return;
        }
        SceneObject anchor = game.Discards[pile];
        cardBase.SetStack(anchor, CardsOn(anchor), animate);
    }

    /// <summary>
    /// A card of the viewer's hand is bright and tappable exactly when the seat to move may play it
    /// or give it to the exchange; while another seat moves every card of that hand is grey.
    /// </summary>
    private void UpdateClick(CallAceWhist state, int player)
    {
        if (player < 0 || !state.Hands[player].Contains(slot))
        {
            cardBase!.SetHighlight(true);
            return;
        }
        cardBase!.SetHighlight(false);
        clickMove = null;
        foreach (Move legal in state.Moves)
        {
            if (legal is PlayCard play && play.card == card)
            {
                cardBase.SetHighlight(true);
                clickMove = PlayId;
            }
        }
        foreach (Move legal in state.Moves)
        {
            if (legal is ExchangeAccept given && given.card == card)
            {
                cardBase.SetHighlight(true);
                clickMove = ExchangeId;
            }
        }
    }
}
