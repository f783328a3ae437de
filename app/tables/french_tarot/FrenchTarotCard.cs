using CardTable.Host;
using ismcts;
using ismcts_games.FrenchTarot;
using ismcts_games.Shared.Tarot;

/// <summary>
/// One card of the tarot pack on the table. It follows its card from the deal through the chien,
/// the hand, the trick and the pile of the seat that collects it, shows itself while it is part of
/// a handful, pays the Fool's exchange, and at the end of the deal joins the row of the
/// declarer's cards when it counts for the declarer. A tap offers the human's move for it.
/// </summary>
public sealed partial class FrenchTarotCard : TableCard<FrenchTarot, FrenchTarotGamemode, Suit, Rank, Card, CardEffectTarot>
{
    /// <summary>A hand of 18 cards lies in two rows.</summary>
    public const int HandRowMax = 9;

    public const int ChienRowMax = 3;

    public const int ScoreRowMax = 8;

    /// <summary>The card counts for the declarer and is laid out in the declarer's row at the end of the deal.</summary>
    public bool isDeclarerScore;

    public FrenchTarotScoreboard? scoreboard;

    /// <summary>While the Fool's exchange is owed: the seat that played the Fool and the seat that won its trick.</summary>
    public int[]? foolDebt;

    /// <summary>Face up only because its holder showed it in a handful.</summary>
    public bool showingFromHandful;

    // The card's three possible moves; built once per card.
    private string playId = "";
    private string discardHiddenId = "";
    private string discardShownId = "";

    protected override void CardChanged()
    {
        playId = new PlayCard(card).MoveID;
        discardHiddenId = new DiscardChien(card, false).MoveID;
        discardShownId = new DiscardChien(card, true).MoveID;
    }

    /// <summary>The table takes at most the one of the card's moves that is legal now.</summary>
    public override void Click() => this.TryMoves(playId, discardHiddenId, discardShownId);

    public override void OnInfo(FrenchTarot? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is null || cardBase is null)
        {
            return;
        }
        showingFromHandful = false;
        scoreboard = Game?.SceneObject.GetComponentInChildren<FrenchTarotScoreboard>(includeInactive: true);
        isDeclarerScore = false;
        Identify(state.Cards);
        foolDebt = null;
        int seat = SeatOf(state.Hands);
        // The chien counts for the declarer until it is taken.
        if (seat < 0)
        {
            GoToChien(false, true, Gamemode.Animate.DontAnimate);
        }
        else
        {
            GoToHand(seat, player, true, Gamemode.Animate.DontAnimate);
        }
        cardBase.SetHighlight(true);
    }

    public override void OnMove(FrenchTarot? oldState, Move move, FrenchTarot? newState, int player, Gamemode.Animate animate)
    {
        if (oldState is null || newState is null || cardBase is null)
        {
            return;
        }
        bool inOldChien = oldState.Chien.Contains(slot);
        // The chien turned face up for everybody.
        if (move is RevealChien && inOldChien)
        {
            cardBase.SetShown(true, animate);
        }
        // Taken into the declarer's hand: hidden again unless the viewer is the declarer.
        if (move is TakeChien && inOldChien)
        {
            isDeclarerScore = false;
            GoToHand(oldState.Declarer, player, true, animate);
        }
        if (move is DiscardChien discard && discard.card == card)
        {
            GoToChien(discard.show, true, animate);
        }
        // When play begins the chien goes to the declarer's pile; against a Garde Contre it counts for the defenders.
        if (oldState.CurrentStage != FrenchTarot.Stage.Play && newState.CurrentStage == FrenchTarot.Stage.Play && inOldChien && newState.Declarer >= 0)
        {
            isDeclarerScore = newState.Bid.DoesDeclarerScoreChienne();
            GoToDiscard(newState.Declarer, isDeclarerScore, isDeclarerScore, animate);
        }
        if (move is PlayCard play && play.card == card)
        {
            GoToTrick(oldState.CurrentPlayer, animate);
        }
        if (move is DeclareHandful handful && !cardBase.Shown && GetHandfulCards(oldState, handful).Contains(slot))
        {
            cardBase.SetShown(true, animate);
            showingFromHandful = true;
        }
        bool inOldTrick = oldState.Trick.Contains(slot);
        // A handful shows until the end of the trick in which it was declared.
        if (move is TakeTrick && showingFromHandful)
        {
            if (!inOldTrick)
            {
                cardBase.SetShown(false, animate);
            }
            showingFromHandful = false;
        }
        if (move is TakeTrick && inOldTrick)
        {
            Collect(oldState, newState, animate);
        }
        PayFoolDebt(newState, animate);
        UpdateHighlight(newState, player);
        if (newState.GameOver && foolDebt is not null)
        {
            // An exchange never paid: the Fool is the declarer's only after a slam.
            isDeclarerScore = newState.Tricks[newState.Declarer] == FrenchTarot.HAND;
        }
        if (newState.GameOver && isDeclarerScore && newState.Declarer >= 0)
        {
            GoToEndGame(animate);
        }
    }

    /// <summary>The trick's winner (the seat to move at its taking) collects the card; the Fool goes back to its owner but in a slam's last trick.</summary>
    private void Collect(FrenchTarot oldState, FrenchTarot newState, Gamemode.Animate animate)
    {
        int winner = oldState.CurrentPlayer;
        int declarer = newState.Declarer;
        if (card.suit != Suit.Fool)
        {
            GoToDiscard(winner, winner == declarer, true, animate);
            return;
        }
        bool lastTrick = newState.Hands.All(h => h.Count == 0);
        if (lastTrick && newState.Tricks[declarer] is 0 or FrenchTarot.HAND)
        {
            GoToDiscard(winner, winner == declarer, false, animate);
            return;
        }
        int owner = oldState.FoolPlayer;
        GoToDiscard(owner, owner == declarer, false, animate);
        if (owner != winner)
        {
            foolDebt = [owner, winner];
        }
    }

    /// <summary>
    /// The Fool's owner hands the trick's winner a half-point card from its own pile in its place,
    /// as soon as its pile holds one.
    /// </summary>
    private void PayFoolDebt(FrenchTarot newState, Gamemode.Animate animate)
    {
        if (foolDebt is not [int owner, int winner] || scoreboard?.ReplacementCards is not { } register)
        {
            return;
        }
        if (register[owner] is not { } replacement)
        {
            return;
        }
        bool toDeclarer = winner == newState.Declarer;
        replacement.GoToDiscard(winner, toDeclarer, false, animate);
        // Handed to a defender, the card no longer counts for the declarer.
        if (!toDeclarer)
        {
            replacement.isDeclarerScore = false;
        }
        register[owner] = null;
        foolDebt = null;
        // Paid with the deal's last trick, after the other cards have taken their places.
        if (newState.GameOver && toDeclarer && newState.Declarer >= 0)
        {
            replacement.GoToEndGame(animate);
        }
    }

    /// <summary>While the viewer lays aside or plays, only the cards it may choose show plain; otherwise none is grey.</summary>
    private void UpdateHighlight(FrenchTarot state, int player)
    {
        if (player < 0 || state.CurrentPlayer != player || !state.Hands[player].Contains(slot))
        {
            cardBase!.SetHighlight(true);
            return;
        }
        Move[] moves = state.Moves;
        if (!moves.Any(m => m is PlayCard or DiscardChien))
        {
            cardBase!.SetHighlight(true);
            return;
        }
        bool legal = moves.Any(m => m.MoveID == playId || m.MoveID == discardHiddenId || m.MoveID == discardShownId);
        cardBase!.SetHighlight(legal);
    }
}
