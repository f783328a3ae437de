/*
 * Adapts Hanabi to the shared conformance tests by telling them how to start a match, read the
 * card layout and ask what an observer knows.
 */
using ismcts;
using ismcts_games.Hanabi;
using Game = ismcts_games.Hanabi.Hanabi;

namespace Games.Hanabi.Tests;

public sealed class HanabiFixture : Conformance.GameFixture
{
    public override string Name => "hanabi";

    /// <summary>
    /// The second argument varies with the seed, so a run of seeds covers different starting seats.
    /// </summary>
    public override State NewMatch(int seed) => new Game(seed, seed % 4);

    public override IReadOnlyList<object> Layout(State state) => ((Game)state).Cards.Cast<object>().ToArray();

    /// <summary>Public knowledge is the fifth observer's, who sees every hand dealt but no card drawn.</summary>
    public override IReadOnlyList<object?> Known(State state, int observer)
    {
        var game = (Game)state;
        IInformationSet<Card> set = game.InfoSets[observer >= 0 ? observer : Game.PLAYERS];
        // An unknown card is sampled as default and passed on as null.
        return set.SampleKnowledge().Select(c => c == default ? null : (object?)c).ToArray();
    }
}

/// <summary>
/// The body is empty because the tests are inherited.
/// </summary>
public sealed class HanabiConformance : Conformance.ConformanceTests<HanabiFixture>
{
}
