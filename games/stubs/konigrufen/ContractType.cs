namespace ismcts_games.Konigrufen;

/// <summary>Whether the declarer wants points and tricks or to avoid them.</summary>
public enum ContractType
{
    Positive = 0,
    Negative = 1,
}
