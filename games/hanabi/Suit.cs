namespace ismcts_games.Hanabi;

/// <summary>The five colours of the fireworks.</summary>
public enum Suit : byte
{
    None = 0,
    Blue = 1,
    Green = 2,
    Yellow = 3,
    Red = 4,
    White = 5,
}
