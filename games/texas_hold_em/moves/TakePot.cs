using System.Globalization;
using System.Numerics;
using ismcts;

namespace ismcts_games.TexasHoldEm;

/// <summary>
/// Pays one level of the pot: up to <see cref="stake"/> chips from every seat's stake, shared by
/// the <see cref="winners"/>. A folded seat named alone takes back a stake nobody matched.
/// The table makes this step by itself.
/// </summary>
public sealed class TakePot(int stake, int[] winners) : Move
{
    /// <summary>Stakes up to this many chips, the whole of a match's chips, get shared moves.</summary>
    private const int SharedStakes = TexasHoldEm.PLAYERS * TexasHoldEm.STARTING_CHIPS;

    /// <summary>By stake and set of winners, the step offered alone, built when first needed.</summary>
    private static readonly Move[]?[] offers = new Move[(SharedStakes + 1) << TexasHoldEm.PLAYERS][];

    public readonly int stake = stake;
    public readonly int[] winners = winners;

    /// <summary>
    /// The step paying the stake to the seats of the mask (bit s for seat s), named in seat order.
    /// Shared between deals and threads, so a playout's showdown builds neither move nor identifier.
    /// </summary>
    internal static Move[] Offer(int stake, int winnerMask)
    {
        if ((uint)stake > SharedStakes)
        {
            return [Build(stake, winnerMask)];
        }
        int index = (stake << TexasHoldEm.PLAYERS) | winnerMask;
        Move[]? offer = Volatile.Read(ref offers[index]);
        if (offer is not null)
        {
            return offer;
        }
        // Two threads may build the same step at once; both copies are the same move, one is kept.
        Move[] built = [Build(stake, winnerMask)];
        return Interlocked.CompareExchange(ref offers[index], built, null) ?? built;
    }

    private static TakePot Build(int stake, int winnerMask)
    {
        var winners = new int[BitOperations.PopCount((uint)winnerMask)];
        int n = 0;
        for (int seat = 0; seat < TexasHoldEm.PLAYERS; seat++)
        {
            if ((winnerMask & (1 << seat)) != 0)
            {
                winners[n++] = seat;
            }
        }
        return new TakePot(stake, winners);
    }

    protected override string GetMoveID() =>
        "take_pot_" + stake.ToString(CultureInfo.InvariantCulture) + "_" +
        string.Join(",", winners.Select(w => w.ToString(CultureInfo.InvariantCulture)));

    public override string PrivateNamePrior => "Take Pot";

    public override bool IsEnvironmentMove => true;
}
