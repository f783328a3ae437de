using ismcts;
using ismcts_games.BlackLady;

namespace Bench;

/// <summary>Seed 0, dealer 0: the opening decision is seat 1's first card to pass.</summary>
public sealed class BlackLadyBench : IBenchRow
{
    public string Name => "black lady";

    public IEnumerable<string> Run()
    {
        var state = new BlackLady(0, 0);
        // The first searches of a process run on code the JIT has not yet optimized.
        for (int i = 0; i < 3; i++)
        {
            new Ismcts().Search(state, new FixedIterations(10_000));
        }
        yield return Measure.SearchSpeed(state);
        yield return Measure.CloneAndDeterminize(state);
    }
}
