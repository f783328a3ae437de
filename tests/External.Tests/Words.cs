/*
 * Writes a card as one character for the rank and one for the suit, such as "ah" for the ace of
 * hearts, and joins several with spaces. The two decks have their own card types and number their
 * suits differently, so each has its own overloads and suit string.
 */
using French = ismcts_games.Shared.French;
using AceTen = ismcts_games.Shared.AceTen;

namespace External.Tests;

/// <summary>The word a player types for a card, as the screen's card picker submits it.</summary>
internal static class Words
{
    public static string Of(French.Card card)
    {
        if (card.suit == French.Suit.Joker)
        {
            return "joker" + ((int)card.rank).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // Ten needs a letter because the fallback can make only a single digit: a rank value of 7
        // gives '7'.
        char rank = card.rank switch
        {
            French.Rank.Ace => 'a',
            French.Rank.Ten => 't',
            French.Rank.Jack => 'j',
            French.Rank.Queen => 'q',
            French.Rank.King => 'k',
            _ => (char)('0' + (int)card.rank),
        };
        // Suit values count from 1: here 1 is 'h' and 2 is 'd', while the AceTen string has these
        // two the other way round.
        return rank.ToString() + "hdsc"[(int)card.suit - 1];
    }

    public static string Of(AceTen.Card card)
    {
        char rank = card.rank switch
        {
            AceTen.Rank.Ace => 'a',
            AceTen.Rank.Ten => 't',
            AceTen.Rank.Jack => 'j',
            AceTen.Rank.Queen => 'q',
            AceTen.Rank.King => 'k',
            _ => (char)('0' + (int)card.rank),
        };
        return rank.ToString() + "dhsc"[(int)card.suit - 1];
    }

    public static string Of(IEnumerable<French.Card> cards) => string.Join(" ", cards.Select(Of));

    public static string Of(IEnumerable<AceTen.Card> cards) => string.Join(" ", cards.Select(Of));
}
