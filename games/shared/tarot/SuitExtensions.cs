using System.Collections.Immutable;

namespace ismcts_games.Shared.Tarot;

public static class SuitExtensions
{
    /// <summary>The four plain suits in the order the bid evaluation walks them; not the deck's order.</summary>
    public static readonly ImmutableArray<Suit> MainSuits = [Suit.Hearts, Suit.Diamonds, Suit.Clubs, Suit.Spades];

    /// <summary>The suit's glyph; a trump has none, the Fool spells its name.</summary>
    public static string GetSymbol(this Suit suit) => suit switch
    {
        Suit.None => "-",
        Suit.Hearts => "\u2665",
        Suit.Diamonds => "\u2666",
        Suit.Spades => "\u2660",
        Suit.Clubs => "\u2663",
        Suit.Trump => "",
        Suit.Fool => "Fool",
        _ => "",
    };

    public static bool IsRed(this Suit suit) => suit is Suit.Hearts or Suit.Diamonds or Suit.Fool;
}
