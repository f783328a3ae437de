namespace ismcts_games.Konigrufen;

/// <summary>Who plays with whom: the declarer alone against three, with a called partner, or every seat for itself.</summary>
public enum Partnership
{
    Trio = 0,
    Caller = 1,
    FFA = 2,
}
