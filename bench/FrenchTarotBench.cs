using ismcts;
using ismcts_games.FrenchTarot;

namespace Bench;

/// <summary>Seed 0, dealer 0, seeded deck: the opening decision is seat 1's first bid.</summary>
public sealed class FrenchTarotBench : IBenchRow
{
    public string Name => "french tarot";

    public IEnumerable<string> Run()
    {
        var state = new FrenchTarot(0, 0, false);
        return Measure.Position(state);
    }
}
