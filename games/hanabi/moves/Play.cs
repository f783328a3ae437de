using System.Globalization;
using ismcts;

namespace ismcts_games.Hanabi;

/// <summary>
/// Plays the card in a slot onto its colour's pile. Whether it fits, and whether it is a Five,
/// only steer playouts (a sure play is nearly always taken) and are no part of the identifier.
/// </summary>
public sealed class Play(int slot, bool canBePlayed, bool isFive) : Move
{
    private static readonly Play[] shared = BuildShared();

    public readonly int slot = slot;
    private readonly bool canBePlayed = canBePlayed;
    private readonly bool isFive = isFive;

    protected override string GetMoveID() => "play_" + slot.ToString(CultureInfo.InvariantCulture);

    public override string PrivateNamePrior => "Play " + slot.ToString(CultureInfo.InvariantCulture);

    public override double Heuristic => canBePlayed ? isFive ? 999999 : 999 : 0.01;

    /// <summary>One shared move per slot and weight, so identifiers are built once for every search.</summary>
    internal static Play Of(int slot, bool canBePlayed, bool isFive) =>
        (uint)slot < Hanabi.SLOTS ? shared[slot * 4 + (canBePlayed ? 2 : 0) + (isFive ? 1 : 0)] : new Play(slot, canBePlayed, isFive);

    private static Play[] BuildShared()
    {
        var moves = new Play[Hanabi.SLOTS * 4];
        for (int slot = 0; slot < Hanabi.SLOTS; slot++)
        {
            for (int kind = 0; kind < 4; kind++)
            {
                moves[slot * 4 + kind] = new Play(slot, (kind & 2) != 0, (kind & 1) != 0);
            }
        }
        return moves;
    }
}
