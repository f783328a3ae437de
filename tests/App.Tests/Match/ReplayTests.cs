/*
 * Checks how a table rebuilds a match from its moves, on continuing and on undo, and how much of
 * that the views see. EndlessGame supplies deals of any length, and EndlessTable passes its
 * anyPosition switch on through ViewsShowAnyPosition. With the switch on, views get the final
 * position in one OnInfo; with it off, they get the running deal's start and then each of its
 * moves. The tests build identifier lists with Match, save and continue them at the slow
 * difficulty, and read the outcome from a StateWatcher.
 */
using CardTable.Host;
using ismcts;

namespace App.Tests.Match;

/// <summary>
/// A deal that lasts as long as the players like: the human (seat 0) and the computer (seat 1) take
/// turns to "step" until one of them says "stop"; a match is as many deals as asked for.
/// </summary>
public sealed class EndlessGame(int round = 0) : State
{
    public const int DEALS = 3;

    private static readonly Move[] choices = [new TinyMove("step"), new TinyMove("stop")];
    private static readonly Move[] none = [];

    public int Round { get; } = round;

    /// <summary>
    /// Counts the steps of this deal alone; a stop adds nothing, and the next deal starts from
    /// zero.
    /// </summary>
    public int Steps { get; private set; }

    public bool Stopped { get; private set; }

    protected override int GetPlayers() => 2;

    /// <summary>
    /// A stopped deal offers no moves, in keeping with IsGameOver.
    /// </summary>
    protected override Move[] GetMoves() => Stopped ? none : choices;

    /// <summary>
    /// Seat 0 moves on an even count, so it opens each deal and is to move again after 40 or 300
    /// steps.
    /// </summary>
    protected override int GetCurrentPlayer() => Steps % 2;

    protected override bool IsGameOver() => Stopped;

    protected override double[] GetReward() => [1, 1];

    /// <summary>
    /// The constructor takes just the round, so the other two values must be copied here or a clone
    /// would restart the deal.
    /// </summary>
    protected override State MakeClone() => new EndlessGame(Round) { Steps = Steps, Stopped = Stopped };

    /// <summary>
    /// Rounds count from 0: with DEALS at 3, round 1 leads to round 2, and round 2 gives null
    /// because 2 + 1 &gt;= 3.
    /// </summary>
    public override State? NextRound() => Round + 1 >= DEALS ? null : new EndlessGame(Round + 1);

    public override bool UseMoveHeuristics() => false;

    /// <summary>
    /// Any identifier other than "stop" counts as a step.
    /// </summary>
    protected override void MakeMove(Move move)
    {
        if (move.MoveID == "stop")
        {
            Stopped = true;
            return;
        }
        Steps++;
    }

    /// <summary>
    /// Round, steps and the stopped flag are open to both seats, so there is nothing hidden to fill
    /// in.
    /// </summary>
    protected override void MakeDeterminization(int perspective)
    {
    }
}

/// <summary>The endless game's table; whether its views lay out any position is up to the test.</summary>
public sealed class EndlessTable : Gamemode<EndlessGame>
{
    public bool anyPosition;

    protected override bool ViewsShowAnyPosition => anyPosition;

    protected override TableFacts Facts { get; } = new(["Endless"], "Steps until someone stops.", "endless", 1, new(2), HigherScoreIsBetter: true);

    public override bool ListMove(Move move) => true;

    /// <summary>
    /// Seed and settings are ignored: each match starts from the same position.
    /// </summary>
    public override EndlessGame GetNewState(int seed, int[] settings) => new();

    public override int GetScore(EndlessGame state, int perspective) => 0;

    public override bool CanUndoMove(EndlessGame state, Move move) => true;

    public override int[] GetWinners(EndlessGame state) => [0, 1];

    public override IEnumerable<string> InitialTutorial(EndlessGame state) => [];

    public override IEnumerable<string> PostMoveTutorial(EndlessGame before, Move move, EndlessGame after) => [];

    public override IEnumerable<string> PreMoveTutorial(EndlessGame before, Move move) => [];

    public override bool IsOnlyMovePublicKnowledge(EndlessGame state, Move move) => false;
}

public sealed class ReplayTests
{
    private static Template EndlessTemplate(bool anyPosition) => new("Endless table", root =>
    {
        // The switch is set in the template because Continue replays the save before the test gets
        // the table back.
        root.AddComponent<EndlessTable>(t => t.anyPosition = anyPosition);
        root.AddChild("Watcher").AddComponent<StateWatcher>();
    });

