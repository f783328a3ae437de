/*
 * Adapts German Whist to the shared conformance tests, which reach the game through this fixture:
 * it starts matches and exposes the true cards, what an observer knows and a text of the state.
 */
using System.Globalization;
using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.GermanWhist.GermanWhist;

namespace Games.GermanWhist.Tests;

public sealed class GermanWhistFixture : Conformance.GameFixture
{
    public override string Name => "german whist";

    /// <summary>
    /// The seed's parity picks the dealer, so consecutive seeds alternate it.
    /// </summary>
    public override State NewMatch(int seed) => new Game(seed % 2, seed);

    public override IReadOnlyList<object> Layout(State state) => ((Game)state).Cards.Cast<object>().ToArray();

    public override IReadOnlyList<object?> Known(State state, int observer)
    {
        var deal = (Game)state;
        IInformationSet<Card> set = deal.InfoSets[observer >= 0 ? observer : Game.PLAYERS];
        // A default card marks a slot the observer cannot name, and becomes null. A negative
        // observer reads the extra set stored after the seats' own.
        return set.SampleKnowledge().Select(c => c == default ? null : (object?)c).ToArray();
    }

    public override string Fingerprint(State state)
    {
        var deal = (Game)state;
        string points = string.Join(",", deal.Points.Select(p => p.ToString(CultureInfo.InvariantCulture)));
        string tricks = string.Join(",", deal.Tricks.Select(t => t.ToString(CultureInfo.InvariantCulture)));
        string stock = string.Join(",", deal.Stock.Select(s => s.ToString(CultureInfo.InvariantCulture)));
        // A field left out here could differ between two states without changing their
        // fingerprints.
        return $"{base.Fingerprint(state)}|{deal.CurrentStage}|{deal.Trump}|{deal.Round}|{stock}|{tricks}|{points}";
    }
}

public sealed class GermanWhistConformance : Conformance.ConformanceTests<GermanWhistFixture>
{
}
