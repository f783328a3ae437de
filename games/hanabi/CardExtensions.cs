namespace ismcts_games.Hanabi;

public static class CardExtensions
{
    /// <summary>"B", "G", "Y", "R", "W"; empty for anything that is no colour.</summary>
    public static string GetSymbol(this Suit suit) => suit switch
    {
        Suit.Blue => "B",
        Suit.Green => "G",
        Suit.Yellow => "Y",
        Suit.Red => "R",
        Suit.White => "W",
        _ => "",
    };
}
