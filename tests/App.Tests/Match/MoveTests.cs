/*
 * Tests what Gamemode.Move does at the tiny table: refusals that leave state, views and save
 * alone, a human move and the computer's answer, a search result held back by a pause, the
 * fallback for a broken search, and what another game's view is told. Several tests write a save
 * through MatchHarness and continue it, which puts the table at a chosen position without playing
 * up to it. The difficulty decides whether the computer's turn outlasts the test or is soon over.
 * A StateWatcher under the table collects the moves the views hear of.
 */
using ismcts;

namespace App.Tests.Match;

public sealed class MoveTests
{
    /// <summary>
    /// The computer opens a deal, so after one move seat 0 is to move.
    /// </summary>
    private static readonly string[] HumansTurn = ["take"];
    private static readonly string[] DealOver = ["take", "take"];
    /// <summary>
    /// The match is two deals of two moves, so the last "take" ends it.
    /// </summary>
    private static readonly string[] MatchOver = ["take", "take", Gamemode.NEXT_ROUND_MOVE_ID, "give", "take"];

    /// <summary>Situation, saved moves, seat of the human, whether the table is paused, the identifier sent, whether the human's turn is enforced.</summary>
    public static TheoryData<string, string[], int, bool, string, bool> Refusals => new()
    {
        { "while paused", HumansTurn, 0, true, "take", true },
        { "an identifier that is no move", HumansTurn, 0, false, "jump", true },
        { "a move of another game", HumansTurn, 0, false, "play_2♣", false },
        { "off the human's turn", [], 0, false, "take", true },
        { "the next round while the deal runs", HumansTurn, 0, false, Gamemode.NEXT_ROUND_MOVE_ID, false },
        { "a move on a finished deal", DealOver, 0, false, "take", false },
        { "the next round once the match is over", MatchOver, 0, false, Gamemode.NEXT_ROUND_MOVE_ID, false },
        { "a move once the match is over", MatchOver, 0, false, "take", false },
        { "a tap at a table of computers only", HumansTurn, -1, false, "take", true },
    };

    /// <summary>
    /// Every row expects Move to return false; the situation text is the failure message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void MoveRefusesAndChangesNothing(string situation, string[] saved, int perspective, bool paused, string moveId, bool enforce)
    {
        using var h = new MatchHarness();
        // Slow computers: whoever is to move still is when the move is sent.
        h.WriteSave(MatchHarness.TinyTemplate, h.slow, saved, perspective);
        var table = h.Continue<TinyTable>(MatchHarness.TinyTemplate, h.slow);
        StateWatcher watcher = MatchHarness.View<StateWatcher>(table);
        table.PauseCount = paused ? 1 : 0;
        // Save and position are noted after continuing, so a difference later on can come only
        // from the move sent.
        string save = h.SaveText(table, h.slow);
        string before = Print(MatchHarness.TinyState(table));

        // With enforcement off, the refusal has to come from something other than the check of
        // whose turn it is.
        bool taken = table.Move(moveId,
            enforce ? Gamemode.EnforcePerspective.Yes : Gamemode.EnforcePerspective.No,
            Gamemode.Animate.Animate, Gamemode.DoTryWaitMove.Yes, Gamemode.DoSaveGame.Yes);
        h.host.Run(0.5f);

        Assert.False(taken, situation);
        // The count below takes what follows the last next-round identifier: for MatchOver 5 - 2 -
        // 1 = 2. Without one, LastIndexOf gives -1 and the whole length counts.
        Assert.Equal(before, Print(MatchHarness.TinyState(table)));
        // The views were told the running deal's moves, from its start.
        Assert.Equal(saved.Length - Array.LastIndexOf(saved, Gamemode.NEXT_ROUND_MOVE_ID) - 1, watcher.moves.Count);
        Assert.Equal(save, h.SaveText(table, h.slow));
    }

    /// <summary>
    /// Text keeps the old position even if the state object is changed in place.
    /// </summary>
    private static string Print(TinyGame state) => $"{state.Round} {state.Made} {string.Join(",", state.Points)}";

