using CardTable.Host;
using ismcts;
using ismcts_games.GermanWhist;
using ismcts_games.Shared.French;

/// <summary>
/// One card of the deck on the German Whist table. It lies in a hand, face up for the viewer
/// only, or face down on the stock, where the top card is turned up before each early trick; a
/// played card lies face up on its player's trick spot and a taken trick goes to its winner's
/// pile. On the viewer's turn to play, the viewer's cards that cannot be played turn grey.
/// </summary>
public sealed class GermanWhistCard : TableCard<GermanWhist, GermanWhistGamemode, Suit, Rank, Card, CardEffectFrench>
{
    // The identifier of this card's play, built once per card.
    private string? playId;

    private string PlayId => playId ??= new Play(card).MoveID;

    protected override void CardChanged() => playId = null;

    /// <summary>
    /// The card's place in a shown hand: hearts, diamonds, spades, clubs, each from Two up to Ace,
    /// with the trump suit moved to the end once it is known.
    /// </summary>
    public int GetHandSort(GermanWhist state) =>
        rank.GetValue(useAceHigh: true) + 15 * (int)suit + (suit == state.Trump ? 100 : 0);

    public override void OnInfo(GermanWhist? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is null || Game is not { } game || cardBase is null)
        {
            return;
        }
        Identify(state.Cards);
        cardBase.SetHighlight(true);
        int hand = SeatOf(state.Hands);
        // A deal starts with every card in a hand or in the stock.
        if (hand < 0)
        {
            int position = state.Stock.IndexOf(slot);
            if (position >= 0 && game.Stock is { } stock)
            {
                // The top card lies above the rest.
                cardBase.SetStack(stock, 50 - position, Gamemode.Animate.DontAnimate);
                cardBase.SetShown(false, Gamemode.Animate.DontAnimate);
            }
            return;
        }
        GoToHand(state, hand, player, Gamemode.Animate.DontAnimate);
    }

    public override void OnMove(GermanWhist? oldState, Move move, GermanWhist? newState, int player, Gamemode.Animate animate)
    {
        if (oldState is null || newState is null || Game is not { } game || cardBase is null || slot < 0)
        {
            return;
        }
        int hand = SeatOf(oldState.Hands);
        Place(game, oldState, move, newState, hand, player, animate);
        cardBase.SetHighlight(IsPlayable(newState, hand, player));
    }

    /// <summary>Offers the card's play; the table refuses it unless it is the viewer's legal move now.</summary>
    public override void Click() => TryMove(PlayId);

    /// <summary>Into a hand: face up for the viewer's own hand (every hand without a human seat), sorted by face only then.</summary>
    public void GoToHand(GermanWhist state, int hand, int player, Gamemode.Animate animate)
    {
        if (Game is not { } game || cardBase is null)
        {
            return;
        }
        bool shown = player == -1 || hand == player;
        cardBase.SetHand(game.Hands[hand], HandKey(shown, GetHandSort(state)), animate, -1);
        cardBase.SetShown(shown, animate);
    }

    private void Place(GermanWhistGamemode game, GermanWhist oldState, Move move, GermanWhist newState, int hand, int player, Gamemode.Animate animate)
    {
        bool onTop = oldState.Stock.Count > 0 && oldState.Stock[0] == slot;
        switch (move)
        {
            // The top card is turned up; the hands are sorted again, the trump suit last.
            case Reveal when onTop:
                cardBase!.SetShown(true, animate);
                return;
            case Reveal when hand >= 0:
                GoToHand(newState, hand, player, animate);
                return;
            // The seat drawing takes the top card; a turned-up card the opponent takes goes face down.
            case Draw when onTop:
                GoToHand(newState, oldState.CurrentPlayer, player, animate);
                return;
            case Play play when play.card == card:
                cardBase!.SetShown(true, animate);
                cardBase.SetStack(game.Trick[oldState.CurrentPlayer], 0, animate);
                return;
            // The seat to move when a trick is taken is its winner; the cards stay face up.
            case TakeTrick when oldState.Trick.Contains(slot):
                cardBase!.SetStack(game.Discards[oldState.CurrentPlayer], 0, animate);
                return;
        }
    }

    /// <summary>
    /// Grey only for the viewer's own cards, only on the viewer's turn to play, and only when not
    /// playable; a card drawn in this very move shows plain until the next.
    /// </summary>
    private bool IsPlayable(GermanWhist state, int hand, int player)
    {
        if (hand != player || player != state.CurrentPlayer)
        {
            return true;
        }
        Move[] moves = state.Moves;
        bool playing = false;
        foreach (Move m in moves)
        {
            if (m is Play)
            {
                playing = true;
                if (m.MoveID == PlayId)
                {
                    return true;
                }
            }
        }
        return !playing;
    }
}
