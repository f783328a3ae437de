namespace ismcts_games.TexasHoldEm;

/// <summary>The five highest values; always matches, so every hand has a code.</summary>
internal sealed class HighCard(int rank, string name) : Hand(rank, name)
{
    public override uint Check(ReadOnlySpan<int> counts, ReadOnlySpan<int> suited) => Code(counts, [], 0, 0);
}
