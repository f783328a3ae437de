using ismcts_games.Shared.French;

namespace Games.TexasHoldEm.Tests.Reference;

/// <summary>The five highest values; always matches, so every hand has a code.</summary>
internal sealed class HighCard(int rank, string name) : Hand(rank, name)
{
    public override uint Check(ReadOnlySpan<Card> aceHighSorted, ReadOnlySpan<int> aceHighSortedRanks, ReadOnlySpan<Card> suitSorted)
    {
        Span<int> values = stackalloc int[5];
        for (int p = 0; p < 5 && p < aceHighSortedRanks.Length; p++)
        {
            values[p] = aceHighSortedRanks[p];
        }
        return Code(values[0], values[1], values[2], values[3], values[4]);
    }
}
