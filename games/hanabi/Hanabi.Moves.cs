using ismcts;

namespace ismcts_games.Hanabi;

/// <summary>The legal moves: play or discard any card, or spend a token on a hint.</summary>
public sealed partial class Hanabi
{
    /// <summary>Per mover: every hint it may give, seat by seat, ranks before colours; built once.</summary>
    private static readonly Move[][] hintMoves = BuildHints();

    protected override Move[] GetMoves() => ListedMoves();

    protected override void AddMoves(MoveList list)
    {
        // A finished game offers no move.
        if (gameOver)
        {
            return;
        }
        // Any card may be played or discarded, slot by slot in hand order.
        foreach (int slot in Hands[turn])
        {
            Card card = cards[slot];
            int pile = Melds[(int)card.suit];
            list.Add(Play.Of(slot, (int)card.rank == pile + 1, card.rank == Rank.Five));
            list.Add(Discard.Of(slot, (int)card.rank <= pile));
        }
        // Hints need a token; they are offered whether or not the target holds such a card.
        if (Informations > 0)
        {
            list.AddRange(hintMoves[turn]);
        }
    }

    private static Move[][] BuildHints()
    {
        var hints = new Move[PLAYERS][];
        for (int mover = 0; mover < PLAYERS; mover++)
        {
            var moves = new List<Move>((PLAYERS - 1) * (RANKS + SUITS));
            for (int seat = 0; seat < PLAYERS; seat++)
            {
                if (seat == mover)
                {
                    continue;
                }
                foreach (Rank rank in Card.ranks)
                {
                    moves.Add(InformRank.Of(rank, seat));
                }
                foreach (Suit suit in Card.suits)
                {
                    moves.Add(InformSuit.Of(suit, seat));
                }
            }
            hints[mover] = [.. moves];
        }
        return hints;
    }
}
