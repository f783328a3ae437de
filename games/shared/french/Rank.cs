namespace ismcts_games.Shared.French;

/// <summary>A joker keeps its number in the rank: Ace for the first, Two for the second and so on.</summary>
public enum Rank : byte
{
    None = 0,
    Ace = 1,
    Two = 2,
    Three = 3,
    Four = 4,
    Five = 5,
    Six = 6,
    Seven = 7,
    Eight = 8,
    Nine = 9,
    Ten = 10,
    Jack = 11,
    Queen = 12,
    King = 13,
}
