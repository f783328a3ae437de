using ismcts;

namespace ismcts_games.NuukRummy;

/// <summary>The legal moves: the joker election, then drawing and discarding or knocking.</summary>
public sealed partial class NuukRummy
{
    private static readonly Move[] noMoves = [];
    private static readonly Move[] moveDrawDeckOnly = [moveDrawDeck];

    protected override Move[] GetMoves()
    {
        // A finished deal offers no move.
        if (Winner >= 0)
        {
            return noMoves;
        }
        // Until a joker is chosen the dealer turns candidates up and each seat in turn may accept it.
        if (jokerRank == Shared.French.Rank.None)
        {
            return Joker == -1 ? moveRevealJoker : moveAcceptRejectJoker;
        }
        // A hand of seven draws; with the drawn card it discards or knocks.
        return Hands[turn].Count == HAND ? DrawMoves() : DiscardMoves();
    }

    private Move[] DrawMoves()
    {
        int offered = 0;
        for (int seat = 0; seat < players; seat++)
        {
            if (CanDrawFrom(seat))
            {
                offered++;
            }
        }
        // The stock is always there to draw from.
        if (offered == 0)
        {
            return moveDrawDeckOnly;
        }
        var moves = new Move[offered + 1];
        moves[0] = moveDrawDeck;
        int n = 1;
        for (int seat = 0; seat < players; seat++)
        {
            if (CanDrawFrom(seat))
            {
                List<int> pile = Discards[seat];
                moves[n++] = DrawDicard.Of(seat, Cards[pile[^1]]);
            }
        }
        return moves;
    }

    /// <summary>Another seat's pile with a top card that is no joker.</summary>
    private bool CanDrawFrom(int seat)
    {
        // The seat's own pile is never offered.
        if (seat == turn)
        {
            return false;
        }
        List<int> pile = Discards[seat];
        // An empty pile has nothing to take.
        if (pile.Count == 0)
        {
            return false;
        }
        // A discarded joker stays where it lies.
        return Cards[pile[^1]].rank != jokerRank;
    }

    private Move[] DiscardMoves()
    {
        CalculateMelds(turn);
        HandSet hand = Hands[turn];
        // At most one card of deadwood: the seat may knock, offered first.
        bool canKnock = GetDeadwoodCount(turn) < 2;
        var moves = new Move[hand.Count + (canKnock ? 1 : 0)];
        int n = 0;
        if (canKnock)
        {
            moves[n++] = moveKnock;
        }
        // Any card may be discarded; playouts mostly throw deadwood.
        foreach (int slot in hand)
        {
            moves[n++] = Discard.Of(Cards[slot], IsDeadwood(turn, slot));
        }
        return moves;
    }
}
