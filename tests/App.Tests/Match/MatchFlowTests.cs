using CardTable.Host;
using ismcts;
using ismcts_games.BlackLady;

namespace App.Tests.Match;

public sealed class MatchFlowTests
{
    private static T View<T>(Gamemode table)
        where T : class => MatchHarness.View<T>(table);

    private static BlackLady Live(Gamemode table) => MatchHarness.BlackLadyState(table);

    [Fact]
    public void ComputerOnlyMatchPlaysEveryDealToTheGameOverButtons()
    {
        using var h = new MatchHarness();
        var table = h.NewGame<TestBlackLadyTable>(MatchHarness.BlackLadyTemplate, perspective: -1);
        RecordingView recorder = View<RecordingView>(table);
        MetaButtons end = View<MetaButtons>(table);
        SceneObject roundOver = end.RoundOverButtons[0];
        SceneObject gameOver = end.GameOverButtons[0];
        int deals = 1;

        while (true)
        {
            Assert.True(h.RunUntil(() => end.SceneObject.ActiveSelf, 30),
                $"deal {deals} never ended: {BlackLadyPrint.Of(Live(table))} {string.Join("\n", h.Scene.Log.Snapshot().TakeLast(5))}");
            if (gameOver.ActiveSelf)
            {
                break;
            }
            Assert.True(roundOver.ActiveSelf);
            // The save written after the deal's last move holds the table's whole history, which
            // is what the views were told, in order.
            Assert.Equal(MatchHarness.ReadSave(h.SaveText(table)).moveIds, MoveIds(table));
            // Nothing thinks on a finished deal.
            int before = recorder.moves.Count;
            h.host.Run(3);
            Assert.Equal(before, recorder.moves.Count);

            end.NextRound();
            Assert.False(end.SceneObject.ActiveSelf);
            Assert.True(h.RunUntil(() => Live(table).Round == deals, 5), "the next deal never came");
            deals++;
        }

        BlackLady last = Live(table);
        Assert.Null(last.NextRound());
        Assert.True(deals >= 4, $"a match to 100 points took only {deals} deals");
        Assert.Equal(deals, last.Round + 1);
        Assert.False(roundOver.ActiveSelf);
        // Nobody sits at a computers-only table to be told the outcome.
        Assert.False(end.endText!.SceneObject.ActiveSelf);

        // Every deal was shown whole and every move after it, animated, to seat -1; dealt again
        // from the seed, those moves lead to the very position the table ended in.
        Assert.All(recorder.calls, call => Assert.Matches(@"^(info round \d+|move \S+) seat -1( Animate)?$", call));
        Assert.Equal(BlackLadyPrint.Of(last), BlackLadyPrint.Of(Replay(table, MoveIds(table))));

        // The finished match cannot be continued and is not counted: no human played it.
        Gamemode.Stats stats = table.GetStats(h.quick);
        Assert.False(stats.HasSaveData);
        Assert.Equal(0, stats.GamesPlayed.Val);
        Assert.Equal(0, stats.GamesWon.Val);
        Assert.True(table.LastIPS.iterations > 0);

        // Nothing more is played once the match is over.
        Assert.False(table.Move(Gamemode.NEXT_ROUND_MOVE_ID, Gamemode.EnforcePerspective.No, Gamemode.Animate.Animate, Gamemode.DoTryWaitMove.Yes, Gamemode.DoSaveGame.Yes));
        Assert.False(table.CanUndo);
    }

    /// <summary>The match dealt again from the table's seed with the moves given, "NEXT_ROUND" included.</summary>
    private static BlackLady Replay(TestBlackLadyTable table, IEnumerable<string> moveIds)
    {
        var state = table.GetNewState(table.Seed, table.Settings);
        foreach (string moveId in moveIds)
        {
            if (moveId == Gamemode.NEXT_ROUND_MOVE_ID)
            {
                Assert.True(state.GameOver);
                state = (BlackLady)state.NextRound()!;
                continue;
            }
            Move? move = state.FindMove(moveId);
            Assert.True(move is not null, $"{moveId} was not legal when the views were told of it");
            state.Move(move);
        }
        return state;
    }

    /// <summary>The identifiers the views were told of, with "NEXT_ROUND" where they were shown a new deal.</summary>
    private static IEnumerable<string> MoveIds(Gamemode table)
    {
        RecordingView recorder = View<RecordingView>(table);
        foreach (string call in recorder.calls.Skip(1))
        {
            yield return call.StartsWith("info", StringComparison.Ordinal) ? Gamemode.NEXT_ROUND_MOVE_ID : call.Split(' ')[1];
        }
    }
}
