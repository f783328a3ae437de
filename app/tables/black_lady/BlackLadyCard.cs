using CardTable.Host;
using ismcts;
using ismcts_games.BlackLady;
using ismcts_games.Shared.French;

/// <summary>
/// One card of the deck on the Black Lady table. It lies in its owner's hand, face up for the
/// viewer only; a passed card waits face down in front of its receiver; a played card lies face
/// up on its player's trick spot; a won trick goes to its winner's pile. On the viewer's turn to
/// pass or play, the viewer's cards that cannot be chosen turn grey.
/// </summary>
public sealed class BlackLadyCard : TableCard<BlackLady, BlackLadyGamemode, Suit, Rank, Card, CardEffectFrench>
{
    // The identifiers this card's taps offer, built once per card.
    private string? passId;
    private string? playId;

    private string PassId => passId ??= new Pass(card).MoveID;

    private string PlayId => playId ??= new PlayCard(card, 0).MoveID;

    protected override void CardChanged()
    {
        passId = null;
        playId = null;
    }

    /// <summary>
    /// The card's place in a sorted hand: diamonds, spades, clubs, then hearts, then the Queen of
    /// Spades and the Two of Clubs apart at the end, each suit from Two up to Ace.
    /// </summary>
    public static float GetHandSort(Card card)
    {
        int value = card.rank == Rank.Ace ? 15 : (int)card.rank;
        int group = card == BlackLady.TwoClubs ? 12
            : card == BlackLady.QueenSpades ? 11
            : card.suit == Suit.Hearts ? 10
            : (int)card.suit;
        return value + 20 * group;
    }

    public override void OnInfo(BlackLady? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is null || Game is not { } game || cardBase is null)
        {
            return;
        }
        Identify(state.Cards);
        // Every card lies in a hand when a deal starts.
        int seat = SeatOf(state.Hands);
        if (seat < 0)
        {
            return;
        }
        GoToHand(seat, player, Gamemode.Animate.DontAnimate);
        cardBase.SetHighlight(true);
    }

    public override void OnMove(BlackLady? oldState, Move move, BlackLady? newState, int player, Gamemode.Animate animate)
    {
        if (oldState is null || newState is null || Game is not { } game || cardBase is null || slot < 0)
        {
            return;
        }
        int seat = SeatOf(newState.Hands);
        cardBase.SetHighlight(IsChoosable(newState, seat, player));

        // A passed card waits face down in front of its receiver, the viewer's own too.
        if (move is Pass pass && pass.card == card)
        {
            int receiver = (oldState.CurrentPlayer + oldState.PassOffset) % oldState.Players;
            cardBase.SetShown(false, animate);
            cardBase.SetStack(game.Tricks[receiver], CardsOn(game.Tricks[receiver]), animate);
            return;
        }
        // The passed cards reach their receivers; every hand is laid out again.
        if (move is TakeCards)
        {
            if (seat >= 0)
            {
                GoToHand(seat, player, animate);
            }
            return;
        }
        // A played card lies face up on its player's spot.
        if (move is PlayCard play && play.card == card)
        {
            cardBase.SetShown(true, animate);
            cardBase.SetStack(game.Tricks[oldState.CurrentPlayer], 0, animate);
            return;
        }
        // The seat to move when a trick is taken is its winner; the cards stay face up.
        if (move is TakeTrick && oldState.Trick.Contains(slot))
        {
            SceneObject pile = game.Discards[oldState.CurrentPlayer];
            cardBase.SetStack(pile, CardsOn(pile), animate);
        }
    }

    /// <summary>Into a seat's hand: face up for the viewer's own hand (every hand without a human seat), sorted by face only then.</summary>
    private void GoToHand(int seat, int player, Gamemode.Animate animate)
    {
        bool shown = player < 0 || player == seat;
        cardBase!.SetHand(Game!.Hands[seat], HandKey(shown, GetHandSort(card)), animate, -1);
        cardBase.SetShown(shown, animate);
    }

    /// <summary>Offers the card as a pass, then as a play; the table takes whichever is legal for the viewer now.</summary>
    public override void Click() => this.TryMoves(PassId, PlayId);

    /// <summary>
    /// Grey only on the viewer's own turn to pass or play, and only for the viewer's own cards that
    /// cannot be chosen; everything else shows plain.
    /// </summary>
    private bool IsChoosable(BlackLady state, int seat, int player)
    {
        if (player != state.CurrentPlayer || seat != state.CurrentPlayer)
        {
            return true;
        }
        Move[] moves = state.Moves;
        bool choosing = false;
        foreach (Move m in moves)
        {
            if (m is Pass or PlayCard)
            {
                choosing = true;
                break;
            }
        }
        if (!choosing)
        {
            return true;
        }
        foreach (Move m in moves)
        {
            if (m.MoveID == PassId || m.MoveID == PlayId)
            {
                return true;
            }
        }
        return false;
    }
}
