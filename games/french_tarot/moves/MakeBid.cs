using System.Globalization;
using ismcts;

namespace ismcts_games.FrenchTarot;

/// <summary>Offers to play alone against the other three under a stronger contract than the one standing.</summary>
public sealed class MakeBid(Bid bid) : Move
{
    public readonly Bid bid = bid;

    private readonly string[] comments = [bid.GetName() + "."];

    protected override string GetMoveID() => "bid_" + bid;

    public override string PrivateNamePrior =>
        string.Format(CultureInfo.InvariantCulture, "Bid {0} (x{1})", bid.GetName(), bid.GetMultiplier());

    public override IEnumerable<string> AiComments => comments;
}
