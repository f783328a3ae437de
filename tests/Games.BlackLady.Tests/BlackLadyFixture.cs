/*
 * Gives the shared conformance tests what they need to run on this game: seeded matches, the true
 * layout and what an observer knows of it. BlackLadyConformance is empty because its tests come
 * from the generic base.
 */
using ismcts;
using ismcts_games.BlackLady;
using ismcts_games.Shared.French;

namespace Games.BlackLady.Tests;

public sealed class BlackLadyFixture : Conformance.GameFixture
{
    public override string Name => "black lady";

    /// <summary>
    /// The second argument cycles through 0 to 3 with the seed: seed 6 gives 2.
    /// </summary>
    public override State NewMatch(int seed) => new ismcts_games.BlackLady.BlackLady(seed, seed % 4);

    public override IReadOnlyList<object> Layout(State state) =>
        ((ismcts_games.BlackLady.BlackLady)state).Cards.Cast<object>().ToArray();

    public override IReadOnlyList<object?> Known(State state, int observer)
    {
        var deal = (ismcts_games.BlackLady.BlackLady)state;
        // A negative observer is no seat and gets the public knowledge.
        IInformationSet<Card> set = observer >= 0 ? deal.PlayerInformationSets[observer] : deal.publicInformationSet;
        // A default card marks a slot whose card is not known, and is passed on as null.
        return set.SampleKnowledge().Select(c => c == default ? null : (object?)c).ToArray();
    }
}

public sealed class BlackLadyConformance : Conformance.ConformanceTests<BlackLadyFixture>
{
}
