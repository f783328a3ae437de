using System.Runtime.CompilerServices;

namespace ismcts_games.TexasHoldEm;

/// <summary>The five highest values; always matches, so every hand has a code.</summary>
internal sealed class HighCard(int rank, string name) : Hand(rank, name)
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override uint Check(Held held, Held suited) => CodeWithKickers(0, 0, 0, 0, held.Once);
}
