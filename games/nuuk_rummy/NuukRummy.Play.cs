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
        Joker = Deck[0];
        Deck.RemoveAt(0);
        RevealCandidateToAll(Joker);
        turn = (Dealer + 1) % players;
    }

    /// <summary>The candidate's rank becomes wild, and the stock is shuffled.</summary>
    private void AcceptCandidate()
    {
        // The reshuffle depends only on the seed and the stock's order at this moment: one draw
        // per card from the top, then a stable sort by draw, done in place as playouts reach it.
        var random = new SeededRandom(seed + ReshuffleSeedOffset);
        int n = Deck.Count;
        Span<double> keys = n <= MaxStock ? stackalloc double[MaxStock] : new double[n];
        Span<int> slots = n <= MaxStock ? stackalloc int[MaxStock] : new int[n];
        for (int i = 0; i < n; i++)
        {
            keys[i] = random.NextDouble();
            slots[i] = Deck[i];
        }
        for (int i = 1; i < n; i++)
        {
            double key = keys[i];
            int slot = slots[i];
            int j = i - 1;
            for (; j >= 0 && keys[j] > key; j--)
            {
                keys[j + 1] = keys[j];
                slots[j + 1] = slots[j];
            }
            keys[j + 1] = key;
            slots[j + 1] = slot;
        }
        for (int i = 0; i < n; i++)
        {
            Deck[i] = slots[i];
        }
        ForgetStockOrder();
        jokerRank = cards[Joker].rank;
        turn = (Dealer + 1) % players;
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
        Deck.Add(Joker);
        Joker = -1;
    }

    /// <summary>The drawer alone sees the card. A draw never passes the turn.</summary>
    private void DrawFromDeck()
    {
        CheckDeckEmpty();
        // Seven seats or fewer always leave a card to draw; a layout typed in wrongly may not.
        if (Deck.Count == 0)
        {
            return;
        }
        int slot = Deck[0];
        Deck.RemoveAt(0);
        Hands[turn].Add(slot);
        RevealDrawnCard(turn, slot);
        CalculateMelds(turn);
    }

    /// <summary>The card was in plain view on the pile, so nobody learns anything.</summary>
    private void DrawFromPile(int player)
    {
        // An empty pile has nothing to take.
        if ((uint)player >= (uint)players || Discards[player].Count == 0)
        {
            return;
        }
        List<int> pile = Discards[player];
        int slot = pile[^1];
        pile.RemoveAt(pile.Count - 1);
        Hands[turn].Add(slot);
        CalculateMelds(turn);
    }

    private void DiscardCard(Card card)
    {
        int slot = SlotInHand(turn, card);
        // A card the seat does not hold changes nothing.
        if (slot < 0)
        {
            return;
        }
        Discards[turn].Add(slot);
        Hands[turn].Remove(slot);
        RevealDiscard(turn, slot);
        turn = NextTurn;
    }

    /// <summary>An empty stock is rebuilt from the discard piles, lowest seat first, each bottom card first, unshuffled.</summary>
    private void CheckDeckEmpty()
    {
        if (Deck.Count > 0)
        {
            return;
        }
        foreach (List<int> pile in Discards)
        {
            Deck.AddRange(pile);
            pile.Clear();
        }
        ForgetStockOrder();
    }

    private int SlotInHand(int seat, Card card)
    {
        foreach (int slot in Hands[seat])
        {
            if (cards[slot] == card)
            {
                return slot;
            }
        }
        return -1;
    }
}
