using ismcts;
using ismcts_games.CallAceWhist;

namespace Bench;

/// <summary>Seed 0, dealer 0: the opening decision is seat 1's first bid, the throttle benchmark's deal.</summary>
public sealed class CallAceWhistBench : IBenchRow
{
    public string Name => "call-ace whist";

    public IEnumerable<string> Run()
    {
        var state = new CallAceWhist(0, 0);
        return Measure.Position(state);
    }
}
