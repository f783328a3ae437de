/*
 * Plays seeded matches of one game and checks the rules the search engine relies on: unique move
 * identifiers, exact replay, independent clones, and determinized layouts that respect what an
 * observer knows. Most checks hand a callback to MatchRecord.Play and inspect the positions it
 * passes in. The callbacks work on clones, since moving the passed state would disturb the match
 * being recorded. Randomness comes from SeededRandom with seeds derived from the test's own, so a
 * failure can be repeated. The last test runs the search itself on a small fixed budget.
 */
using ismcts;
using Xunit;

namespace Conformance;

/// <summary>
/// The checks every game passes. A game's test project derives one class from this with its
/// fixture; xunit runs the inherited facts.
/// </summary>
public abstract class ConformanceTests<TFixture> where TFixture : GameFixture, new()
{
    /// <summary>
    /// xunit creates a new test object per case, so cases do not share this fixture. The seed lists
    /// are static and must therefore build their own.
    /// </summary>
    protected TFixture Game { get; } = new();

    /// <summary>Every seed the game's checks play.</summary>
    public static TheoryData<int> MatchSeeds => SeedRows.Of(new TFixture().Seeds);

    /// <summary>The first three, for the checks that stop at many positions of a match.</summary>
    public static TheoryData<int> SampledSeeds => SeedRows.Of(new TFixture().Seeds.Take(3));

    [Theory]
    [MemberData(nameof(MatchSeeds))]
    public void Random_matches_run_to_the_end_with_unique_identifiers(int seed)
    {
        MatchRecord record = MatchRecord.Play(Game, seed, state =>
        {
            Move[] moves = state.Moves;
            Assert.NotNull(moves);
            // Moves are found again by identifier in replays and after a search, so a duplicate or
            // empty one would make that lookup ambiguous.
            var ids = moves.Select(m => m.MoveID).ToList();
            Assert.Equal(ids.Count, ids.Distinct(StringComparer.Ordinal).Count());
            Assert.All(ids, id => Assert.False(string.IsNullOrEmpty(id)));
            if (state.GameOver)
            {
                Assert.Empty(moves);
            }
        });
        // A match may also end without GameOver, when no moves are left; rewards must then still
        // hold one number per player.
        Assert.True(record.Final.GameOver || record.Final.Moves.Length == 0);
        Assert.Equal(record.Final.Players, record.Final.Reward.Length);
        Assert.All(record.Final.Reward, r => Assert.False(double.IsNaN(r)));
    }

    [Theory]
    [MemberData(nameof(MatchSeeds))]
    public void Replay_from_seed_and_identifiers_reaches_the_same_states(int seed)
    {
        MatchRecord record = MatchRecord.Play(Game, seed);
        (State replayed, List<string> prints) = MatchRecord.Replay(Game, seed, record.MoveIds);
        // Comparing the list of fingerprints shows the step where a replay first departs, which
        // the final state alone would not.
        Assert.Equal(record.Fingerprints, prints);
        Assert.Equal(Game.Fingerprint(record.Final), Game.Fingerprint(replayed));
    }

    [Theory]
    [MemberData(nameof(SampledSeeds))]
    public void A_clone_is_independent_of_its_original(int seed)
    {
        var random = new SeededRandom(seed);
        int step = 0;
        MatchRecord.Play(Game, seed, state =>
        {
            // The counter advances before GameOver is looked at, so positions 0, 5, 10 and so on
            // are sampled whatever their state.
            if (step++ % 5 != 0 || state.GameOver)
            {
                return;
            }
            string before = Game.Fingerprint(state);
            State clone = state.Clone();
            Assert.Equal(before, Game.Fingerprint(clone));
            // Redealing the hidden cards and playing on changes as much of the clone as possible;
            // any storage still shared would show in the original's fingerprint.
            clone.Determinize(random.NextInt(-1, state.Players));
            PlayOut(Game, clone, random);
            Assert.Equal(before, Game.Fingerprint(state));

            // The other way round: moving the original leaves a clone as it was.
            State second = state.Clone();
            string cloned = Game.Fingerprint(second);
            // The moves are made on a third copy, so this compares two clones of one state, while
            // state itself stays put for the running match.
            State scratch = state.Clone();
            PlayOut(Game, scratch, random);
            Assert.Equal(cloned, Game.Fingerprint(second));
        });
    }

    [Theory]
    [MemberData(nameof(SampledSeeds))]
    public void What_a_clone_learns_by_its_moves_stays_with_it(int seed)
    {
        var random = new SeededRandom(seed + 3000);
        int step = 0;
        MatchRecord.Play(Game, seed, state =>
        {
            if (step++ % 5 != 0 || state.GameOver)
            {
                return;
            }
            // Knowledge is compared separately because the default fingerprint holds layout,
            // mover, moves and rewards but not what observers know.
            string before = KnownToAll(state);
            State clone = state.Clone();
            string cloned = KnownToAll(clone);
            Assert.Equal(before, cloned);
            // Clones record what their moves reveal, on either side of the copy.
            PlayOut(Game, clone, random);
            Assert.Equal(before, KnownToAll(state));
            State second = state.Clone();
            State scratch = state.Clone();
            PlayOut(Game, scratch, random);
            Assert.Equal(before, KnownToAll(second));
        });
    }

