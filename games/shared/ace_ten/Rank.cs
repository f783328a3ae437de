namespace ismcts_games.Shared.AceTen;

/// <summary>The ranks of the 32-card deck; the numbers leave 1 to 6 unused so that Ace is highest.</summary>
public enum Rank : byte
{
    None = 0,
    Seven = 7,
    Eight = 8,
    Nine = 9,
    Ten = 10,
    Jack = 11,
    Queen = 12,
    King = 13,
    Ace = 14,
}
