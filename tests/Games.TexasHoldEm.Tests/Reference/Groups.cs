using ismcts_games.Shared.French;

namespace Games.TexasHoldEm.Tests.Reference;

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

    public override uint Check(ReadOnlySpan<Card> aceHighSorted, ReadOnlySpan<int> aceHighSortedRanks, ReadOnlySpan<Card> suitSorted)
    {
        Span<int> counts = stackalloc int[15];
        foreach (int value in aceHighSortedRanks)
        {
            // A blank never forms a group.
            if (value > 0)
            {
                counts[value]++;
            }
        }
        int first = HighestHeld(counts, sizes[0], 0);
        if (first == 0)
        {
            return 0;
        }
        int second = 0;
        if (sizes.Length > 1)
        {
            second = HighestHeld(counts, sizes[1], first);
            if (second == 0)
            {
                return 0;
            }
        }
        Span<int> values = stackalloc int[5];
        for (int p = 0; p < size; p++)
        {
            values[p] = p < sizes[0] ? first : second;
        }
        int next = size;
        // Kickers: the highest values that belong to no group, blanks counting 0.
        foreach (int value in aceHighSortedRanks)
        {
            if (next == 5)
            {
                break;
            }
            if (value == 0 || (value != first && value != second))
            {
                values[next++] = value;
            }
        }
        return Code(values[0], values[1], values[2], values[3], values[4]);
    }

    /// <summary>The highest value held at least <paramref name="count"/> times other than <paramref name="taken"/>; 0 when none is.</summary>
    private static int HighestHeld(ReadOnlySpan<int> counts, int count, int taken)
    {
        for (int value = 14; value >= 2; value--)
        {
            if (value != taken && counts[value] >= count)
            {
                return value;
            }
        }
        return 0;
    }
}
