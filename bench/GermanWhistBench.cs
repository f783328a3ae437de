using ismcts_games.GermanWhist;

namespace Bench;

/// <summary>Seed 0, dealer 0: the opening decision is seat 1's first lead, once the table has turned the top card.</summary>
public sealed class GermanWhistBench : IBenchRow
{
    public string Name => "german whist";

    public IEnumerable<string> Run()
    {
        var state = new GermanWhist(0, 0);
        state.Move(state.Moves[0]);
        return Measure.Position(state);
    }
}
