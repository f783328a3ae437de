using ismcts_games.Hanabi;

namespace Bench;

/// <summary>Seed 0, first 0: the opening decision is seat 1's first clue, play or discard.</summary>
public sealed class HanabiBench : IBenchRow
{
    public string Name => "hanabi";

    public IEnumerable<string> Run() => Measure.Position(new Hanabi(0, 0));
}
