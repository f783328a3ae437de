namespace CardTable.Art;

/// <summary>The four French suits, on both the 52-card and the tarot pack.</summary>
public enum Suit
{
    Clubs,
    Diamonds,
    Hearts,
    Spades,
}
