using System.Numerics;
using System.Runtime.CompilerServices;
using ismcts_games.Shared.French;

namespace ismcts_games.TexasHoldEm;

/// <summary>
/// Five cards of one suit; with <see cref="straight"/>, five consecutive values of one suit,
/// the ace counting low too for the five-high straight flush.
/// </summary>
internal sealed class Flush(int rank, string name, bool straight) : Hand(rank, name)
{
    private readonly bool straight = straight;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override uint Check(Held held, Held suited)
    {
        // Only one suit can hold five of seven cards, and the kind needs five of one suit.
        if (BitOperations.PopCount((uint)suited.Once) < 5)
        {
            return 0;
        }
        if (!straight)
        {
            return CodeWithKickers(0, 0, 0, 0, suited.Once);
        }
        int top = RunTop(suited.Once);
        return top == 0 ? 0 : RunCode(top);
    }

    /// <summary>
    /// Picks from the most common suit alone, so that a card of another suit with an equal value
    /// is never taken into the hand.
    /// </summary>
    public override bool Check(uint code, ReadOnlySpan<Card> cards, out Card[]? hand)
    {
        if (!IsActive(code))
        {
            hand = null;
            return false;
        }
        Suit best = Suit.None;
        int bestCount = 0;
        foreach (Suit suit in SuitExtensions.MainSuits)
        {
            int count = 0;
            foreach (Card card in cards)
            {
                if (card.suit == suit)
                {
                    count++;
                }
            }
            if (count > bestCount)
            {
                best = suit;
                bestCount = count;
            }
        }
        Span<Card> suited = cards.Length <= 16 ? stackalloc Card[cards.Length] : new Card[cards.Length];
        for (int i = 0; i < cards.Length; i++)
        {
            suited[i] = cards[i].suit == best ? cards[i] : default;
        }
        return base.Check(code, suited, out hand);
    }
}
