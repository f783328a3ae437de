using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.NuukRummy;

/// <summary>How each move changes the deal. Moves are not validated: callers take them from Moves.</summary>
public sealed partial class NuukRummy
{
    /// <summary>Offset of the stock's reshuffle seed from the deal's seed.</summary>
    private const int ReshuffleSeedOffset = 5;

    /// <summary>The most cards a stock of one deck can hold.</summary>
    private const int MaxStock = 52;

    protected override void MakeMove(Move move)
    {
        ForgetViews();
        switch (move)
        {
            case RevealJoker:
                RevealCandidate();
                break;
            case AcceptJoker:
                AcceptCandidate();
                break;
            case RejectJoker:
                RejectCandidate();
                break;
            case DrawDeck:
                DrawFromDeck();
                break;
            case DrawDicard draw:
                DrawFromPile(draw.player);
                break;
            case Discard discard:
                DiscardCard(discard.card);
                break;
            case Knock:
                EndGame(turn);
                break;
        }
    }

    /// <summary>The top card of the stock is turned up and offered from the seat after the dealer.</summary>
    private void RevealCandidate()
    {
        Joker = places.TakeStockTop();
        RevealCandidateToAll(Joker);
        turn = (Dealer + 1) % players;
    }

    /// <summary>The candidate's rank becomes wild, and the stock is shuffled.</summary>
    private void AcceptCandidate()
    {
        int n = places.StockCount;
        int[] order = ReshuffleOrder(seed + ReshuffleSeedOffset, n);
        Span<int> slots = n <= MaxStock ? stackalloc int[MaxStock] : new int[n];
        Span<int> shuffled = n <= MaxStock ? stackalloc int[MaxStock] : new int[n];
        places.ReadStock(slots);
        for (int i = 0; i < n; i++)
        {
            shuffled[i] = slots[order[i]];
        }
        places.WriteStock(shuffled[..n]);
        ForgetStockOrder();
        jokerRank = cards[Joker].rank;
        turn = (Dealer + 1) % players;
    }

    /// <summary>Which depth of the stock ends up at each depth after the reshuffle, for a seed and a stock size.</summary>
    private sealed class Reshuffle
    {
        public int seed;
        public int size = -1;
        public int[] order = [];
    }

    /// <summary>The order depends on nothing but the seed and the size, so a thread keeps the last one it worked out.</summary>
    [ThreadStatic]
    private static Reshuffle? lastReshuffle;

    /// <summary>
    /// One draw per card from the top of the stock, then a stable sort by draw: the depths of the
    /// stock in their new order.
    /// </summary>
    private static int[] ReshuffleOrder(int seed, int n)
    {
        Reshuffle last = lastReshuffle ??= new Reshuffle();
        if (last.size == n && last.seed == seed)
        {
            return last.order;
        }
        var random = new SeededRandom(seed);
        var keys = new double[n];
        var order = new int[n];
        for (int i = 0; i < n; i++)
        {
            keys[i] = random.NextDouble();
            order[i] = i;
        }
        for (int i = 1; i < n; i++)
        {
            double key = keys[i];
            int depth = order[i];
            int j = i - 1;
            for (; j >= 0 && keys[j] > key; j--)
            {
                keys[j + 1] = keys[j];
                order[j + 1] = order[j];
            }
            keys[j + 1] = key;
            order[j + 1] = depth;
        }
        last.seed = seed;
        last.size = n;
        last.order = order;
        return order;
    }

    /// <summary>A refusal passes the offer on; the dealer's sends the candidate under the stock.</summary>
    private void RejectCandidate()
    {
        if (turn != Dealer)
        {
            turn = NextTurn;
            return;
        }
        // The dealer turns up the next card.
        places.AddStockBottom(Joker);
        Joker = -1;
    }

    /// <summary>The drawer alone sees the card. A draw never passes the turn.</summary>
    private void DrawFromDeck()
    {
        CheckDeckEmpty();
        // Seven seats or fewer always leave a card to draw; a layout typed in wrongly may not.
        if (places.StockCount == 0)
        {
            return;
        }
        int slot = places.TakeStockTop();
        places.AddToHand(turn, slot);
        RevealDrawnCard(turn, slot);
        LayoutOf(turn);
    }

    /// <summary>The card was in plain view on the pile, so nobody learns anything.</summary>
    private void DrawFromPile(int player)
    {
        // An empty pile has nothing to take.
        if ((uint)player >= (uint)players || places.PileCount(player) == 0)
        {
            return;
        }
        int slot = places.PopPile(player);
        places.AddToHand(turn, slot);
        LayoutOf(turn);
    }

    private void DiscardCard(Card card)
    {
        int slot = SlotInHand(turn, card);
        // A card the seat does not hold changes nothing.
        if (slot < 0)
        {
            return;
        }
        places.PushPile(turn, slot);
        places.RemoveFromHand(turn, slot);
        RevealDiscard(turn, slot);
        turn = NextTurn;
    }

    /// <summary>An empty stock is rebuilt from the discard piles, lowest seat first, each bottom card first, unshuffled.</summary>
    private void CheckDeckEmpty()
    {
        if (places.StockCount > 0)
        {
            return;
        }
        Span<int> pile = stackalloc int[MaxStock];
        for (int seat = 0; seat < players; seat++)
        {
            int n = places.Pile(seat, pile);
            for (int i = 0; i < n; i++)
            {
                places.AddStockBottom(pile[i]);
            }
            places.ClearPile(seat);
        }
        ForgetStockOrder();
    }

    private int SlotInHand(int seat, Card card)
    {
        foreach (byte place in places.HandPlaces(seat))
        {
            if (DealPlaces.IsSlot(place) && cards[place] == card)
            {
                return place;
            }
        }
        return -1;
    }
}
