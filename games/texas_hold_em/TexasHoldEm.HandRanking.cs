using ismcts_games.Shared.French;

namespace ismcts_games.TexasHoldEm;

/// <summary>
/// Ranks a seat's best five cards out of its hole cards and the board as one score code: a larger
/// code is the better hand, equal codes tie. Cards not dealt yet take part as blank cards.
/// </summary>
public sealed partial class TexasHoldEm
{
    /// <summary>The score code of the cards (blanks allowed); every kind of hand is tried, the best first.</summary>
    public static uint GetHandScore(Card[] cards) => GetHandScore(cards.AsSpan());

    private static uint GetHandScore(ReadOnlySpan<Card> cards)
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

    /// <summary>
    /// The name of the best hand among the cards, its five cards in the order of the code (the
    /// cards that make the kind first, then the kickers; empty cards where fewer are known) and its code.
    /// </summary>
    public static string? GetBestHand(Card[] fullHand, out Card[]? hand, out uint code)
    {
        code = GetHandScore(fullHand);
        foreach (Hand kind in Hand.Hands)
        {
            if (kind.Check(code, fullHand, out hand))
            {
                return kind.Name;
            }
        }
        hand = null;
        return null;
    }

    /// <summary>The seat's best hand from its hole cards and the board dealt so far, as the table shows it.</summary>
    public string? GetBestHand(int player, out Card[]? hand, out uint code) =>
        GetBestHand(GetHandCards(player), out hand, out code);

    /// <summary>The seat's seven cards: hole cards, then board, a blank card wherever none has been dealt.</summary>
    private Card[] GetHandCards(int player)
    {
        var cards = new Card[HAND_ROW];
        for (int i = 0; i < HAND_ROW; i++)
        {
            int slot = Hands[player, i];
            cards[i] = slot < 0 ? default : Cards[slot];
        }
        return cards;
    }

    private uint GetHandScore(int player) => GetHandScore(GetHandCards(player));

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
