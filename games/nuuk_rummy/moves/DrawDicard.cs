using System.Globalization;
using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.NuukRummy;

/// <summary>Takes the top card of another seat's discard pile, in plain view.</summary>
public sealed class DrawDicard(int player, Card card) : Move
{
    private static readonly string[] comments = ["", "Thank you.", "", "I'll take that", "", "Yoink"];

    /// <summary>One shared move per seat and card, so identifiers are built once for every search.</summary>
    private static readonly DrawDicard[] shared = BuildShared();

    public readonly int player = player;
    public readonly Card card = card;

    protected override string GetMoveID() => "draw_discard_" + card;

    public override string PrivateNamePrior => string.Format(
        CultureInfo.InvariantCulture, "Draw {0} from Player {1}'s discard pile", card, player + 1);

    public override string PublicNameAfter => string.Format(
        CultureInfo.InvariantCulture, "Draw from Player {0}'s discard pile", player + 1);

    public override IEnumerable<string> AiComments => comments;

    internal static DrawDicard Of(int player, Card card)
    {
        int index = CardIndex.Of(card);
        return index < 0 || (uint)player >= NuukRummy.MAX_PLAYERS
            ? new DrawDicard(player, card)
            : shared[player * CardIndex.Size + index];
    }

    private static DrawDicard[] BuildShared()
    {
        var moves = new DrawDicard[NuukRummy.MAX_PLAYERS * CardIndex.Size];
        for (int seat = 0; seat < NuukRummy.MAX_PLAYERS; seat++)
        {
            foreach (Card c in CardIndex.Deck)
            {
                moves[seat * CardIndex.Size + CardIndex.Of(c)] = new DrawDicard(seat, c);
            }
        }
        return moves;
    }
}