    /// <summary>A saved match of finished deals and a running one of the given length, the human to move.</summary>
    private static List<string> Match(int finishedDeals, int steps)
    {
        // Match(2, 40) gives 2 * 3 + 40 = 46 identifiers. The step count must be even, or the
        // computer would be to move.
        var ids = new List<string>();
        for (int deal = 0; deal < finishedDeals; deal++)
        {
            // Seat 0 steps, which passes the turn to seat 1, who stops the deal.
            ids.AddRange(["step", "stop", Gamemode.NEXT_ROUND_MOVE_ID]);
        }
        ids.AddRange(Enumerable.Repeat("step", steps));
        return ids;
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(2000)]
    [InlineData(4000)]
    public void A_table_whose_views_lay_out_any_position_shows_a_continued_match_once_however_long(int steps)
    {
        using var h = new MatchHarness();
        Template template = EndlessTemplate(anyPosition: true);
        List<string> saved = Match(finishedDeals: 2, steps);
        h.WriteSave(template, h.slow, saved);

        var table = h.Continue<EndlessTable>(template, h.slow);
        StateWatcher watcher = MatchHarness.View<StateWatcher>(table);

        // The rules replayed every move; the view was shown the final position once and told of no move.
        Assert.Equal(1, watcher.infos);
        Assert.Empty(watcher.moves);
        // The watcher must hold the table's own state object, not an equal copy. Its steps are
        // those of the third deal alone.
        var live = (EndlessGame)table.LiveState!;
        Assert.Same(live, watcher.live);
        Assert.Equal((2, steps), (live.Round, live.Steps));
        // The save keeps the finished deals and every step, although the view was told of none.
        Assert.Equal(saved, MatchHarness.ReadSave(h.SaveText(table, h.slow)).moveIds);
    }

    /// <summary>
    /// The row with no steps is a deal just begun: the view gets its start and an empty list of
    /// moves.
    /// </summary>
    [Theory]
    [InlineData(0, 40)]
    [InlineData(2, 40)]
    [InlineData(2, 0)]
    public void Other_tables_are_shown_the_running_deal_from_its_start_and_no_earlier_deal(int finishedDeals, int steps)
    {
        using var h = new MatchHarness();
        Template template = EndlessTemplate(anyPosition: false);
        List<string> saved = Match(finishedDeals, steps);
        h.WriteSave(template, h.slow, saved);

        var table = h.Continue<EndlessTable>(template, h.slow);
        StateWatcher watcher = MatchHarness.View<StateWatcher>(table);

        // One OnInfo even after two finished deals shows that those were replayed without the
        // views.
        Assert.Equal(1, watcher.infos);
        Assert.Equal(Enumerable.Repeat("step", steps), watcher.moves);
        var live = (EndlessGame)table.LiveState!;
        Assert.Same(live, watcher.live);
        Assert.Equal((finishedDeals, steps), (live.Round, live.Steps));
    }

    [Fact]
    public void Undo_rebuilds_the_match_by_the_rules_and_shows_the_views_the_position_once()
    {
        using var h = new MatchHarness();
        Template template = EndlessTemplate(anyPosition: true);
        h.WriteSave(template, h.slow, Match(finishedDeals: 1, steps: 300));
        var table = h.Continue<EndlessTable>(template, h.slow);
        StateWatcher watcher = MatchHarness.View<StateWatcher>(table);
        // The human steps; the computer then thinks for a minute, long after the test is over.
        Assert.True(table.Move("step", Gamemode.EnforcePerspective.Yes, Gamemode.Animate.Animate, Gamemode.DoTryWaitMove.Yes, Gamemode.DoSaveGame.Yes));
        // Undo is open although the computer is thinking: after 301 steps it is seat 1's turn.
        Assert.True(table.CanUndo);

        table.Undo();
        h.FinishFade();

        // One OnInfo came from continuing and one from the undo. The single "step" is the move
        // played above, so the undo replayed none of the 300 to the view.
        Assert.Equal(2, watcher.infos);
        Assert.Equal(["step"], watcher.moves);
        Assert.Equal(300, ((EndlessGame)table.LiveState!).Steps);
        Assert.Equal(Match(finishedDeals: 1, steps: 300), MatchHarness.ReadSave(h.SaveText(table, h.slow)).moveIds);
    }
}
