using ismcts;
using ismcts_games.Shared.Hands;

namespace ismcts_games.Shared.French.Tricks;

/// <summary>The plays of a seat to a trick, written in hand order into the step's list.</summary>
public static class TrickPlays
{
    /// <summary>The plain rule of the trick games: any card may be led, and the lead suit must be followed if possible.</summary>
    public static void AddFollowing<TMove>(MoveList list, CardMoves<TMove> moves, SeatHands hands, Card[] cards, int seat, List<int> trick)
        where TMove : Move
    {
        uint held = hands.Held(seat);
        // Any card may be led.
        if (trick.Count == 0)
        {
            AddCards(list, moves, hands, cards, seat, held);
            return;
        }
        uint following = hands.PlacesOf(seat, (int)cards[trick[0]].suit);
        // Must follow suit if able.
        if (following != 0)
        {
            AddCards(list, moves, hands, cards, seat, following);
            return;
        }
        // A seat void in the lead suit may play any card.
        AddCards(list, moves, hands, cards, seat, held);
    }

    /// <summary>The moves of the cards at the given places of the seat's hand, lowest place first.</summary>
    public static void AddCards<TMove>(MoveList list, CardMoves<TMove> moves, SeatHands hands, Card[] cards, int seat, uint places)
        where TMove : Move
    {
        foreach (int slot in hands.Slots(seat, places))
        {
            list.Add(moves.Of(cards[slot]));
        }
    }
}
