/*
 * Gives suits their glyphs and lists the four real ones from highest bid to lowest.
 */
namespace ismcts_games.Shared.AceTen;

public static class SuitExtensions
{
    /// <summary>
    /// One array serves every caller, so writing an element changes it for all.
    /// </summary>
    public static readonly Suit[] MainSuits = [Suit.Clubs, Suit.Spades, Suit.Hearts, Suit.Diamonds];

    public static string GetSymbol(this Suit suit) => suit switch
    {
        Suit.None => "-",
        Suit.Diamonds => "\u2666",
        Suit.Hearts => "\u2665",
        Suit.Spades => "\u2660",
        Suit.Clubs => "\u2663",
        _ => "",
    };
}
