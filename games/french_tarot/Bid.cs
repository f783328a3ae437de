namespace ismcts_games.FrenchTarot;

/// <summary>The contracts, weakest first; a bid must be stronger than the one standing.</summary>
public enum Bid
{
    None = 0,
    Prise = 1,
    Garde = 2,
    GardeSans = 3,
    GardeContre = 4,
}
