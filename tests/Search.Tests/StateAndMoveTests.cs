/*
 * Pins down the caching, equality and default values that the State and Move base classes give
 * their subclasses. The tests use the public members, then read the call counters in ScriptedState
 * and NamedMove. Those rise only when an override really runs, so an unchanged counter shows that
 * a stored answer was returned.
 */
using ismcts;

namespace Search.Tests;

public class StateAndMoveTests
{
    [Fact]
    public void Answers_are_cached_until_the_position_changes()
    {
        // A depth of 5 keeps the game open after the single move below, so legal moves remain to
        // be listed.
        var state = new ScriptedState { MaxDepth = 5 };
        Move[] first = state.Moves;
        Assert.Same(first, state.Moves);
        Assert.Equal(1, state.MovesCalls);
        Assert.Equal(2, state.Players);
        Assert.Equal(2, state.Players);

        state.Move(first[0]);
        _ = state.Moves;
        Assert.Equal(2, state.MovesCalls);
        state.Determinize(0);
        _ = state.Moves;
        state.ClearCache();
        _ = state.Moves;
        // One computation each for the first read, the move, the determinization and ClearCache
        // gives 4.
        Assert.Equal(4, state.MovesCalls);
        Assert.Equal(1, state.PlayersCalls);
    }

    [Fact]
    public void A_clone_shares_cached_answers_but_counts_its_seats_itself()
    {
        var state = new ScriptedState();
        Move[] moves = state.Moves;
        _ = state.Players;
        var clone = (ScriptedState)state.Clone();
        Assert.Same(moves, clone.Moves);
        // The copy constructor leaves counters out, so 0 means the moves came from the cache
        // carried over by Clone.
        Assert.Equal(0, clone.MovesCalls);
        Assert.Equal(2, clone.Players);
        Assert.Equal(1, clone.PlayersCalls);
    }

    [Fact]
    public void Moves_are_equal_by_identifier_only()
    {
        var a = new NamedMove("play_A♠");
        var b = new NamedMove("play_A♠");
        var c = new NamedMove("play_a♠");
        Assert.True(a.Equals(b));
        Assert.True(a == b);
        Assert.False(a == c);
        Assert.True(a != c);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.Single(new HashSet<Move> { a, b });
        Assert.False(a.Equals("play_A♠"));
        // Typed as Move so that the comparisons below bind to Move's own operators, with null on
        // either side.
        Move? none = null;
        Move? alsoNone = null;
        Assert.True(none == alsoNone);
        Assert.False(none == a);
        Assert.False(a == none);
        Assert.True(a != none);
    }

    [Fact]
    public void An_identifier_is_computed_once()
    {
        var a = new NamedMove("x");
        _ = a.MoveID;
        _ = a.GetHashCode();
        _ = a.Equals(new NamedMove("x"));
        _ = a.MoveID;
        Assert.Equal(1, a.IdCalls);
    }

    [Fact]
    public void Defaults_of_a_move_and_a_state()
    {
        var move = new NamedMove("m");
        Assert.Equal("m", move.PublicNameAfter);
        Assert.Empty(move.AiComments);
        Assert.False(move.IsEnvironmentMove);
        Assert.Equal(1.0, move.EnvironmentMoveWaitTime);
        Assert.Equal(0.0, move.MoveOrder);
        Assert.Equal(1.0, move.Heuristic);
        // Compared exactly: Math.Sqrt(0.5) has more digits and would fail.
        Assert.Equal(0.70710678, new ScriptedState().GetExplorationFactor());
    }

    [Fact]
    public void FindMove_matches_identifiers_ordinally()
    {
        var state = new ScriptedState();
        Assert.Same(state.Legal[1], state.FindMove("b"));
        Assert.Null(state.FindMove("B"));
    }
}
