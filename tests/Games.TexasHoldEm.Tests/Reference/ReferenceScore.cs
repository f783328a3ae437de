using ismcts_games.Shared.French;

namespace Games.TexasHoldEm.Tests.Reference;

/// <summary>
/// The hand scorer as it stood before the table-driven one: two sorts, then every kind tried in
/// turn. Kept as it was so that the fast scorer can be compared with it code for code.
/// </summary>
internal static class ReferenceScore
{
    /// <summary>The score code of the cards (blanks allowed); every kind of hand is tried, the best first.</summary>
    public static uint GetHandScore(Card[] cards) => GetHandScore(cards.AsSpan());

    public static uint GetHandScore(ReadOnlySpan<Card> cards)
    {
        int n = cards.Length;
        Span<Card> byValue = n <= 16 ? stackalloc Card[n] : new Card[n];
        Span<Card> bySuit = n <= 16 ? stackalloc Card[n] : new Card[n];
        Span<int> values = n <= 16 ? stackalloc int[n] : new int[n];
        SortByValue(cards, byValue);
        for (int i = 0; i < n; i++)
        {
            values[i] = byValue[i].rank.GetValue(true);
        }
        SortBySuit(cards, bySuit);
        foreach (Hand kind in Hand.Hands)
        {
            uint code = kind.Check(byValue, values, bySuit);
            if (code != 0)
            {
                return code;
            }
        }
        return 0;
    }

    /// <summary>Highest value first (ace 14, blank 0); equal values keep their order.</summary>
    private static void SortByValue(ReadOnlySpan<Card> cards, Span<Card> sorted)
    {
        for (int i = 0; i < cards.Length; i++)
        {
            Card card = cards[i];
            int value = card.rank.GetValue(true);
            int j = i;
            while (j > 0 && sorted[j - 1].rank.GetValue(true) < value)
            {
                sorted[j] = sorted[j - 1];
                j--;
            }
            sorted[j] = card;
        }
    }

    /// <summary>By suit number (blanks first), and within a suit highest value first; ties keep their order.</summary>
    private static void SortBySuit(ReadOnlySpan<Card> cards, Span<Card> sorted)
    {
        for (int i = 0; i < cards.Length; i++)
        {
            Card card = cards[i];
            int j = i;
            while (j > 0 && Before(card, sorted[j - 1]))
            {
                sorted[j] = sorted[j - 1];
                j--;
            }
            sorted[j] = card;
        }
    }

    private static bool Before(Card a, Card b) =>
        a.suit != b.suit ? a.suit < b.suit : a.rank.GetValue(true) > b.rank.GetValue(true);
}
