/*
 * Checks when a match lets the human take back a move and what state the table is in afterwards.
 * Most tests write a save holding a list of moves, continue it as a table, call Undo and let the
 * fade finish, because the rebuild happens at full black and not inside Undo. State is therefore
 * fetched from the table again after the fade, and the save text is compared to show that the move
 * is gone from there too. The last test plays a real game instead, so that an undo meets a
 * computer's running search.
 */
using ismcts;
using ismcts_games.BlackLady;

namespace App.Tests.Match;

public sealed class UndoTests
{
    /// <summary>
    /// Stands in the saved moves between two deals, so a save that ends with it has already left
    /// the deal the human finished.
    /// </summary>
    private const string Next = Gamemode.NEXT_ROUND_MOVE_ID;

    /// <summary>Situation, saved moves, whether the table is paused, whether undo is offered.</summary>
    public static TheoryData<string, string[], bool, bool> Offers => new()
    {
        { "nothing played yet", [], false, false },
        { "the computer moved last", ["take"], false, false },
        { "the human ended the deal", ["take", "give"], false, true },
        { "the same while a dialog is open", ["take", "give"], true, false },
        { "the next deal has begun", ["take", "give", Next], false, false },
        { "the human ended the match", ["take", "give", Next, "take", "take"], false, false },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void UndoIsOfferedOnlyForTheHumansLatestMoveOfARunningMatch(string situation, string[] saved, bool paused, bool offered)
    {
        // The save has to be written before Continue, which builds the table from it.
        using var h = new MatchHarness();
        h.WriteSave(MatchHarness.TinyTemplate, h.slow, saved);
        var table = h.Continue<TinyTable>(MatchHarness.TinyTemplate, h.slow);
        // The pause is a count, so one open dialog is 1. It is set only after the table has been
        // continued.
        table.PauseCount = paused ? 1 : 0;
        // The numbers are copied out now because the undo changes the table's state. For "take",
        // "give" they are (0, 2), and the undo must lead to (0, 1).
        TinyGame state = MatchHarness.TinyState(table);
        (int, int) before = (state.Round, state.Made);

        // Comparing inside Assert.True lets the failure message name the situation.
        Assert.True(offered == table.CanUndo, situation);
        // Undo is called even where it is not offered. It must then leave the table and its move
        // count as they were.
        table.Undo();
        h.FinishFade();

        Assert.False(table.IsDestroyed, situation);
        state = MatchHarness.TinyState(table);
        Assert.Equal(offered ? (before.Item1, before.Item2 - 1) : before, (state.Round, state.Made));
    }

    [Fact]
    public void UndoOfTheDealsLastMoveRebuildsTheDealBeforeIt()
    {
        using var h = new MatchHarness();
        h.WriteSave(MatchHarness.TinyTemplate, h.slow, ["take", "give"]);
        var table = h.Continue<TinyTable>(MatchHarness.TinyTemplate, h.slow);
        MetaButtons end = MatchHarness.View<MetaButtons>(table);
        // The end-of-deal buttons must be showing first, or their absence after the undo would
        // prove nothing.
        Assert.True(end.SceneObject.ActiveSelf);

        table.Undo();
        h.FinishFade();

        TinyGame state = MatchHarness.TinyState(table);
        // Still round 0, with one of its two moves left, and player 0 to move again.
        Assert.Equal((0, 1, 0), (state.Round, state.Made, state.CurrentPlayer));
        Assert.False(end.SceneObject.ActiveSelf);
        // The save must lose "give" as well, or continuing it would bring the move back.
        Assert.Equal(["take"], MatchHarness.ReadSave(h.SaveText(table, h.slow)).moveIds);
    }

    [Fact]
    public void PauseThatBeginsBeforeTheUndoReachesFullBlackDoesNotEndTheMatch()
    {
        using var h = new MatchHarness();
        h.WriteSave(MatchHarness.TinyTemplate, h.slow, ["take", "give"]);
        var table = h.Continue<TinyTable>(MatchHarness.TinyTemplate, h.slow);

        table.Undo();
        // A dialog opens while the screen darkens; the rebuild at full black must still happen.
        table.PauseCount++;
        h.FinishFade();

        Assert.False(table.IsDestroyed);
        // The rebuild happens within the same table, so the controller's current game is still
        // this object.
        Assert.Same(table, h.controller.CurrentGame);
        Assert.Equal(1, MatchHarness.TinyState(table).Made);
        Assert.Equal(["take"], MatchHarness.ReadSave(h.SaveText(table, h.slow)).moveIds);
        // Two causes hold here: the pause, and the fact that the computer's "take" is now the
        // latest move. Ending the pause below removes only the first, so the answer stays false.
        Assert.False(table.CanUndo);
        table.PauseCount--;
        Assert.False(table.CanUndo);
    }

    [Fact]
    public void UndoDuringAComputersSearchCancelsItAndGivesTheTurnBack()
    {
        using var h = new MatchHarness();
        var table = h.NewGame<TestBlackLadyTable>(MatchHarness.BlackLadyTemplate, perspective: 0);
        RecordingView recorder = MatchHarness.View<RecordingView>(table);

        // Play the human's first legal move until one of them hands the turn to a computer that has to think.
        while (true)
        {
            Assert.True(h.RunUntil(() => HumanToMove(table), 20), "the human's turn never came");
            // The state is fetched anew on each pass, since moves have been played since the last
            // one.
            BlackLady state = MatchHarness.BlackLadyState(table);
            Move move = state.Moves[0];
            if (!HandsTurnToAThinker(table, state, move))
            {
                Assert.True(recorder.TryMove(move.MoveID));
                continue;
            }
            // A printed copy of the position is kept, so later changes to the state cannot alter
            // what the undo is compared with.
            string before = BlackLadyPrint.Of(state);
            int moves = recorder.moves.Count;
            // From now on the computers think for a very long time.
            table.minIterations = int.MaxValue;
            GameController.IController.IPS lastSearch = table.LastIPS;
            Assert.True(recorder.TryMove(move.MoveID));
            // Run steps frames so that the search can begin. The sleep after it gives the search
            // real time, in which it must not finish.
            h.host.Run(0.5f);
            Thread.Sleep(200);
            // Still thinking: a search writes its figures only when it ends.
            Assert.Equal(lastSearch, table.LastIPS);
            // Just the human's move was added, so no computer has answered yet.
            Assert.Equal(moves + 1, recorder.moves.Count);
            Assert.True(table.CanUndo);

            table.Undo();
            h.FinishFade();

            // The search was stopped: it ended, far short of its budget.
            Assert.True(h.RunUntil(() => table.LastIPS != lastSearch, 10), "the search taken back was never stopped");
            // The position must match the one before the human's move, not merely have the same
            // player to move.
            Assert.Equal(before, BlackLadyPrint.Of(MatchHarness.BlackLadyState(table)));
            // Take(moves) leaves out the human's last move, which is the one the save must have
            // dropped.
            Assert.Equal(recorder.moves.Take(moves), MatchHarness.ReadSave(h.SaveText(table)).moveIds);
            // The search taken back never lands, and the human can move again.
            int calls = recorder.calls.Count;
            h.host.Run(2);
            Assert.Equal(calls, recorder.calls.Count);
            Assert.True(HumanToMove(table));
            return;
        }
    }

    private static bool HumanToMove(Gamemode table)
    {
        BlackLady state = MatchHarness.BlackLadyState(table);
        // A pending environment move is not the human's choice, even when the current player is 0.
        return !state.GameOver && state.CurrentPlayer == 0 && !state.Moves.Any(m => m.IsEnvironmentMove);
    }

    private static bool HandsTurnToAThinker(TestBlackLadyTable table, BlackLady state, Move move)
    {
        // The move is tried on a clone, so looking ahead does not touch the game being played.
        var after = (BlackLady)state.Clone();
        after.Move(move);
        // A computer with a single move that is public knowledge does not count as thinking,
        // because the test needs a search it can interrupt.
        return !after.GameOver && after.CurrentPlayer != 0 && !after.Moves.Any(m => m.IsEnvironmentMove)
            && !(after.Moves.Length == 1 && table.IsOnlyMovePublicKnowledge(after, after.Moves[0]));
    }
}
