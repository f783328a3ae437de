using System.Globalization;
using ismcts;

namespace ismcts_games.CallAceWhist;

/// <summary>Climbs the ladder to one bid; the seat becomes the declarer unless someone bids higher.</summary>
public sealed class BidMake(Bid bid) : Move
{
    public readonly Bid bid = bid;

    protected override string GetMoveID() => "bid_" + bid.bidValue + "_" + bid.attachment;

    public override string PrivateNamePrior =>
        "Bid " + bid.Name + " (" + bid.Value.ToString(CultureInfo.InvariantCulture) + " pts)";

    public override IEnumerable<string> AiComments => [bid.Name, "I'll go for " + bid.Name, "I can do " + bid.Name];
}