    [Fact]
    public void HumanMoveIsRecordedShownSavedAndAnsweredByTheComputer()
    {
        using var h = new MatchHarness();
        h.WriteSave(MatchHarness.TinyTemplate, h.quick, HumansTurn);
        var table = h.Continue<TinyTable>(MatchHarness.TinyTemplate);
        StateWatcher watcher = MatchHarness.View<StateWatcher>(table);

        // No frame runs between this call and the checks, so the move must be shown and saved
        // before TryMove returns.
        Assert.True(watcher.TryMove("give"));

        Assert.Equal(["take", "give"], watcher.moves);
        Assert.Equal(["take", "give"], MatchHarness.ReadSave(h.SaveText(table)).moveIds);
        // The deal is over: nothing thinks until the next round is asked for.
        h.host.Run(1);
        Assert.Equal(2, watcher.moves.Count);
        Assert.True(watcher.TryMove(Gamemode.NEXT_ROUND_MOVE_ID));
        Assert.True(h.RunUntil(() => watcher.moves.Count == 3, 10), "the computer never opened the second deal");
        Assert.Equal(1, MatchHarness.TinyState(table).Round);
        // The save lists the next round as an entry, while the watcher's moves leave it out. The
        // computer's choice is read from the watcher because it is not fixed.
        Assert.Equal(["take", "give", Gamemode.NEXT_ROUND_MOVE_ID, watcher.moves[2]], MatchHarness.ReadSave(h.SaveText(table)).moveIds);
    }

    [Fact]
    public void ResultThatArrivesDuringAPauseIsAppliedOnceThePauseEnds()
    {
        using var h = new MatchHarness();
        // The table is opened by hand because the harness's NewGame would run the fade out before
        // the pause could be set.
        var table = h.Open<TinyTable>(MatchHarness.TinyTemplate);
        StateWatcher watcher = MatchHarness.View<StateWatcher>(table);
        // A dialog is open from the first frame of the match on.
        h.AtBlack(() =>
        {
            table.NewGame(h.quick, 0, [], false);
            table.PauseCount = 1;
        });

        h.host.Run(2);
        Assert.Empty(watcher.moves);

        table.PauseCount = 0;
        Assert.True(h.RunUntil(() => watcher.moves.Count == 1, 10));
        Assert.Equal(0, MatchHarness.TinyState(table).CurrentPlayer);
    }

    public static TheoryData<string, Action> BrokenSearches => new()
    {
        { "a search that fails", () => TinyGame.BreakSearch = true },
        { "a search with no budget that brings back no move", () => SettingsModal.disableMinIterations.Val = true },
    };

    [Theory]
    [MemberData(nameof(BrokenSearches))]
    public void BrokenSearchIsLoggedAndTheFirstLegalMoveIsPlayed(string situation, Action breakIt)
    {
        using var h = new MatchHarness();
        // This must follow the harness, whose constructor resets BreakSearch and installs a new
        // preference store, and precede the new game, where the computer moves first.
        breakIt();
        var table = h.NewGame<TinyTable>(MatchHarness.TinyTemplate, perspective: 0, difficulty: h.instant);
        StateWatcher watcher = MatchHarness.View<StateWatcher>(table);

        Assert.True(h.RunUntil(() => watcher.moves.Count == 1, 10), $"{situation} left the computer's turn stuck");
        Assert.Equal("take", watcher.moves[0]);
        Assert.Equal(0, MatchHarness.TinyState(table).CurrentPlayer);
        Assert.Contains(h.Scene.Log.Snapshot(), e => e.Level == CardTable.Host.LogLevel.Error && e.Message.Contains("take", StringComparison.Ordinal));
    }

    [Fact]
    public void ViewOfAnotherGameIsHandedNoState()
    {
        using var h = new MatchHarness();
        h.WriteSave(MatchHarness.TinyTemplate, h.slow, HumansTurn);
        var table = h.Continue<TinyTable>(MatchHarness.TinyTemplate, h.slow);
        RecordingView stranger = MatchHarness.View<RecordingView>(table);

        // The stranger still gets both calls, but without a state, and the saved move is replayed
        // to it unanimated.
        Assert.Equal(["info none", "move take seat 0 DontAnimate"], stranger.calls);
        Assert.Null(stranger.Game);
    }
}
