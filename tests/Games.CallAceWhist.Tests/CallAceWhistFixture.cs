/*
 * Connects the game to the shared conformance tests: the fixture supplies matches, seeds, the card
 * layout, what an observer knows and a fingerprint, and the empty class at the end inherits the
 * tests that use them.
 */
using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.CallAceWhist.CallAceWhist;

namespace Games.CallAceWhist.Tests;

public sealed class CallAceWhistFixture : Conformance.GameFixture
{
    public override string Name => "call-ace whist";

    /// <summary>
    /// The seed also picks the dealer, so seeds 0 to 7 let each seat deal twice.
    /// </summary>
    public override State NewMatch(int seed) => new Game(seed, seed % 4);

    public override IEnumerable<int> Seeds => [0, 1, 2, 3, 4, 5, 6, 7];

    public override IReadOnlyList<object> Layout(State state) => ((Game)state).Cards.Cast<object>().ToArray();

    public override IReadOnlyList<object?> Known(State state, int observer)
    {
        var deal = (Game)state;
        // A negative observer stands for the public view.
        IInformationSet<Card> set = observer >= 0 ? deal.PlayerInformationSets[observer] : deal.PublicInformationSet;
        // A default card marks a slot the observer cannot name, and is reported as null.
        return set.SampleKnowledge().Select(c => c == default ? null : (object?)c).ToArray();
    }

    /// <summary>The contract, the sides and the points join the position, so a replay must reach them too.</summary>
    public override string Fingerprint(State state)
    {
        var deal = (Game)state;
        return base.Fingerprint(state)
            + $"|{deal.CurrentStage}|{deal.Bid}|{deal.Declarer}|{deal.Partner}|{deal.Trump}|{deal.PartnerAce}"
            + $"|{string.Join(",", deal.Exchange)}|{string.Join(",", deal.Tricks)}|{string.Join(",", deal.Points)}|{deal.Round}";
    }
}

public sealed class CallAceWhistConformance : Conformance.ConformanceTests<CallAceWhistFixture>
{
}
