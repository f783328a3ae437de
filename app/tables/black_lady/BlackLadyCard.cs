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
public sealed class BlackLadyCard : Effect<BlackLady, BlackLadyGamemode>
{
    public CardEffectBase? cardBase;
    public CardEffectFrench? cardImage;

    /// <summary>The card this view stands for (template values).</summary>
    public Suit suit;
    public Rank rank;

    public Card card;

    /// <summary>The card's index in the deal's cards, found at each refresh.</summary>
    public int slot = -1;

    // The identifiers this card's taps offer, built once per card.
    private string? passId;
    private string? playId;

    private string PassId => passId ??= new Pass(card).MoveID;

    private string PlayId => playId ??= new PlayCard(card, 0).MoveID;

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
        SetCard(new Card(rank, suit));
        slot = state.Cards.IndexOf(c => c == card);
        // Every card lies in a hand when a deal starts.
        int seat = SeatOf(state);
        if (seat < 0)
        {
            return;
        }
        cardImage?.SetCard(card);
        GoToHand(seat, player, Gamemode.Animate.DontAnimate);
        cardBase.SetHighlight(true);
    }

    public override void OnMove(BlackLady? oldState, Move move, BlackLady? newState, int player, Gamemode.Animate animate)
    {
        if (oldState is null || newState is null || Game is not { } game || cardBase is null || slot < 0)
        {
            return;
        }
        int seat = SeatOf(newState);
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
        // Hidden cards keep the order of their slots, so that their places tell nothing of their faces.
        float key = shown ? GetHandSort(card) : slot;
        cardBase!.SetHand(Game!.Hands[seat], key, animate, -1);
        cardBase.SetShown(shown, animate);
    }

    /// <summary>Offers the card as a pass, then as a play; the table takes whichever is legal for the viewer now.</summary>
    public void Click() => this.TryMoves(PassId, PlayId);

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

    private void SetCard(Card value)
    {
        if (value != card)
        {
            card = value;
            passId = null;
            playId = null;
        }
    }

    /// <summary>The lowest seat whose hand holds this card's slot, -1 when none does.</summary>
    private int SeatOf(BlackLady state)
    {
        for (int seat = 0; seat < state.Hands.Length; seat++)
        {
            if (state.Hands[seat].Contains(slot))
            {
                return seat;
            }
        }
        return -1;
    }

    /// <summary>How many cards already lie on an anchor, this one aside.</summary>
    private int CardsOn(SceneObject anchor)
    {
        int n = 0;
        foreach (SceneObject child in anchor.Children)
        {
            if (child != SceneObject && child.GetComponent<CardEffectBase>() is not null)
            {
                n++;
            }
        }
        return n;
    }
}
