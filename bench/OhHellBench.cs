using ismcts_games.OhHell;

namespace Bench;

/// <summary>Seed 0, dealer 0, four seats as at the table: the opening decision is seat 1's bid.</summary>
public sealed class OhHellBench : IBenchRow
{
    public string Name => "oh hell";

    public IEnumerable<string> Run()
    {
        var state = new OhHell(0, 0, 4, false);
        return Measure.Position(state);
    }
}
