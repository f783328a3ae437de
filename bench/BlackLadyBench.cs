using ismcts;
using ismcts_games.BlackLady;

namespace Bench;

/// <summary>
/// Seed 0, dealer 0: the first choice of a card to play, once the passes (drawn by a seeded
/// generator) and the forced moves are made; seat 3 picks among three clubs.
/// </summary>
public sealed class BlackLadyBench : IBenchRow
{
    public string Name => "black lady";

    public IEnumerable<string> Run()
    {
        var state = new BlackLady(0, 0);
        var passes = new SeededRandom(12345);
        while (state.Moves.Length == 1 || state.Moves[0] is Pass)
        {
            state.Move(state.Moves[passes.NextInt(state.Moves.Length)]);
        }
        return Measure.Position(state);
    }
}
