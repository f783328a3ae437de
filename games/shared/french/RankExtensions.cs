using System.Collections.Immutable;

namespace ismcts_games.Shared.French;

public static class RankExtensions
{
    /// <summary>Two up to King, then the Ace on top.</summary>
    public static readonly ImmutableArray<Rank> aceHigh =
    [
        Rank.Two, Rank.Three, Rank.Four, Rank.Five, Rank.Six, Rank.Seven, Rank.Eight,
        Rank.Nine, Rank.Ten, Rank.Jack, Rank.Queen, Rank.King, Rank.Ace,
    ];

    /// <summary>Ace up to King.</summary>
    public static readonly ImmutableArray<Rank> aceLow =
    [
        Rank.Ace, Rank.Two, Rank.Three, Rank.Four, Rank.Five, Rank.Six, Rank.Seven,
        Rank.Eight, Rank.Nine, Rank.Ten, Rank.Jack, Rank.Queen, Rank.King,
    ];

    private static readonly string[] symbols = ["", "A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    /// <summary>The rank's number, the Ace counting 14 when it ranks above the King.</summary>
    public static int GetValue(this Rank rank, bool useAceHigh) =>
        useAceHigh && rank == Rank.Ace ? 14 : (int)rank;

    /// <summary>"A", "2" .. "10", "J", "Q", "K"; empty for None and for values that are no rank.</summary>
    public static string GetSymbol(this Rank rank) =>
        (uint)rank < (uint)symbols.Length ? symbols[(int)rank] : "";
}
