namespace ismcts_games.CallAceWhist;

/// <summary>
/// Seven to Thirteen promise that many tricks for the declaring side; the four solo values are
/// contracts to lose, played alone. None is the empty bid.
/// </summary>
public enum BidValue
{
    Seven = 0,
    Eight = 1,
    Nine = 2,
    Ten = 3,
    Eleven = 4,
    Twelve = 5,
    Thirteen = 6,
    Solo = 7,
    PureSolo = 8,
    Open = 9,
    PureOpen = 10,
    None = 11,
}
