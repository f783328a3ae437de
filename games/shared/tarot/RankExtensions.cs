using System.Collections.Immutable;
using System.Globalization;

namespace ismcts_games.Shared.Tarot;

public static class RankExtensions
{
    /// <summary>"00" to "21", built once so that naming a trump allocates nothing.</summary>
    public static readonly ImmutableArray<string> TrumpSymbols =
        [.. Enumerable.Range(0, 22).Select(i => CalculateTrumpSymbol((Rank)i))];

    /// <summary>The trump's number with two digits, "01" to "21".</summary>
    public static string GetTrumpSymbol(this Rank rank) =>
        (uint)rank < (uint)TrumpSymbols.Length ? TrumpSymbols[(int)rank] : CalculateTrumpSymbol(rank);

    public static string CalculateTrumpSymbol(this Rank rank) =>
        ((int)rank).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The face cards by letter (V, C, D, R), every other rank by its number.</summary>
    public static string GetSuitSymbol(this Rank rank) => rank switch
    {
        Rank.Eleven => "V",
        Rank.Twelve => "C",
        Rank.Thirteen => "D",
        Rank.Fourteen => "R",
        _ => ((int)rank).ToString(CultureInfo.InvariantCulture),
    };
}
