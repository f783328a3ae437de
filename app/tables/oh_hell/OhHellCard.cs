using CardTable.Host;
using ismcts;
using ismcts_games.OhHell;
using ismcts_games.Shared.French;

/// <summary>
/// One card of the deck on the Oh Hell table. A dealt card lies in its owner's hand, face up for
/// the viewer only, except in the reversed one-card deal, where every seat sees the others' card
/// and not its own; an undealt card waits face down on the deck. A played card lies face up on
/// its player's trick spot and a won trick goes to its winner's pile. On the viewer's turn, the
/// viewer's cards that cannot be played turn grey: the whole hand while the viewer bids.
/// </summary>
public sealed class OhHellCard : TableCard<OhHell, OhHellGamemode, Suit, Rank, Card, CardEffectFrench>
{
    private const string PlayHiddenId = "play_hidden_card";

    /// <summary>The card lay in the viewer's hand at the last refresh.</summary>
    public bool canBeClicked;

    // The identifier of this card's play, built once per card.
    private string? playId;

    private string PlayId => playId ??= new PlayCard(card).MoveID;

    protected override void CardChanged() => playId = null;

    /// <summary>The card's place in a shown hand: hearts, diamonds, clubs, then the trump spades, each from Two up to Ace.</summary>
    public static int GetHandSort(Card card)
    {
        int group = card.suit == OhHell.TRUMP ? 200 : 20 * (int)card.suit;
        int value = card.rank == Rank.Ace ? 15 : (int)card.rank;
        return group + value;
    }

    public override void OnInfo(OhHell? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is null || Game is not { } game || cardBase is null)
        {
            return;
        }
        Identify(state.Cards);
        cardBase.SetShown(false, Gamemode.Animate.DontAnimate);
        cardBase.SetHighlight(true);
        int seat = SeatOf(state.Hands);
        canBeClicked = seat >= 0 && seat == player;
        // Not dealt in this deal.
        if (seat < 0)
        {
            if (game.Deck is { } deckPile)
            {
                cardBase.SetStack(deckPile, 0, Gamemode.Animate.DontAnimate);
            }
            return;
        }
        // In the reversed one-card deal every seat sees the others' card and not its own.
        bool reversed = OhHell.ROUNDS[state.Round] == 1 && state.LastCardOpen;
        bool shown = seat == player ? !reversed : player < 0 || reversed;
        cardBase.SetHand(game.Hands[seat], HandKey(shown, GetHandSort(card)), Gamemode.Animate.DontAnimate, -1);
        cardBase.SetShown(shown, Gamemode.Animate.DontAnimate);
    }

    public override void OnMove(OhHell? oldState, Move move, OhHell? newState, int player, Gamemode.Animate animate)
    {
        if (oldState is null || newState is null || Game is not { } game || cardBase is null || slot < 0)
        {
            return;
        }
        // A card played blind turns face up on the trick.
        bool played = move is PlayCard play ? play.card == card
            : move is PlayHiddenCard && oldState.Hands[oldState.CurrentPlayer].Contains(slot);
        if (played)
        {
            cardBase.SetHighlight(true);
            cardBase.SetShown(true, animate);
            cardBase.SetStack(game.Tricks[oldState.CurrentPlayer], 0, animate);
        }
        // The seat to move when a trick is taken is its winner.
        if (move is TakeTrick && oldState.Trick.Contains(slot))
        {
            cardBase.SetStack(game.Discards[oldState.CurrentPlayer], 0, animate);
        }
        cardBase.SetHighlight(IsPlayable(newState, player));
    }

    /// <summary>Offers the card's play, then the blind play of the reversed one-card deal; the table takes whichever is legal for the viewer now.</summary>
    public override void Click()
    {
        if (!canBeClicked)
        {
            return;
        }
        this.TryMoves(PlayId, PlayHiddenId);
    }

    /// <summary>Grey only for the viewer's own cards on the viewer's turn, and only when not playable now.</summary>
    private bool IsPlayable(OhHell state, int player)
    {
        if (state.GameOver || player != state.CurrentPlayer || !state.Hands[player].Contains(slot))
        {
            return true;
        }
        foreach (Move m in state.Moves)
        {
            if (m is PlayHiddenCard || m.MoveID == PlayId)
            {
                return true;
            }
        }
        return false;
    }
}
