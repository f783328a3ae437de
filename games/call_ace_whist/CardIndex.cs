using ismcts_games.Shared.French;

namespace ismcts_games.CallAceWhist;

/// <summary>
/// Numbers the 55 cards by their compact code (1 to 63; jokers carry their number in the suit
/// bits), to look up per-card tables without hashing.
/// </summary>
internal static class CardIndex
{
    public const int Size = 64;

    public static readonly Card[] Deck = Card.GetDeck(0, CallAceWhist.JOKERS);

    /// <summary>The card's place in the tables, or -1 for the empty card and cards of no deck.</summary>
    public static int Of(Card card)
    {
        if (card.suit is Suit.None || card.suit > Suit.Joker || card.rank is <= Rank.None or > Rank.King)
        {
            return -1;
        }
        // Only the first three jokers have a code of their own.
        if (card.suit == Suit.Joker && card.rank > Rank.Three)
        {
            return -1;
        }
        return (int)card.GetCode(0);
    }

    /// <summary>One object per card of the deck, indexed by <see cref="Of"/>.</summary>
    public static T[] Build<T>(Func<Card, T> make)
    {
        var table = new T[Size];
        foreach (Card card in Deck)
        {
            table[Of(card)] = make(card);
        }
        return table;
    }
}
