/*
 * Deals the toy game for the conformance checks and reads it slot by slot, as cards dealt and as
 * an observer's knowledge.
 */
using ismcts;

namespace Conformance.Toy;

public sealed class ToyFixture : GameFixture
{
    public override string Name => "toy";

    public override State NewMatch(int seed) => new ToyTricks(seed);

    public override IReadOnlyList<object> Layout(State state) => ((ToyTricks)state).Cards.Cast<object>().ToArray();

    public override IReadOnlyList<object?> Known(State state, int observer)
    {
        var toy = (ToyTricks)state;
        IInformationSet<ToyCard> set = observer >= 0 ? toy.Knowledge[observer] : toy.PublicKnowledge;
        // An empty card becomes null, which the sampling check skips as unknown.
        return set.SampleKnowledge().Select(c => c.Value == 0 ? null : (object?)c).ToArray();
    }
}
