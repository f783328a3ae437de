using French = ismcts_games.Shared.French;
using AceTen = ismcts_games.Shared.AceTen;

namespace ismcts_external.Shared;

/// <summary>
/// The card questions of external play. The options travel to the screen's card picker; the
/// typed cards need not be among them. A list with a word that is no card is refused with a
/// line naming that word and asked for again, and nothing is taken from it.
/// </summary>
public static class Helper
{
    private const string EnterCards = "Enter cards: ";

    /// <summary>Typed cards of any French deck, jokers included.</summary>
    public static Queue<French.Card> GetFrenchCards(string prompt, IEnumerable<French.Card> options) =>
        GetFrenchCards(prompt, options, null);

    /// <summary>Typed cards of the game's deck; a card outside it is refused like a word that is no card.</summary>
    public static Queue<French.Card> GetFrenchCards(string prompt, IEnumerable<French.Card> options, ICollection<French.Card>? deck)
    {
        French.Card[] offered = [.. options];
        bool jokers = deck is null || deck.Any(card => card.suit == French.Suit.Joker);
        Game.WriteLine(prompt, "french_cards_prompt");
        while (true)
        {
            Game.Write(EnterCards, "french_cards");
            string answer = Answer("french_cards", offered);
            if (CardWords.TryReadFrench(answer, deck, out List<French.Card> cards, out string? badWord))
            {
                return new Queue<French.Card>(cards);
            }
            Game.WriteLine(Refusal(badWord, "a, 2-9, t, j, q, k", "h, d, s, c", jokers ? ", or joker1" : string.Empty), "cards_refused");
        }
    }

    public static Queue<AceTen.Card> GetAceTenCards(string prompt, IEnumerable<AceTen.Card> options) =>
        GetAceTenCards(prompt, options, null);

    /// <summary>Typed cards of the game's deck; a card outside it is refused like a word that is no card.</summary>
    public static Queue<AceTen.Card> GetAceTenCards(string prompt, IEnumerable<AceTen.Card> options, ICollection<AceTen.Card>? deck)
    {
        AceTen.Card[] offered = [.. options];
        Game.WriteLine(prompt, "aceten_cards_prompt");
        while (true)
        {
            Game.Write(EnterCards, "aceten_cards");
            string answer = Answer("aceten_cards", offered);
            if (CardWords.TryReadAceTen(answer, deck, out List<AceTen.Card> cards, out string? badWord))
            {
                return new Queue<AceTen.Card>(cards);
            }
            Game.WriteLine(Refusal(badWord, "a, 7-9, t, j, q, k", "d, h, s, c", string.Empty), "cards_refused");
        }
    }

    /// <summary>Without a listener there is nobody to ask, which the step cannot get past.</summary>
    private static string Answer(string identifier, object options) =>
        Game.ReadLine(identifier, options) ?? throw new InvalidOperationException("No answer to the card question.");

    private static string Refusal(string? badWord, string ranks, string suits, string extra) =>
        "\"" + badWord + "\" is not a card. Type a rank (" + ranks + ") and a suit (" + suits + ")" + extra
        + ", separated by spaces, for example th for the ten of hearts.";
}
