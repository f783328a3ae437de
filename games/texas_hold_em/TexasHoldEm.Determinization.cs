using System.Numerics;
using System.Runtime.Intrinsics.X86;
using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.TexasHoldEm;

/// <summary>Turns a clone into one layout the observer thinks possible, known to every seat from then on.</summary>
public sealed partial class TexasHoldEm
{
    private const int DECK = 52;

    /// <summary>
    /// Deals the 13 slots from what the seat knows (any other perspective: from what all know, so
    /// even the mover's own hole cards are dealt anew), then lets every observer know that layout.
    /// </summary>
    protected override void MakeDeterminization(int perspective)
    {
        // Sets someone else may have changed, or a layout already drawn, are sampled as they are.
        if (setsHandedOut || knowledge.Fixed || knowledge.Dropped)
        {
            dealt.Replace(knowledge.Draw(perspective, PLAYERS));
            return;
        }
        Card[] deck = knowledge.ReadAll.Options;
        Card[] layout = DealUnseen(deck, SeenSlots(perspective));
        knowledge.Fix(new InformationSetPerfect<Card>(deck, layout));
        dealt.Replace(layout);
    }

    /// <summary>
    /// The layout the exclusive information set draws for an observer who has seen the given slots
    /// and nothing else, with the same draws in the same order. That set's pass places the values
    /// possible in the fewest places first: the seen cards, one drawn at a time among those left
    /// though each can only go to its own slot; then every unseen card may go to every unseen slot
    /// or stay in the rest of the deck, so each step draws one of the cards left and then one of
    /// the places left, both in deck order, until one of each remains, which needs no draw.
    /// </summary>
    private static Card[] DealUnseen(Card[] deck, int seen)
    {
        var layout = new Card[SLOTS];
        ulong openCards = (1UL << DECK) - 1;
        for (int bits = seen; bits != 0; bits &= bits - 1)
        {
            int slot = BitOperations.TrailingZeroCount(bits);
            layout[slot] = deck[slot];
            openCards &= ~(1UL << slot);
        }
        for (int left = BitOperations.PopCount((uint)seen); left > 1; left--)
        {
            SharedRandom.NextInt(left);
        }
        ulong openPlaces = openCards;
        for (int left = BitOperations.PopCount(openCards); left > 1; left--)
        {
            int card = NthBit(openCards, SharedRandom.NextInt(left));
            int place = NthBit(openPlaces, SharedRandom.NextInt(left));
            openCards &= ~(1UL << card);
            openPlaces &= ~(1UL << place);
            if (place < SLOTS)
            {
                layout[place] = deck[card];
            }
        }
        int last = BitOperations.TrailingZeroCount(openPlaces);
        if (last < SLOTS)
        {
            layout[last] = deck[BitOperations.TrailingZeroCount(openCards)];
        }
        return layout;
    }

    /// <summary>The position of the k-th set bit, lowest first.</summary>
    private static int NthBit(ulong mask, int k)
    {
        if (Bmi2.X64.IsSupported)
        {
            return BitOperations.TrailingZeroCount(Bmi2.X64.ParallelBitDeposit(1UL << k, mask));
        }
        for (; k > 0; k--)
        {
            mask &= mask - 1;
        }
        return BitOperations.TrailingZeroCount(mask);
    }
}
