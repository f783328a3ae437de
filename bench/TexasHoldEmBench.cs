using ismcts;
using ismcts_games.TexasHoldEm;

namespace Bench;

/// <summary>Seed 0, dealer 0: the blinds are posted by the table, so the opening decision is seat 3's first bet.</summary>
public sealed class TexasHoldEmBench : IBenchRow
{
    public string Name => "texas hold'em";

    public IEnumerable<string> Run()
    {
        var state = new TexasHoldEm(0, 0, 5);
        state.Move(state.FindMove("small_blind")!);
        state.Move(state.FindMove("big_blind")!);
        return Measure.Position(state);
    }
}
