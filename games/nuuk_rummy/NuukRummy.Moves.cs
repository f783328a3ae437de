using ismcts;

namespace ismcts_games.NuukRummy;

/// <summary>The legal moves: the joker election, then drawing and discarding or knocking.</summary>
public sealed partial class NuukRummy
{
    protected override Move[] GetMoves() => ListedMoves();

    protected override void AddMoves(MoveList list)
    {
        // A finished deal offers no move.
        if (Winner >= 0)
        {
            return;
        }
        // Until a joker is chosen the dealer turns candidates up and each seat in turn may accept it.
        if (jokerRank == Shared.French.Rank.None)
        {
            list.AddRange(Joker == -1 ? moveRevealJoker : moveAcceptRejectJoker);
            return;
        }
        // A hand of seven draws; with the drawn card it discards or knocks.
        if (places.HandCount(turn) == HAND)
        {
            AddDrawMoves(list);
            return;
        }
        AddDiscardMoves(list);
    }

    private void AddDrawMoves(MoveList list)
    {
        // The stock is always there to draw from.
        list.Add(moveDrawDeck);
        for (int seat = 0; seat < players; seat++)
        {
            if (CanDrawFrom(seat))
            {
                list.Add(DrawDicard.Of(seat, cards[places.PileTop(seat)]));
            }
        }
    }

    /// <summary>Another seat's pile with a top card that is no joker.</summary>
    private bool CanDrawFrom(int seat)
    {
        // The seat's own pile is never offered.
        if (seat == turn)
        {
            return false;
        }
        // An empty pile has nothing to take.
        if (places.PileCount(seat) == 0)
        {
            return false;
        }
        // A discarded joker stays where it lies.
        return cards[places.PileTop(seat)].rank != jokerRank;
    }

    private void AddDiscardMoves(MoveList list)
    {
        ref readonly Melds melds = ref LayoutOf(turn);
        // At most one card of deadwood: the seat may knock, offered first.
        if (melds.deadwoodCount < 2)
        {
            list.Add(moveKnock);
        }
        // Any card may be discarded; playouts mostly throw deadwood.
        foreach (byte place in places.HandPlaces(turn))
        {
            if (DealPlaces.IsSlot(place))
            {
                list.Add(Discard.Of(cards[place], IsDeadwood(melds, place)));
            }
        }
    }
}
