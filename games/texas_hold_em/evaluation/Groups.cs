using System.Runtime.CompilerServices;

namespace ismcts_games.TexasHoldEm;

/// <summary>
/// Kinds made of equal values: four of a kind, a full house, three of a kind, two pair, one pair.
/// The first group takes the highest value held often enough, the second the highest other one;
/// the remaining positions take the highest other values as kickers.
/// </summary>
internal sealed class Groups : Hand
{
    private readonly int[] sizes;

    /// <summary>How many cards the groups take together.</summary>
    private readonly int size;

    public Groups(int rank, string name, params int[] sizes)
        : base(rank, name)
    {
        this.sizes = sizes;
        size = sizes.Sum();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override uint Check(Held held, Held suited)
    {
        int first = Held.Highest(held.AtLeast(sizes[0]));
        if (first == 0)
        {
            return 0;
        }
        int second = 0;
        if (sizes.Length > 1)
        {
            second = Held.Highest(held.AtLeast(sizes[1]) & ~Held.Bit(first));
            if (second == 0)
            {
                return 0;
            }
        }
        // Kickers: the highest values that belong to no group, a second three giving its value too.
        int others = held.Once & ~Held.Bit(first) & (second == 0 ? ~0 : ~Held.Bit(second));
        return CodeWithKickers(first, sizes[0], second, size - sizes[0], others);
    }
}
