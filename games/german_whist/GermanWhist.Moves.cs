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
        HandSet hand = Hands[turn];
        // Any card may be led.
        if (Trick.Count == 0)
        {
            return Plays(hand, Suit.None, hand.Count);
        }
        Suit lead = LeadSuit;
        int following = CountSuit(hand, lead);
        // Must follow suit if able.
        if (following > 0)
        {
            return Plays(hand, lead, following);
        }
        // A seat void in the lead suit may play any card.
        return Plays(hand, Suit.None, hand.Count);
    }

    private Suit LeadSuit => Cards[Trick[0]].suit;

    private int CountSuit(HandSet hand, Suit suit)
    {
        int count = 0;
        foreach (int slot in hand)
        {
            if (Cards[slot].suit == suit)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>The <paramref name="count"/> plays of the hand's cards of the suit, or of every card for suit None, in hand order.</summary>
    private Move[] Plays(HandSet hand, Suit suit, int count)
    {
        var moves = new Move[count];
        int n = 0;
        foreach (int slot in hand)
        {
            Card card = Cards[slot];
            if (suit == Suit.None || card.suit == suit)
            {
                moves[n++] = Play.Of(card);
            }
        }
        return moves;
    }
}
