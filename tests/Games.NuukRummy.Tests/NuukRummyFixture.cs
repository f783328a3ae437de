using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.NuukRummy.NuukRummy;

namespace Games.NuukRummy.Tests;

/// <summary>
/// A uniformly random hand almost never comes down to one card of deadwood, so the shared checks
/// play by the game's own playout weights here, under which a deal lasts about a hundred moves.
/// </summary>
public sealed class NuukRummyFixture : Conformance.GameFixture
{
    public override string Name => "nuuk rummy";

    public override IEnumerable<int> Seeds => [0, 1, 2];

    public override State NewMatch(int seed) => new Game(seed, 0, 4);

    public override Move PickMove(State state, SeededRandom random) => WeightedMove(state.Moves, random);

    public override IReadOnlyList<object> Layout(State state) => ((Game)state).Cards.Cast<object>().ToArray();

    public override IReadOnlyList<object?> Known(State state, int observer)
    {
        var deal = (Game)state;
        IInformationSet<Card> set = observer >= 0 ? deal.PlayerInformationSets[observer] : deal.PublicInformationSet;
        return set.SampleKnowledge().Select(c => c == default ? null : (object?)c).ToArray();
    }
}

public sealed class NuukRummyConformance : Conformance.ConformanceTests<NuukRummyFixture>
{
}
