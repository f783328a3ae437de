using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.NuukRummy.NuukRummy;

namespace Games.NuukRummy.Tests;

/// <summary>
/// The shared checks play uniformly random moves, and a random hand almost never comes down to
/// one card of deadwood: a random deal lasts thousands of moves, and the checks play one out from
/// every few positions. So they run on one-deal matches (the last deal of a four-seat match) from
/// seeds whose random deals knock within a hundred moves. Whole matches, played by the search
/// and by the playout weights, are checked in <see cref="MatchTests"/>.
/// </summary>
public sealed class NuukRummyFixture : Conformance.GameFixture
{
    public override string Name => "nuuk rummy";

    public override IEnumerable<int> Seeds => [55, 117, 155, 6];

    public override State NewMatch(int seed) => Deals.LastDeal(seed);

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
