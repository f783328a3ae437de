/*
 * Discards are identified by slot alone; the safe flag, set when the card's rank is no higher than
 * its colour's pile, only changes the playout weight.
 */
using System.Globalization;
using ismcts;

namespace ismcts_games.Hanabi;

/// <summary>Throws the card in a slot away for an information token; playouts prefer cards already played.</summary>
public sealed class Discard(int slot, bool safeToDiscard) : Move
{
    private static readonly Discard[] shared = BuildShared();

    public readonly int slot = slot;
    private readonly bool safeToDiscard = safeToDiscard;

    protected override string GetMoveID() => "discard_" + slot.ToString(CultureInfo.InvariantCulture);

    public override string PrivateNamePrior => "Discard " + slot.ToString(CultureInfo.InvariantCulture);

    public override double Heuristic => safeToDiscard ? 99 : 0.01;

    /// <summary>
    /// Each slot has two neighbouring entries: slot 7 gives index 14, or 15 when safe. The unsigned
    /// cast makes a negative slot huge, so one comparison sends everything outside 0 to 49 to a new
    /// object.
    /// </summary>
    internal static Discard Of(int slot, bool safeToDiscard) =>
        (uint)slot < Hanabi.SLOTS ? shared[slot * 2 + (safeToDiscard ? 1 : 0)] : new Discard(slot, safeToDiscard);

    private static Discard[] BuildShared()
    {
        var moves = new Discard[Hanabi.SLOTS * 2];
        for (int slot = 0; slot < Hanabi.SLOTS; slot++)
        {
            moves[slot * 2] = new Discard(slot, false);
            moves[slot * 2 + 1] = new Discard(slot, true);
        }
        return moves;
    }
}
