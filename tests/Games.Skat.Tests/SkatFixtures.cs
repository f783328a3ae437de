/*
 * Plugs skat into the shared conformance tests, once with ramsch and once without. The sealed
 * fixtures differ only in the flag they hand to the base class, and each conformance class binds
 * one of them, so the inherited tests run under both settings.
 */
using Conformance;
using ismcts;
using ismcts_games.Shared.AceTen;
using ismcts_games.Skat;

namespace Games.Skat.Tests;

// The game's class, not this project's namespace of the same name.
using Skat = ismcts_games.Skat.Skat;

public abstract class SkatFixture(bool ramsch) : GameFixture
{
    public override string Name => ramsch ? "skat (ramsch)" : "skat";

    /// <summary>
    /// The second argument cycles with the seed: 3 gives 0, 4 gives 1, 5 gives 2.
    /// </summary>
    public override State NewMatch(int seed) => new Skat(seed, seed % 3, ramsch);

    public override IReadOnlyList<object> Layout(State state) => ((Skat)state).Cards.Cast<object>().ToArray();

    public override IReadOnlyList<object?> Known(State state, int observer)
    {
        var skat = (Skat)state;
        // A negative observer stands for the public view, not a seat.
        IInformationSet<Card> set = observer >= 0 ? skat.PlayerInformationSets[observer] : skat.PublicInformationSet;
        // A default card in the sample means unknown and is reported as null.
        return set.SampleKnowledge().Select(c => c == default ? null : (object?)c).ToArray();
    }

    /// <summary>Scores and the declaration join the position, so a replay must reach the same result too.</summary>
    public override string Fingerprint(State state)
    {
        var skat = (Skat)state;
        return base.Fingerprint(state)
            + $"|{skat.CurrentStage}|{skat.Declarer}|{skat.BidIndex}|{skat.game}"
            + $"|{string.Join(",", skat.RoundScore)}|{string.Join(",", skat.Score)}|{skat.Round}";
    }
}

public sealed class SkatRamschFixture() : SkatFixture(ramsch: true);

public sealed class SkatNoRamschFixture() : SkatFixture(ramsch: false);

public sealed class SkatRamschConformance : ConformanceTests<SkatRamschFixture>;

public sealed class SkatNoRamschConformance : ConformanceTests<SkatNoRamschFixture>;
