using System.Collections.Immutable;

namespace ismcts_games.Shared.French;

public static class SuitExtensions
{
    /// <summary>The four real suits; not the deck's order.</summary>
    public static readonly ImmutableArray<Suit> MainSuits = [Suit.Hearts, Suit.Diamonds, Suit.Clubs, Suit.Spades];

    /// <summary>The suit's glyph; "-" for None and Joker, empty for values that are no suit.</summary>
    public static string GetSymbol(this Suit suit) => suit switch
    {
        Suit.None => "-",
        Suit.Hearts => "\u2665",
        Suit.Diamonds => "\u2666",
        Suit.Spades => "\u2660",
        Suit.Clubs => "\u2663",
        Suit.Joker => "-",
        _ => "",
    };

    public static bool IsRed(this Suit suit) => suit is Suit.Hearts or Suit.Diamonds;
}
