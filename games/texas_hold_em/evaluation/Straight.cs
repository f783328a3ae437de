using System.Runtime.CompilerServices;

namespace ismcts_games.TexasHoldEm;

/// <summary>Five consecutive values of any suits; the ace counts low too, for the five-high straight.</summary>
internal sealed class Straight(int rank, string name) : Hand(rank, name)
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override uint Check(Held held, Held suited)
    {
        // A repeated value neither extends nor breaks a run, and the highest run counts.
        int top = RunTop(held.Once);
        return top == 0 ? 0 : RunCode(top);
    }
}
