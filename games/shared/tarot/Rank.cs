namespace ismcts_games.Shared.Tarot;

/// <summary>
/// In a plain suit One to Ten are the pips (One the ace), Eleven the jack, Twelve the knight,
/// Thirteen the queen and Fourteen the king; a trump's rank is its number; the Fool is One.
/// </summary>
public enum Rank : byte
{
    None = 0,
    One = 1,
    Two = 2,
    Three = 3,
    Four = 4,
    Five = 5,
    Six = 6,
    Seven = 7,
    Eight = 8,
    Nine = 9,
    Ten = 10,
    Eleven = 11,
    Twelve = 12,
    Thirteen = 13,
    Fourteen = 14,
    Fifteen = 15,
    Sixteen = 16,
    Seventeen = 17,
    Eighteen = 18,
    Nineteen = 19,
    Twenty = 20,
    TwentyOne = 21,
}
