using CardTable.Host;
using ismcts;
using ismcts_games.Shared.French;
using ismcts_games.TexasHoldEm;

/// <summary>
/// One card of the deck on the Texas Hold'Em table. Hole cards lie in their seat's hand, face up
/// for the viewer only; board cards come from the deck face up onto their spots; a folded hand
/// goes back onto the deck face down, and the hands still in turn up at the showdown. The cards
/// that make the highlighted seat's best hand show white, every other face-up card grey.
/// </summary>
public sealed class TexasHoldEmCard : TableCard<TexasHoldEm, TexasHoldEmGamemode, Suit, Rank, Card, CardEffectFrench>
{
    /// <summary>How many of a best hand's leading cards make its kind; the rest are kickers.</summary>
    public static int HandMainLength(string? name) => name switch
    {
        "High Card" => 1,
        "One Pair" => 2,
        "Two Pair" => 4,
        "Three of a Kind" => 3,
        "Four of a Kind" => 4,
        _ => 5,
    };

    /// <summary>The first seat holding the slot as a hole card, -1 when none does.</summary>
    public static int GetHandIndex(TexasHoldEm state, int slot)
    {
        for (int seat = 0; seat < state.Players; seat++)
        {
            if (HandContainsSlot(state, seat, slot))
            {
                return seat;
            }
        }
        return -1;
    }

    public static bool HandContainsSlot(TexasHoldEm state, int hand, int slot) =>
        state.HandSlot(hand, 0) == slot || state.HandSlot(hand, 1) == slot;

    /// <summary>Whether the slot is among the seat's hole cards or the board dealt so far.</summary>
    public static bool BigHandContainsSlot(TexasHoldEm state, int hand, int slot)
    {
        for (int i = 0; i < TexasHoldEm.HAND_ROW; i++)
        {
            if (state.HandSlot(hand, i) == slot)
            {
                return true;
            }
        }
        return false;
    }

    public override void OnInfo(TexasHoldEm? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is null || Game is not { } game || cardBase is null)
        {
            return;
        }
        Identify(state.Cards);

        int seat = GetHandIndex(state, slot);
        if (seat < 0)
        {
            cardBase.SetShown(false, Gamemode.Animate.DontAnimate);
            if (game.Deck is { } deck)
            {
                cardBase.SetStack(deck, 0, Gamemode.Animate.DontAnimate);
            }
        }
        else
        {
            SceneObject hand = game.Hands[seat];
            // Dealing order: the second hole card lies on the first, whatever either shows.
            cardBase.SetHand(hand, state.HandSlot(seat, 0) == slot ? 0 : 1, Gamemode.Animate.DontAnimate, -1);
            cardBase.SetShown(player < 0 || player == seat, Gamemode.Animate.DontAnimate);
        }
        cardBase.SetHighlight(true);
    }

    public override void OnMove(TexasHoldEm? oldState, Move move, TexasHoldEm? newState, int player, Gamemode.Animate animate)
    {
        if (oldState is null || newState is null || Game is not { } game || cardBase is null || slot < 0)
        {
            return;
        }
        cardBase.SetHighlight(IsHighlighted(newState, move, player));

        int seat = GetHandIndex(oldState, slot);
        int board = Array.IndexOf(newState.Table, slot);

        // Every board card dealt so far is placed again; only the new ones move.
        if (move is DealTable && board >= 0)
        {
            cardBase.SetShown(true, animate);
            cardBase.SetStack(game.Table[board], 0, animate);
        }
        // The hands still in show at the showdown.
        if (move is Showdown && seat >= 0 && newState.Status[seat] != TexasHoldEm.PlayerStatus.Folded)
        {
            cardBase.SetShown(true, animate);
        }
        // A folded hand goes back onto the deck, unseen.
        if (move is Fold && HandContainsSlot(oldState, oldState.CurrentPlayer, slot) && game.Deck is { } deck)
        {
            cardBase.SetShown(false, animate);
            cardBase.SetStack(deck, 0, animate);
        }
    }

    /// <summary>
    /// White when the card is one of those making the highlighted seat's hand kind; outside that
    /// seat's cards, or with no seat to highlight, only face-down cards stay white.
    /// </summary>
    private bool IsHighlighted(TexasHoldEm state, Move move, int player)
    {
        int highlighted = HighlightedSeat(state, move, player);
        if (highlighted < 0 || !BigHandContainsSlot(state, highlighted, slot))
        {
            return !cardBase!.Shown;
        }
        string? name = state.GetBestHand(highlighted, out Card[]? best, out _);
        if (best is null)
        {
            return !cardBase!.Shown;
        }
        int main = Math.Min(HandMainLength(name), best.Length);
        for (int i = 0; i < main; i++)
        {
            if (best[i] == card)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The seat whose hand the table points out after the move, -1 for none.</summary>
    private static int HighlightedSeat(TexasHoldEm state, Move move, int player)
    {
        // The winner of the pot level just paid.
        if (move is TakePot take)
        {
            return take.winners.Length > 0 ? take.winners[0] : -1;
        }
        // The winner of the pot level about to be paid.
        if (move is DeclareWinner)
        {
            TakePot? next = state.Moves.OfType<TakePot>().FirstOrDefault();
            return next is { winners.Length: > 0 } ? next.winners[0] : -1;
        }
        if (player >= 0)
        {
            return state.Status[player] == TexasHoldEm.PlayerStatus.Folded ? -1 : player;
        }
        // Watching computers only: the best hand at the table so far, folded or not.
        int bestSeat = 0;
        uint bestCode = 0;
        for (int seat = 0; seat < state.Players; seat++)
        {
            state.GetBestHand(seat, out _, out uint code);
            if (code > bestCode)
            {
                bestCode = code;
                bestSeat = seat;
            }
        }
        return bestSeat;
    }
}
