using System.Numerics;
using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.GermanWhist;

/// <summary>The legal moves: turning and drawing stock cards, playing a card, taking the trick.</summary>
public sealed partial class GermanWhist
{
    private static readonly Move[] noMoves = [];

    protected override Move[] GetMoves()
    {
        // A finished deal offers no move.
        if (IsGameOver())
        {
            return noMoves;
        }
        // Before each trick of the first phase the stock's top card is shown.
        if (CurrentStage == Stage.Reveal)
        {
            return revealMoves;
        }
        // After it, the winner draws the shown card and the loser the next.
        if (CurrentStage == Stage.Draw)
        {
            return drawMoves;
        }
        // Both cards down: the winner takes the trick.
        if (Trick.Count == PLAYERS)
        {
            return takeTrickMoves;
        }
        return CardMoves();
    }

    private Move[] CardMoves()
    {
        uint held = BySuit.Held(turn);
        // Any card may be led.
        if (Trick.Count == 0)
        {
            return Plays(held);
        }
        uint following = BySuit.PlacesOf(turn, (int)LeadSuit);
        // Must follow suit if able.
        if (following != 0)
        {
            return Plays(following);
        }
        // A seat void in the lead suit may play any card.
        return Plays(held);
    }

    private Suit LeadSuit => cards[Trick[0]].suit;

    /// <summary>The plays of the cards at the given places of the mover's hand, in hand order.</summary>
    private Move[] Plays(uint places)
    {
        Card[] layout = cards;
        // A single choice needs no list of its own.
        if ((places & (places - 1)) == 0 && places != 0)
        {
            return Play.Of(layout[BySuit.SlotAt(turn, BitOperations.TrailingZeroCount(places))]).Alone;
        }
        var moves = new Move[BitOperations.PopCount(places)];
        int n = 0;
        foreach (int slot in BySuit.Slots(turn, places))
        {
            moves[n++] = Play.Of(layout[slot]);
        }
        return moves;
    }
}
