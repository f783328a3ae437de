using System.Collections.Immutable;

namespace ismcts_games.CallAceWhist;

/// <summary>The columns of the bid table. A value that is no bid behaves as None throughout.</summary>
public static class BidExtensions
{
    public static readonly ImmutableArray<BidValue> soloGames = [BidValue.Solo, BidValue.PureSolo, BidValue.Open, BidValue.PureOpen];

    public static readonly ImmutableArray<BidValue> openGames = [BidValue.Open, BidValue.PureOpen];

    private static readonly string[] simpleNames = ["7", "8", "9", "10", "11", "12", "13", "Solo", "Pure Solo", "Open", "Pure Open"];

    private static readonly int[] points = [1, 2, 3, 4, 5, 6, 7, 3, 4, 5, 6];

    public static bool IsSolo(this BidValue bid) => soloGames.Contains(bid);

    public static bool IsOpen(this BidValue bid) => openGames.Contains(bid);

    public static string GetSimpleName(this BidValue bid) =>
        (uint)bid < (uint)simpleNames.Length ? simpleNames[(int)bid] : "";

    /// <summary>Tricks the declaring side needs: seven to thirteen, none for a solo contract.</summary>
    public static int GetMinAcceptable(this BidValue bid) =>
        bid is >= BidValue.Seven and <= BidValue.Thirteen ? (int)bid + 7 : 0;

    /// <summary>Tricks the declaring side may take: one in Solo and Open, none in the pure ones.</summary>
    public static int GetMaxAcceptable(this BidValue bid) => bid switch
    {
        BidValue.Solo or BidValue.Open => 1,
        BidValue.PureSolo or BidValue.PureOpen => 0,
        _ => 13,
    };

    /// <summary>What the contract is worth in the settlement.</summary>
    internal static int GetPoints(this BidValue bid) =>
        (uint)bid < (uint)points.Length ? points[(int)bid] : 0;
}
