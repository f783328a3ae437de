using ismcts_games.Shared.French;

namespace Games.TexasHoldEm.Tests.Reference;

/// <summary>
/// Five cards of one suit; with <see cref="straight"/>, five consecutive values of one suit,
/// the ace counting low too for the five-high straight flush.
/// </summary>
internal sealed class Flush(int rank, string name, bool straight) : Hand(rank, name)
{
    private readonly bool straight = straight;

    public override uint Check(ReadOnlySpan<Card> aceHighSorted, ReadOnlySpan<int> aceHighSortedRanks, ReadOnlySpan<Card> suitSorted)
    {
        int start = 0;
        int length = 0;
        for (int i = 0; i < suitSorted.Length; i++)
        {
            Card card = suitSorted[i];
            if (Continues(suitSorted, i))
            {
                length++;
            }
            else
            {
                start = i;
                length = 1;
            }
            // Within a suit values descend, so the first five found are the suit's best.
            if (length == 5)
            {
                return straight
                    ? RunCode(Value(suitSorted[start]))
                    : Code(Value(suitSorted[start]), Value(suitSorted[start + 1]), Value(suitSorted[start + 2]),
                        Value(suitSorted[start + 3]), Value(suitSorted[start + 4]));
            }
            // Five, four, three, two of a suit and that suit's ace make the lowest straight flush.
            if (straight && length == 4 && Value(card) == 2 && HoldsAce(aceHighSorted, card.suit))
            {
                return RunCode(5);
            }
        }
        return 0;
    }

    /// <summary>The card at <paramref name="i"/> extends the run of the card before it.</summary>
    private bool Continues(ReadOnlySpan<Card> suitSorted, int i)
    {
        if (i == 0)
        {
            return false;
        }
        Card previous = suitSorted[i - 1];
        Card card = suitSorted[i];
        // Blanks form no run, and a run keeps to one suit.
        if (card.suit != previous.suit || card.suit == Suit.None)
        {
            return false;
        }
        return !straight || Value(card) == Value(previous) - 1;
    }

    private static bool HoldsAce(ReadOnlySpan<Card> cards, Suit suit)
    {
        foreach (Card card in cards)
        {
            if (card.rank == Rank.Ace && card.suit == suit)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Picks from the most common suit alone, so that a card of another suit with an equal value
    /// is never taken into the hand.
    /// </summary>
    public override bool Check(uint code, ReadOnlySpan<Card> cards, out Card[]? hand)
    {
        if (!IsActive(code))
        {
            hand = null;
            return false;
        }
        Suit best = Suit.None;
        int bestCount = 0;
        foreach (Suit suit in SuitExtensions.MainSuits)
        {
            int count = 0;
            foreach (Card card in cards)
            {
                if (card.suit == suit)
                {
                    count++;
                }
            }
            if (count > bestCount)
            {
                best = suit;
                bestCount = count;
            }
        }
        Span<Card> suited = cards.Length <= 16 ? stackalloc Card[cards.Length] : new Card[cards.Length];
        for (int i = 0; i < cards.Length; i++)
        {
            suited[i] = cards[i].suit == best ? cards[i] : default;
        }
        return base.Check(code, suited, out hand);
    }
}
