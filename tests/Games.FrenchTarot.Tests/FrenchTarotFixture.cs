/*
 * Adapts the game to the shared conformance checks, which the empty class at the end inherits and
 * runs on matches built here from a seed.
 */
using ismcts;
using ismcts_games.Shared.Tarot;
using Game = ismcts_games.FrenchTarot.FrenchTarot;

namespace Games.FrenchTarot.Tests;

/// <summary>Odd seeds deal from the soft shuffle, so the checks cover both decks.</summary>
public sealed class FrenchTarotFixture : Conformance.GameFixture
{
    public override string Name => "french tarot";

    public override State NewMatch(int seed) => new Game(seed, seed % 4, softShuffle: seed % 2 == 1);

    public override IReadOnlyList<object> Layout(State state) => ((Game)state).Cards.Cast<object>().ToArray();

    public override IReadOnlyList<object?> Known(State state, int observer)
    {
        var deal = (Game)state;
        // A negative observer means the public, whose set sits behind the seats' at index PLAYERS.
        // Unknown slots, held as default cards, are reported as null.
        IInformationSet<Card> set = deal.InfoSets[observer >= 0 ? observer : Game.PLAYERS];
        return set.SampleKnowledge().Select(c => c == default ? null : (object?)c).ToArray();
    }
}

public sealed class FrenchTarotConformance : Conformance.ConformanceTests<FrenchTarotFixture>
{
}
