using System.Globalization;
using ismcts;

namespace ismcts_games.OhHell;

/// <summary>A secret bid of the number of tricks the seat will take; the others learn only that it bid.</summary>
public sealed class Bid(int bid) : Move
{
    public readonly int bid = bid;

    protected override string GetMoveID() => "bid_" + bid.ToString(CultureInfo.InvariantCulture);

    public override string PrivateNamePrior => "Bid " + bid.ToString(CultureInfo.InvariantCulture);

    public override string PublicNameAfter => "Bid";
}
