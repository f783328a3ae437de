using System.Globalization;
using French = ismcts_games.Shared.French;
using AceTen = ismcts_games.Shared.AceTen;

namespace ismcts_external.Shared;

/// <summary>
/// Reads typed card lists. A word is a rank letter or digit followed by a suit letter ("ah",
/// "th", "9c"), or "joker" and its number for French jokers. What the user types comes from
/// outside, so a word that is not exactly a card refuses the whole list instead of guessing:
/// a wrong card recorded as knowledge would mislead the engine for the rest of the deal.
/// </summary>
public static class CardWords
{
    private static readonly char[] Separator = [' '];

    /// <summary>The cards of a French list in typed order; false with the first word that is no card.</summary>
    public static bool TryReadFrench(string? answer, out List<French.Card> cards, out string? badWord) =>
        TryReadFrench(answer, null, out cards, out badWord);

    /// <summary>
    /// The same for one game's deck: a card the deck does not hold (a joker where there are none)
    /// is as wrong as a word that is no card, since no slot of the game could hold it.
    /// </summary>
    public static bool TryReadFrench(string? answer, ICollection<French.Card>? deck, out List<French.Card> cards, out string? badWord)
    {
        cards = [];
        badWord = null;
        foreach (string word in Words(answer))
        {
            if (!TryFrench(word, out French.Card card) || (deck is not null && !deck.Contains(card)))
            {
                cards.Clear();
                badWord = word;
                return false;
            }
            cards.Add(card);
        }
        return true;
    }

    /// <summary>The cards of an Ace-Ten list in typed order; false with the first word that is no card of the 32-card deck.</summary>
    public static bool TryReadAceTen(string? answer, out List<AceTen.Card> cards, out string? badWord) =>
        TryReadAceTen(answer, null, out cards, out badWord);

    /// <summary>The same for one game's deck.</summary>
    public static bool TryReadAceTen(string? answer, ICollection<AceTen.Card>? deck, out List<AceTen.Card> cards, out string? badWord)
    {
        cards = [];
        badWord = null;
        foreach (string word in Words(answer))
        {
            if (!TryAceTen(word, out AceTen.Card card) || (deck is not null && !deck.Contains(card)))
            {
                cards.Clear();
                badWord = word;
                return false;
            }
            cards.Add(card);
        }
        return true;
    }

    /// <summary>Lower-case words; runs of spaces separate like one.</summary>
    private static string[] Words(string? answer) =>
        (answer ?? string.Empty).ToLowerInvariant().Split(Separator, StringSplitOptions.RemoveEmptyEntries);

    public static bool TryFrench(string word, out French.Card card)
    {
        card = default;
        // Jokers are numbered from 1 up to the most a French deck can hold.
        if (word.StartsWith("joker", StringComparison.Ordinal))
        {
            string number = word["joker".Length..];
            if (number.Length == 0 || !number.All(char.IsAsciiDigit)
                || !int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int joker)
                || joker < 1 || joker > French.Card.MaxJokers)
            {
                return false;
            }
            card = new French.Card((French.Rank)joker, French.Suit.Joker);
            return true;
        }
        // Exactly a rank and a suit: "10h" or "ah7s" are mistypes, not the ace of hearts.
        if (word.Length != 2)
        {
            return false;
        }
        French.Rank rank = word[0] switch
        {
            'a' or '1' => French.Rank.Ace,
            >= '2' and <= '9' => (French.Rank)(word[0] - '0'),
            't' or 'x' => French.Rank.Ten,
            'j' or 'b' => French.Rank.Jack,
            'q' or 'd' => French.Rank.Queen,
            'k' => French.Rank.King,
            _ => French.Rank.None,
        };
        French.Suit suit = word[1] switch
        {
            'h' => French.Suit.Hearts,
            'd' => French.Suit.Diamonds,
            's' => French.Suit.Spades,
            'c' => French.Suit.Clubs,
            _ => French.Suit.None,
        };
        if (rank == French.Rank.None || suit == French.Suit.None)
        {
            return false;
        }
        card = new French.Card(rank, suit);
        return true;
    }

    public static bool TryAceTen(string word, out AceTen.Card card)
    {
        card = default;
        // Exactly a rank and a suit of the 32-card deck; twos to sixes are not in it.
        if (word.Length != 2)
        {
            return false;
        }
        AceTen.Rank rank = word[0] switch
        {
            'a' or '1' => AceTen.Rank.Ace,
            >= '7' and <= '9' => (AceTen.Rank)(word[0] - '0'),
            't' or 'x' => AceTen.Rank.Ten,
            'j' or 'b' => AceTen.Rank.Jack,
            'q' or 'd' => AceTen.Rank.Queen,
            'k' => AceTen.Rank.King,
            _ => AceTen.Rank.None,
        };
        AceTen.Suit suit = word[1] switch
        {
            'd' => AceTen.Suit.Diamonds,
            'h' => AceTen.Suit.Hearts,
            's' => AceTen.Suit.Spades,
            'c' => AceTen.Suit.Clubs,
            _ => AceTen.Suit.None,
        };
        if (rank == AceTen.Rank.None || suit == AceTen.Suit.None)
        {
            return false;
        }
        card = new AceTen.Card(rank, suit);
        return true;
    }
}
