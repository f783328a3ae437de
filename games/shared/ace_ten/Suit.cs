namespace ismcts_games.Shared.AceTen;

/// <summary>The four suits, numbered from the lowest in the bidding (Diamonds) to the highest (Clubs).</summary>
public enum Suit : byte
{
    None = 0,
    Diamonds = 1,
    Hearts = 2,
    Spades = 3,
    Clubs = 4,
}
