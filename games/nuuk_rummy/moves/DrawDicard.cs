/*
 * Represents taking a discard from one seat's pile. Of hands out the shared move from that seat's
 * table, which BuildShared sets up once, and creates a new move only for a seat outside the
 * tables.
 */
using System.Globalization;
using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.NuukRummy;

/// <summary>Takes the top card of another seat's discard pile, in plain view.</summary>
public sealed class DrawDicard(int player, Card card) : Move
{
    private static readonly string[] comments = ["", "Thank you.", "", "I'll take that", "", "Yoink"];

    /// <summary>One shared move per seat and card, so identifiers are built once for every search.</summary>
    private static readonly CardMoves<DrawDicard>[] bySeat = BuildShared();

    public readonly int player = player;
    public readonly Card card = card;

    protected override string GetMoveID() => "draw_discard_" + card;

    /// <summary>
    /// Seats count from 0 but the text counts from 1, so seat 0 reads as Player 1.
    /// </summary>
    public override string PrivateNamePrior => string.Format(
        CultureInfo.InvariantCulture, "Draw {0} from Player {1}'s discard pile", card, player + 1);

    public override string PublicNameAfter => string.Format(
        CultureInfo.InvariantCulture, "Draw from Player {0}'s discard pile", player + 1);

    public override IEnumerable<string> AiComments => comments;

    /// <summary>
    /// The cast turns -1 into 4294967295, so one comparison rejects both negative and too large
    /// seats.
    /// </summary>
    internal static DrawDicard Of(int player, Card card) =>
        (uint)player < NuukRummy.MAX_PLAYERS ? bySeat[player].Of(card) : new DrawDicard(player, card);

    private static CardMoves<DrawDicard>[] BuildShared()
    {
        var tables = new CardMoves<DrawDicard>[NuukRummy.MAX_PLAYERS];
        for (int seat = 0; seat < NuukRummy.MAX_PLAYERS; seat++)
        {
            // Each lambda needs its own copy; capturing seat would leave them all reading its
            // final value, MAX_PLAYERS.
            int from = seat;
            tables[seat] = new CardMoves<DrawDicard>(c => new DrawDicard(from, c));
        }
        return tables;
    }
}
