using ismcts_games.Skat;

namespace Bench;

/// <summary>Seed 0, dealer 0, no Ramsch: the opening decision is middlehand's (seat 2) first call.</summary>
public sealed class SkatBench : IBenchRow
{
    public string Name => "skat";

    public IEnumerable<string> Run()
    {
        var state = new Skat(0, 0, ramsch: false);
        return Measure.Position(state);
    }
}
