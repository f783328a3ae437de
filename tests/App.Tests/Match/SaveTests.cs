/*
 * Creates, stores, damages and continues match saves through a MatchHarness, and compares the
 * stored JSON with what the table, its statistics and its views report. A save is kept per table
 * and difficulty, so the tests look up statistics and text with the same difficulty the match was
 * started under. The continuation tests record a position and its move history, then expect
 * replaying the stored ids to lead back to exactly that. The damage tests expect the opposite
 * path: the table goes away, the stored save is removed and a line is logged.
 */
using System.Text.Json;
using ismcts_games.BlackLady;

namespace App.Tests.Match;

public sealed class SaveTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void NewMatchIsSavedAtOnceWithItsSeatsAndNoMoves(int perspective)
    {
        using var h = new MatchHarness();
        var table = h.NewGame<TestBlackLadyTable>(MatchHarness.BlackLadyTemplate, perspective, difficulty: h.slow);
        string text = h.SaveText(table, h.slow);

        using JsonDocument json = JsonDocument.Parse(text);
        // The comparison is ordered and complete, so adding, removing, renaming or moving a field
        // of the save fails here.
        Assert.Equal(["version", "seed", "perspective", "tutorial", "difficulty", "avatars", "moveIds", "settings"],
            json.RootElement.EnumerateObject().Select(p => p.Name));
        Gamemode.Save save = MatchHarness.ReadSave(text);
        Assert.Equal("test_2_1", save.version);
        Assert.Equal(table.Seed, save.seed);
        Assert.Equal(perspective, save.perspective);
        Assert.Equal("Slow", save.difficulty);
        Assert.Empty(save.moveIds);
        // One entry per option row, holding the chosen index: the test table has the single row
        // "Speed", whose default is index 0.
        Assert.Equal([0], save.settings);
        Assert.Equal(4, save.avatars.Length);
        // With perspective -1 no seat matches, so all four names are taken as computers; with 0
        // the remaining three are.
        string[] computers = save.avatars.Where((_, seat) => seat != perspective).ToArray();
        Assert.All(computers, name => Assert.Contains(name, h.controller.avatars.Select(a => a.Name)));
        Assert.Equal(computers.Length, computers.Distinct().Count());
        if (perspective == 0)
        {
            Assert.Equal("", save.avatars[0]);
        }
        // The human's seat is stored as an empty name and only turned into "You" for display, so
        // the two lists agree after that one substitution.
        Assert.Equal(save.avatars.Select(name => name == "" ? "You" : name), table.Names);
        // Only a match with a human seat counts as played.
        Assert.Equal(perspective == 0 ? 1 : 0, table.GetStats(h.slow).GamesPlayed.Val);
        // The match ran under the slow difficulty, so the quick one must not have gained a save.
        Assert.False(table.GetStats(h.quick).HasSaveData);
    }

    [Fact]
    public void SavedMatchContinuesInANewTableAtTheSameStateAndHistory()
    {
        using var h = new MatchHarness();
        var table = h.NewGame<TestBlackLadyTable>(MatchHarness.BlackLadyTemplate, perspective: 0);
        // Its moves list grows with every seat's move, not only the human's, so the loop below
        // stops after 30 moves of the whole table.
        RecordingView recorder = MatchHarness.View<RecordingView>(table);

        // The human plays its first legal card whenever it is its turn, until the match is well under way.
        while (recorder.moves.Count < 30)
        {
            Assert.True(h.RunUntil(() => HumanToMove(table), 20), "the human's turn never came");
            Assert.True(recorder.TryMove(MatchHarness.BlackLadyState(table).Moves[0].MoveID));
        }
        // The loop can end right after a human move, with computers still to play. Waiting for the
        // human's turn makes the match stand still, so that the position, history and avatars read
        // next belong to the same moment.
        Assert.True(h.RunUntil(() => HumanToMove(table), 20));
        string position = BlackLadyPrint.Of(MatchHarness.BlackLadyState(table));
        string[] history = MatchHarness.ReadSave(h.SaveText(table)).moveIds;
        string[] avatars = AvatarNames(table);
        Assert.Equal(recorder.moves, history);

        table.Quit(save: true);
        // Quitting is not immediate; the host has to run until the table is gone before the save
        // is continued.
        Assert.True(h.RunUntil(() => h.TableGone(table), 5));
        Assert.True(table.GetStats(h.quick).HasSaveData);

        var continued = h.Continue<TestBlackLadyTable>(MatchHarness.BlackLadyTemplate);
        RecordingView shown = MatchHarness.View<RecordingView>(continued);

        Assert.Equal(position, BlackLadyPrint.Of(MatchHarness.BlackLadyState(continued)));
        Assert.Equal(history, MatchHarness.ReadSave(h.SaveText(continued)).moveIds);
        Assert.Equal(table.Seed, continued.Seed);
        Assert.Equal(avatars, AvatarNames(continued));
        // The views were shown the first deal, then every move again without animation.
        Assert.Equal(["info round 0 seat 0", .. history.Select(id => $"move {id} seat 0 DontAnimate")], shown.calls);
        // A continued match is not counted again.
        Assert.Equal(1, continued.GetStats(h.quick).GamesPlayed.Val);

        // Play goes on from there.
        Assert.True(shown.TryMove(MatchHarness.BlackLadyState(continued).Moves[0].MoveID));
        Assert.True(h.RunUntil(() => HumanToMove(continued), 20));
    }

    [Fact]
    public void ContinuedMatchWhoseNextMoveIsAComputersStartsItsSearch()
    {
        using var h = new MatchHarness();
        // Two moves finish the first deal and the third id opens the second. There no move has
        // been made yet, so seat 1, the computer, is to play.
        h.WriteSave(MatchHarness.TinyTemplate, h.quick, ["take", "take", Gamemode.NEXT_ROUND_MOVE_ID]);
        var table = h.Continue<TinyTable>(MatchHarness.TinyTemplate);
        StateWatcher watcher = MatchHarness.View<StateWatcher>(table);

        // The running deal starts with the computer's move: the views are told of nothing before it.
        Assert.True(h.RunUntil(() => watcher.moves.Count == 1, 10), "the computer never moved");
        // The computer's move raises Made from 0 to 1, which passes the turn to seat 0.
        Assert.Equal(0, MatchHarness.TinyState(table).CurrentPlayer);
    }

    private static bool HumanToMove(Gamemode table)
    {
        // Serves as the stopping condition for RunUntil. Seat 0 being current is not enough: while
        // an environment move is on offer the match is not waiting for the player's choice.
        BlackLady state = MatchHarness.BlackLadyState(table);
        return !state.GameOver && state.CurrentPlayer == 0 && !state.Moves.Any(m => m.IsEnvironmentMove);
    }

    /// <summary>
    /// A seat without an avatar gives an empty string, which keeps the array at one entry per seat.
    /// </summary>
    private static string[] AvatarNames(Gamemode table) => table.Avatars!.Select(a => a?.Name ?? "").ToArray();

    /// <summary>
    /// Replaces the whole history, so it is tried as the first move of the deal.
    /// </summary>
    private static readonly string[] IllegalMove = ["play_A♠"];

    /// <summary>What is wrong with the save; the edit that does it, or the whole text.</summary>
    public static TheoryData<string, Action<Gamemode.Save>?, string?> DamagedSaves => new()
    {
        { "unreadable text", null, "{\"version\": \"test_2_1\", \"seed\": " },
        { "not a record", null, "[1, 2, 3]" },
        { "a field of the wrong kind", null, "{\"version\": \"test_2_1\", \"seed\": \"many\"}" },
        { "another version", s => s.version = "0.9_2_1", null },
        { "an unknown difficulty", s => s.difficulty = "Nightmare", null },
        { "an option index past its row", s => s.settings = [2], null },
        { "a negative option index", s => s.settings = [-1], null },
        { "options missing", s => s.settings = [], null },
        { "no options at all", s => s.settings = null!, null },
        { "a seat past the table", s => s.perspective = 4, null },
        { "a seat below -1", s => s.perspective = -2, null },
        { "avatars for three seats", s => s.avatars = ["", "Alma", "Bruno"], null },
        { "no avatars at all", s => s.avatars = null!, null },
        { "a move the deal does not allow", s => s.moveIds = IllegalMove, null },
        { "no moves at all", s => s.moveIds = null!, null },
    };

    /// <summary>The first moves of the tests' saved Black Lady match, every seat playing its first legal card.</summary>
    private static List<string> FirstMoves()
    {
        // The rules come from the template's prototype, so no table has to be opened to work out
        // legal moves.
        var rules = MatchHarness.BlackLadyTemplate.Prototype.GetComponent<TestBlackLadyTable>()!;
        int count = 0;
        // The callback answers false for counts 0, 1 and 2 and true on its fourth call. The
        // counter restarts with every call of FirstMoves, so repeated calls give equal lists,
        // which the tests rely on when they compare a save with a second call.
        return MatchHarness.BlackLadyMoves(rules, MatchHarness.Seed, _ => count++ == 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_naming_another_difficulty_is_discarded_and_that_difficultys_own_save_stays(bool illegalMove)
    {
        using var h = new MatchHarness();
        // The other difficulty's own save, and a save in this difficulty's place that names it.
        h.WriteSave(MatchHarness.BlackLadyTemplate, h.slow, FirstMoves());
        // Kept before anything is continued, to show afterwards that the slow save is unchanged to
        // the character.
        string slowSave = h.StoredSaveText(MatchHarness.BlackLadyTemplate, h.slow);
        List<string> moves = FirstMoves();
        if (illegalMove)
        {
            // Added after legal moves, so the save is wrong in two ways at once; the outcome must
            // be the same as with the wrong name alone.
            moves.Add("play_A♠");
        }
        // Stored in the quick difficulty's place while its difficulty field says "Slow".
        h.WriteSave(MatchHarness.BlackLadyTemplate, h.quick, moves, edit: s => s.difficulty = h.slow.Name);

        var table = h.Continue<TestBlackLadyTable>(MatchHarness.BlackLadyTemplate);
        h.FinishFade();

        Assert.True(h.TableGone(table), "the damaged save was played on");
        Assert.False(table.GetStats(h.quick).HasSaveData);
        Assert.Equal(slowSave, h.SaveText(table, h.slow));
        // The level must be exactly Warning and the text must quote the difficulty found in the
        // save.
        Assert.Contains(h.Scene.Log.Snapshot(), e => e.Level == CardTable.Host.LogLevel.Warning && e.Message.Contains("\"Slow\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The control for the damage tests: the same moves without an edit must continue, so a
    /// discarded save there is down to its damage and not to the moves.
    /// </summary>
    [Fact]
    public void UndamagedSaveOfTheDamagedOnesContinues()
    {
        using var h = new MatchHarness();
        h.WriteSave(MatchHarness.BlackLadyTemplate, h.slow, FirstMoves());

        var table = h.Continue<TestBlackLadyTable>(MatchHarness.BlackLadyTemplate, h.slow);

        Assert.False(table.IsDestroyed);
        Assert.Same(table, h.controller.CurrentGame);
        Assert.Equal(FirstMoves(), MatchHarness.ReadSave(h.SaveText(table, h.slow)).moveIds);
    }

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void DamagedSaveIsDiscardedAndThePlayerIsBackAtTheMenu(string damage, Action<Gamemode.Save>? edit, string? text)
    {
        using var h = new MatchHarness();
        if (text is null)
        {
            // The edit is applied to an otherwise playable save, so each row breaks a single
            // field.
            h.WriteSave(MatchHarness.BlackLadyTemplate, h.quick, FirstMoves(), edit: edit);
        }
        else
        {
            // These rows cannot be expressed as an edit of a Save object, so their text is stored
            // as it stands.
            h.WriteSaveText(MatchHarness.BlackLadyTemplate, h.quick, text);
        }

        var table = h.Continue<TestBlackLadyTable>(MatchHarness.BlackLadyTemplate);
        h.FinishFade();

        Assert.True(h.TableGone(table), $"{damage}: the table is still there");
        Assert.False(table.GetStats(h.quick).HasSaveData, $"{damage}: the save is still there");
        // A save that could not be continued must not count as a game played.
        Assert.Equal(0, table.GetStats(h.quick).GamesPlayed.Val);
        // Matches the table's game id in the message; unlike the difficulty test above, any level
        // from Warning upwards will do.
        Assert.Contains(h.Scene.Log.Snapshot(), e => e.Level >= CardTable.Host.LogLevel.Warning && e.Message.Contains("test_black_lady", StringComparison.Ordinal));
    }
}