    /// <summary>
    /// Covers public knowledge and then the seats: with 3 players the range gives -1, 0, 1, 2.
    /// Unknown slots print as "?", so learning a slot changes the text.
    /// </summary>
    private string KnownToAll(State state) => string.Join(
        "|",
        Enumerable.Range(-1, state.Players + 1).Select(o => string.Join(",", Game.Known(state, o).Select(k => k?.ToString() ?? "?"))));

    [Theory]
    [MemberData(nameof(SampledSeeds))]
    public void Determinization_keeps_what_the_observer_knows(int seed)
    {
        var random = new SeededRandom(seed + 1000);
        int step = 0;
        MatchRecord.Play(Game, seed, state =>
        {
            if (step++ % 3 != 0)
            {
                return;
            }
            for (int observer = -1; observer < state.Players; observer++)
            {
                // The redealt layout is also played on, so one that looks consistent but cannot be
                // finished has a chance to fail in the game's own code.
                PlayOut(Game, Sampling.DeterminizeKeepingKnowledge(Game, state, observer), random);
            }
        });
    }

    [Theory]
    [MemberData(nameof(MatchSeeds))]
    public void The_moves_written_into_a_list_are_the_legal_moves_in_order(int seed)
    {
        // One list serves the whole match, so LegalMoves must replace its contents; leftovers from
        // an earlier position would break the comparison.
        var list = new MoveList();
        MatchRecord.Play(Game, seed, state =>
        {
            State fresh = state.Clone();
            // Clears what the clone may have cached, so that the moves are worked out afresh and
            // not copied from the list they are compared with.
            fresh.ClearCache();
            fresh.LegalMoves(list);
            Assert.Equal(state.Moves.Select(m => m.MoveID), list.ToArray().Select(m => m.MoveID));
        });
    }

    [Theory]
    [MemberData(nameof(SampledSeeds))]
    public void A_layout_that_forgets_its_knowledge_plays_out_as_one_that_keeps_it(int seed)
    {
        var random = new SeededRandom(seed + 2000);
        int step = 0;
        MatchRecord.Play(Game, seed, state =>
        {
            if (step++ % 4 != 0 || state.GameOver)
            {
                return;
            }
            State kept = state.Clone();
            kept.Determinize(random.NextInt(-1, state.Players));
            State forgot = kept.Clone();
            // Forgetting happens after determinizing, so both copies start from the same layout
            // and differ only in their knowledge.
            forgot.DropKnowledge();
            long draws = random.NextInt(int.MaxValue);
            // Two generators with the same seed keep the picks in step. A different move order,
            // weight or number of draws on one side would soon lead to different moves.
            var keptRandom = new SeededRandom(draws);
            var forgotRandom = new SeededRandom(draws);
            var list = new MoveList();
            for (int guard = 0; !kept.GameOver && kept.Moves.Length > 0 && guard < 100_000; guard++)
            {
                forgot.LegalMoves(list);
                Assert.Equal(kept.Moves.Select(m => m.MoveID), list.ToArray().Select(m => m.MoveID));
                string id = Game.PickMove(kept, keptRandom).MoveID;
                Assert.Equal(id, Game.PickMove(forgot, forgotRandom).MoveID);
                // Each state is moved with its own move object, found by the shared identifier.
                kept.Move(kept.FindMove(id)!);
                forgot.Move(forgot.FindMove(id)!);
            }
            Assert.True(forgot.GameOver || forgot.Moves.Length == 0);
            Assert.Equal(kept.Reward, forgot.Reward);
        });
    }

    [Fact]
    public void A_small_search_returns_a_legal_move_at_every_decision_of_a_deal()
    {
        State state = Game.NewMatch(Game.Seeds.First());
        // Sixty iterations keep a search at every decision affordable; the test asks for a legal
        // move, not a good one. The cap of 400 decisions bounds a long deal.
        var settings = new FixedBudget(60);
        int decisions = 0;
        while (!state.GameOver && state.Moves.Length > 0 && decisions < 400)
        {
            Move[]? ranked = new Ismcts().Search(state, settings);
            Assert.NotNull(ranked);
            Assert.NotEmpty(ranked);
            // The search's first choice is looked up again in the real state; a null here means it
            // proposed a move that is not legal.
            Move? legal = state.FindMove(ranked[0].MoveID);
            Assert.NotNull(legal);
            state.Move(legal);
            decisions++;
        }
    }

    private static void PlayOut(GameFixture game, State state, SeededRandom random)
    {
        int guard = 0;
        // The guard ends a deal that would run forever. It returns without failing, so callers
        // judge the states they kept and not this outcome.
        while (!state.GameOver && state.Moves.Length > 0 && guard++ < 100_000)
        {
            state.Move(game.PickMove(state, random));
        }
    }
}

/// <summary>A budget of a fixed number of iterations and no time.</summary>
public sealed class FixedBudget(int iterations, double fraction = 0.3) : IIsmctsSettings
{
    /// <summary>
    /// The length of a search comes from this count alone and not from the clock, so it does not
    /// vary with the speed of the machine.
    /// </summary>
    public int MinIterations => iterations;

    public int MaxIterations => 0;

    public double MinSeconds => 0;

    public double MaxSeconds => 0;

    public double SelfDetermineFraction => fraction;

    public double ThrottleLevel => 0;
}
