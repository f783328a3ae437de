/*
 * Maps a rank to its symbol and card points through two independent switches. Points don't follow
 * the enum's order: Ten scores 10, King only 4.
 */
namespace ismcts_games.Shared.AceTen;

public static class RankExtensions
{
    /// <summary>
    /// None and undefined values give an empty string; Ten alone gives two characters.
    /// </summary>
    public static string GetSymbol(this Rank rank) => rank switch
    {
        Rank.Seven => "7",
        Rank.Eight => "8",
        Rank.Nine => "9",
        Rank.Ten => "10",
        Rank.Jack => "J",
        Rank.Queen => "Q",
        Rank.King => "K",
        Rank.Ace => "A",
        _ => "",
    };

    /// <summary>Card points of a rank; the whole deck is worth 120.</summary>
    public static int GetPointValue(this Rank rank) => rank switch
    {
        Rank.Ten => 10,
        Rank.Jack => 2,
        Rank.Queen => 3,
        Rank.King => 4,
        Rank.Ace => 11,
        _ => 0,
    };
}
