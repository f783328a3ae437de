using System.Globalization;
using ismcts;

namespace ismcts_games.TexasHoldEm;

/// <summary>
/// Pays one level of the pot: up to <see cref="stake"/> chips from every seat's stake, shared by
/// the <see cref="winners"/>. A folded seat named alone takes back a stake nobody matched.
/// The table makes this step by itself.
/// </summary>
public sealed class TakePot(int stake, int[] winners) : Move
{
    public readonly int stake = stake;
    public readonly int[] winners = winners;

    protected override string GetMoveID() =>
        "take_pot_" + stake.ToString(CultureInfo.InvariantCulture) + "_" +
        string.Join(",", winners.Select(w => w.ToString(CultureInfo.InvariantCulture)));

    public override string PrivateNamePrior => "Take Pot";

    public override bool IsEnvironmentMove => true;
}
