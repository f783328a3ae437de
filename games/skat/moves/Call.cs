using System.Globalization;
using ismcts;

namespace ismcts_games.Skat;

/// <summary>A bid, named by its ladder index in the identifier and by its value to the player.</summary>
public sealed class Call(int bidIndex) : Move
{
    public readonly int bidIndex = bidIndex;

    private int Value => Bid.possibleBidValues[bidIndex];

    protected override string GetMoveID() => "call_" + bidIndex.ToString(CultureInfo.InvariantCulture);

    public override string PrivateNamePrior => "Call " + Value.ToString(CultureInfo.InvariantCulture);

    public override IEnumerable<string> AiComments => [Value.ToString(CultureInfo.InvariantCulture) + "?"];
}
