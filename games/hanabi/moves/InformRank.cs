/*
 * Hints are prebuilt for each seat and rank, and Of looks them up, so listing moves reuses the
 * same objects.
 */
using System.Globalization;
using ismcts;

namespace ismcts_games.Hanabi;

/// <summary>Spends a token to show another seat which of its cards have a rank (possibly none).</summary>
public sealed class InformRank(Rank rank, int player) : Move
{
    private static readonly InformRank[] shared = BuildShared();

    public readonly Rank rank = rank;
    public readonly int player = player;

    protected override string GetMoveID() =>
        "inform_rank_" + player.ToString(CultureInfo.InvariantCulture) + "_" + rank;

    /// <summary>
    /// Seats count from 0 but are shown from 1: seat 2 reads as Player 3 here and stays 2 in the
    /// identifier.
    /// </summary>
    public override string PrivateNamePrior =>
        "Inform Player " + (player + 1).ToString(CultureInfo.InvariantCulture) + " of " + rank;

    /// <summary>
    /// Rank None has no entry, hence the minus one: seat 2 with Three gives 2 * 5 + 3 - 1 = 12.
    /// BuildShared must fill by the same formula.
    /// </summary>
    internal static InformRank Of(Rank rank, int player) =>
        (uint)player < Hanabi.PLAYERS && rank is >= Rank.One and <= Rank.Five
            ? shared[player * Hanabi.RANKS + (int)rank - 1]
            : new InformRank(rank, player);

    private static InformRank[] BuildShared()
    {
        var moves = new InformRank[Hanabi.PLAYERS * Hanabi.RANKS];
        for (int seat = 0; seat < Hanabi.PLAYERS; seat++)
        {
            foreach (Rank r in Card.ranks)
            {
                moves[seat * Hanabi.RANKS + (int)r - 1] = new InformRank(r, seat);
            }
        }
        return moves;
    }
}
