using ismcts;
using ismcts_games.NuukRummy;

namespace Bench;

/// <summary>
/// Seed 0, dealer 0, four seats. The deal opens with the dealer turning up the joker candidate
/// (an environment move), so the opening decision is seat 1's: accept it or not. A second line
/// searches the first discard, where the meld search runs at every step.
/// </summary>
public sealed class NuukRummyBench : IBenchRow
{
    public string Name => "nuuk rummy";

    public IEnumerable<string> Run()
    {
        var state = new NuukRummy(0, 0, 4);
        state.Move(state.FindMove("reveal_joker")!);
        foreach (string line in Measure.Position(state))
        {
            yield return line;
        }

        var discard = (NuukRummy)state.Clone();
        discard.Move(discard.FindMove("accept_joker")!);
        discard.Move(discard.FindMove("draw_deck")!);
        foreach (string line in Measure.Position(discard, label: "first discard: "))
        {
            yield return line;
        }
    }
}
