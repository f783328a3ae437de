/*
 * Pins down how far the unfinished games go. Konigrufen can be constructed and answers its search
 * settings, but its game operations throw, its moves carry no identifier and its bonus does
 * nothing; President and Crazy Eights are bare classes. Implementing any of this makes the
 * matching test fail, which tells the maintainer to replace it with tests of real rules.
 */
using System.Reflection;
using ismcts;
using ismcts_games.CrazyEights;
using ismcts_games.Konigrufen;
using ismcts_games.President;

namespace Games.Stubs.Tests;

public sealed class PlaceholderTests
{
    /// <summary>
    /// The label only names the operation in a failure message. Property reads are assigned to a
    /// discard because a bare read is not a valid statement.
    /// </summary>
    public static TheoryData<string, Action<State>> Operations() => new()
    {
        { "players", s => _ = s.Players },
        { "moves", s => _ = s.Moves },
        { "current player", s => _ = s.CurrentPlayer },
        { "game over", s => _ = s.GameOver },
        { "reward", s => _ = s.Reward },
        { "clone", s => s.Clone() },
        { "next round", s => s.NextRound() },
        { "move", s => s.Move(new Pass()) },
        { "determinize", s => s.Determinize(-1) },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Every_game_operation_of_Konigrufen_is_not_implemented(string operation, Action<State> call)
    {
        // Construction stays outside the recorded call, so an exception here fails the test and
        // cannot pass as the expected one.
        var state = new Konigrufen();
        Exception? error = Record.Exception(() => call(state));
        // The exact type is compared, so a derived exception fails too, and a call that throws
        // nothing is reported as "no error".
        Assert.True(error?.GetType() == typeof(NotImplementedException), $"{operation}: {error?.GetType().Name ?? "no error"}");
    }

    [Fact]
    public void Konigrufen_can_be_made_and_plays_out_uniformly()
    {
        var state = new Konigrufen();
        Assert.False(state.UseMoveHeuristics());
        Assert.Equal(0.70710678, state.GetExplorationFactor());
        Assert.Equal(4, Konigrufen.PLAYERS);
    }

    [Fact]
    public void The_Konigrufen_moves_have_no_identifier_and_so_are_one_move()
    {
        Move[] moves = [new Pass(), new ReserveBid(), new MakeBid(Bid.Solo)];
        Assert.All(moves, m => Assert.Equal(("", ""), (m.MoveID, m.PrivateNamePrior)));
        // These are equal although their runtime types differ and MakeBid carries a bid. The set
        // below keeps one entry only if the hash codes agree as well.
        Assert.Equal(moves[0], moves[1]);
        Assert.Equal(moves[1], moves[2]);
        Assert.Single(new HashSet<Move>(moves));
        Assert.Equal(Bid.Solo, ((MakeBid)moves[2]).bid);
    }

    [Fact]
    public void A_bonus_cannot_be_made_yet_and_its_operations_do_nothing()
    {
        Assert.Throws<NotImplementedException>(() => new Bonus(Bonus.Type.Valat));
        // Default skips the throwing constructor and leaves every field zeroed; the two calls must
        // leave them so.
        Bonus bonus = default;
        bonus.CheckAchieve(new Konigrufen(), new Pass());
        bonus.Announce();
        Assert.Equal((Bonus.Side.None, false, Bonus.Type.Trull, 0, 0, false),
            (bonus.side, bonus.achieved, bonus.type, bonus.bonus, bonus.announces, bonus.isBird));
    }

    [Theory]
    [InlineData(typeof(President))]
    [InlineData(typeof(CrazyEights))]
    public void President_and_Crazy_Eights_are_empty_classes(Type type)
    {
        Assert.NotNull(Activator.CreateInstance(type));
        Assert.False(typeof(State).IsAssignableFrom(type));
        const BindingFlags declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        // DeclaredOnly leaves out what object provides, so the implicit constructor is all that
        // may remain.
        Assert.Equal([".ctor"], type.GetMembers(declared).Select(m => m.Name));
    }
}
