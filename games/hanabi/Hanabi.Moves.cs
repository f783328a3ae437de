using ismcts;

namespace ismcts_games.Hanabi;

/// <summary>The legal moves: play or discard any card, or spend a token on a hint.</summary>
public sealed partial class Hanabi
{
    private static readonly Move[] noMoves = [];

    protected override Move[] GetMoves()
    {
        // A finished game offers no move.
        if (gameOver)
        {
            return noMoves;
        }
        HandSet hand = Hands[turn];
        // Hints need a token; they are offered whether or not the target holds such a card.
        int hints = Informations > 0 ? (PLAYERS - 1) * (RANKS + SUITS) : 0;
        var moves = new Move[2 * hand.Count + hints];
        int n = 0;
        // Any card may be played or discarded, slot by slot in hand order.
        foreach (int slot in hand)
        {
            Card card = Cards[slot];
            int pile = Melds[(int)card.suit];
            moves[n++] = Play.Of(slot, (int)card.rank == pile + 1, card.rank == Rank.Five);
            moves[n++] = Discard.Of(slot, (int)card.rank <= pile);
        }
        if (hints == 0)
        {
            return moves;
        }
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            if (seat == turn)
            {
                continue;
            }
            foreach (Rank rank in Card.ranks)
            {
                moves[n++] = InformRank.Of(rank, seat);
            }
            foreach (Suit suit in Card.suits)
            {
                moves[n++] = InformSuit.Of(suit, seat);
            }
        }
        return moves;
    }
}
