namespace App.Tests.Match;

public sealed class RoundTests
{
    private const string Next = Gamemode.NEXT_ROUND_MOVE_ID;

    /// <summary>A Black Lady table continued at the end of its first deal, every seat having played its first legal card.</summary>
    private static TestBlackLadyTable AtTheEndOfTheFirstDeal(MatchHarness h, out List<string> moveIds)
    {
        var rules = MatchHarness.BlackLadyTemplate.Prototype.GetComponent<TestBlackLadyTable>()!;
        moveIds = MatchHarness.BlackLadyMoves(rules, MatchHarness.Seed, state => state.GameOver);
        h.WriteSave(MatchHarness.BlackLadyTemplate, h.quick, moveIds);
        return h.Continue<TestBlackLadyTable>(MatchHarness.BlackLadyTemplate);
    }

    [Fact]
    public void FinishedDealWaitsForTheRoundOverButtonsAndNothingElse()
    {
        using var h = new MatchHarness();
        TestBlackLadyTable table = AtTheEndOfTheFirstDeal(h, out List<string> moveIds);
        MetaButtons end = MatchHarness.View<MetaButtons>(table);
        RecordingView recorder = MatchHarness.View<RecordingView>(table);

        Assert.True(end.SceneObject.ActiveSelf);
        Assert.True(end.RoundOverButtons[0].ActiveSelf);
        Assert.False(end.GameOverButtons[0].ActiveSelf);
        int calls = recorder.calls.Count;
        h.host.Run(3);
        Assert.Equal(calls, recorder.calls.Count);

        // A view made under the table during the deal is shown it at once, and goes with the deal.
        StateWatcher temporary = table.SceneObject.AddChild("Temporary").AddComponent<StateWatcher>();
        Assert.Equal(1, temporary.infos);

        end.NextRound();
        Assert.False(end.SceneObject.ActiveSelf);
        h.FinishFade();

        Assert.Equal(1, MatchHarness.BlackLadyState(table).Round);
        Assert.True(temporary.IsDestroyed);
        Assert.Equal("info round 1 seat 0", recorder.calls[calls]);
        Assert.Equal([.. moveIds, Next], MatchHarness.ReadSave(h.SaveText(table)).moveIds[..(moveIds.Count + 1)]);
        Assert.False(end.SceneObject.ActiveSelf);
    }

    public static TheoryData<string, Action<MatchHarness, Gamemode>, Action<MatchHarness, Gamemode>> Holds => new()
    {
        { "another fade under way", (h, _) => FadeTransition.BeginFade(null), (h, _) => h.FinishFade() },
        { "a tutorial or dialog open", (_, table) => table.PauseCount++, (_, table) => table.PauseCount-- },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void NextRoundThatIsNotTakenLeavesTheDealWaitingAndTheButtonsThere(string hold, Action<MatchHarness, Gamemode> begin, Action<MatchHarness, Gamemode> release)
    {
        using var h = new MatchHarness();
        TestBlackLadyTable table = AtTheEndOfTheFirstDeal(h, out List<string> moveIds);
        MetaButtons end = MatchHarness.View<MetaButtons>(table);

        begin(h, table);
        Assert.False(end.TryMove(Next), hold);
        end.NextRound();
        h.host.Run(1);

        Assert.True(end.SceneObject.ActiveSelf, $"{hold}: the round-over buttons went");
        Assert.True(end.RoundOverButtons[0].ActiveSelf);
        Assert.Equal(0, MatchHarness.BlackLadyState(table).Round);
        Assert.Equal(moveIds, MatchHarness.ReadSave(h.SaveText(table)).moveIds);

        release(h, table);
        end.NextRound();
        h.FinishFade();
        Assert.Equal(1, MatchHarness.BlackLadyState(table).Round);
        Assert.False(end.SceneObject.ActiveSelf);
    }

    /// <summary>The saved match up to the human's last move, that move, and how it ends.</summary>
    public static TheoryData<string, string[], string, string, bool> Endings => new()
    {
        { "the human has the most points", ["give", "take", Next, "give"], "take", "You win!", true },
        { "a tie counts as a win", ["take", "take", Next, "give"], "give", "You win!", true },
        { "the computer has the most points", ["take", "give", Next, "take"], "give", "Too bad...", false },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void LastMoveOfTheMatchShowsTheGameOverButtonsAndCountsTheWin(string ending, string[] saved, string last, string closing, bool won)
    {
        using var h = new MatchHarness();
        Gamemode.Stats stats = MatchHarness.TinyTemplate.Prototype.GetComponent<Gamemode>()!.GetStats(h.slow);
        // One earlier win with 3 points is on record.
        stats.GamesWon.Val = 1;
        stats.AverageScore.Val = 3;
        stats.BestScore.Val = 3;
        h.WriteSave(MatchHarness.TinyTemplate, h.slow, saved);
        var table = h.Continue<TinyTable>(MatchHarness.TinyTemplate, h.slow);
        MetaButtons end = MatchHarness.View<MetaButtons>(table);
        int score = MatchHarness.TinyState(table).Points[0] + (last == "take" ? 1 : 0);

        Assert.True(end.TryMove(last));

        Assert.True(end.SceneObject.ActiveSelf);
        Assert.True(end.GameOverButtons[0].ActiveSelf, ending);
        Assert.False(end.RoundOverButtons[0].ActiveSelf);
        Assert.True(end.endText!.SceneObject.ActiveSelf);
        Assert.Equal(closing, end.endText.Text);
        Assert.Equal(won, h.host.Audio.Played.Any(p => p.Name == "win"));
        Assert.False(stats.HasSaveData);
        Assert.False(table.CanUndo);
        Assert.Equal(won ? 2 : 1, stats.GamesWon.Val);
        Assert.Equal(won ? (3 + score) / 2f : 3, stats.AverageScore.Val);
        Assert.Equal(won ? Math.Max(3, score) : 3, stats.BestScore.Val);
        // Continuing is not starting: no match was counted as played.
        Assert.Equal(0, stats.GamesPlayed.Val);

        // The same setup again: a new deal on the same table, counted as played and saved at once;
        // its computer thinks slowly, so the deal is still untouched when it is looked at.
        end.NewGame();
        Assert.False(end.SceneObject.ActiveSelf);
        h.FinishFade();
        Assert.Equal(1, stats.GamesPlayed.Val);
        Assert.Equal((0, 0), (MatchHarness.TinyState(table).Round, MatchHarness.TinyState(table).Made));
        Assert.Empty(MatchHarness.ReadSave(h.SaveText(table, h.slow)).moveIds);

        // Quitting from the game-over buttons ends at the menu without a save.
        end.Quit();
        h.FinishFade();
        Assert.True(h.TableGone(table));
        Assert.False(stats.HasSaveData);
    }
}
