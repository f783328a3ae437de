namespace ismcts_games.FrenchTarot;

public static class BidExtensions
{
    /// <summary>Every bid a seat can make, weakest first: the order the bidding list offers them.</summary>
    public static readonly Bid[] bids = [Bid.Prise, Bid.Garde, Bid.GardeSans, Bid.GardeContre];

    /// <summary>Only the two strongest contracts leave the chien untouched.</summary>
    public static bool DoesDeclarerTakeChienne(this Bid bid) => bid is not (Bid.GardeSans or Bid.GardeContre);

    /// <summary>Against a Garde Contre the chien counts for the opponents.</summary>
    public static bool DoesDeclarerScoreChienne(this Bid bid) => bid != Bid.GardeContre;

    public static int GetMultiplier(this Bid bid) => bid switch
    {
        Bid.Garde => 2,
        Bid.GardeSans => 4,
        Bid.GardeContre => 6,
        _ => 1,
    };

    public static string GetName(this Bid bid) => bid switch
    {
        Bid.None => "None",
        Bid.Prise => "Prise",
        Bid.Garde => "Garde",
        Bid.GardeSans => "Garde Sans",
        Bid.GardeContre => "Garde Contre",
        _ => "",
    };
}
