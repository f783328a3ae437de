/*
 * Runs the tutorial dialogue, the move list and the think counter without a display and checks
 * when each appears, waits or stands still. The table tests play TinyTable, where the computer
 * opens each deal and the human answers, so a single watched move means it is the human's turn.
 * Host time only passes through Run, Step, RunUntil and the harness calls, so the delays are
 * checked by advancing it just short of a limit and then past it.
 */
using CardTable.Host;

namespace App.Tests.Match;

public sealed class TutorialTests
{
    /// <summary>
    /// Each row holds a label, the rules text and the expected tutorials as "title|message". Only
    /// the first colon of a line separates the two.
    /// </summary>
    public static TheoryData<string, string?, string[]> RulesTexts => new()
    {
        { "no rules", null, [] },
        { "empty rules", "", [] },
        { "one line", "Deal: Everyone gets five cards.", ["Deal|Everyone gets five cards."] },
        { "padding is trimmed", "  Deal :   Five cards.  \r\n", ["Deal|Five cards."] },
        { "a second colon stays in the message", "Scoring: Tricks: one point each.", ["Scoring|Tricks: one point each."] },
        { "prose lines are skipped", "How to play\nDeal: Five cards.\n\nEnd: At 100.", ["Deal|Five cards.", "End|At 100."] },
    };

    [Theory]
    [MemberData(nameof(RulesTexts))]
    public void RulesTextGivesOneTutorialPerLineWithAColon(string situation, string? rules, string[] expected)
    {
        // A bare component is enough here: the rules are set while it is being added and no match
        // is started.
        var table = new SceneObject("Table").AddComponent<TinyTable>(t => t.rules = rules);

        // Compared inside Assert.True so that a failure names the row's situation.
        Assert.True(expected.SequenceEqual(table.AllTutorials().Select(t => $"{t.title}|{t.message}")), situation);
    }

    [Fact]
    public void EachTutorialShowsOnceWhenItsSituationArisesAndHoldsTheTable()
    {
        using var h = new MatchHarness();
        var table = h.NewGame<TinyTable>(MatchHarness.TinyTemplate, perspective: 0, tutorial: true, difficulty: h.steady);
        TutorialDialogue tutorial = MatchHarness.View<TutorialDialogue>(table);
        StateWatcher watcher = MatchHarness.View<StateWatcher>(table);
        var shown = new List<string>();

        // The deal's tutorial holds the computer's first move back until it is closed.
        Assert.True(h.RunUntil(() => tutorial.dialogue!.ActiveSelf, 5));
        Assert.Equal("Deal", tutorial.title!.Text);
        Assert.Equal("Each deal is two moves.", tutorial.text!.Text);
        Assert.True(table.Paused);
        h.host.Run(2);
        // Host time and real time both pass before the check, so a computer move worked out on
        // another thread would have had its chance to show up.
        Thread.Sleep(500);
        h.host.Run(1);
        Assert.Empty(watcher.moves);
        CloseAll(h, tutorial, shown);

        // Then the human's choices; "give" has no line in the rules and is left out.
        Assert.True(h.RunUntil(() => watcher.moves.Count == 1, 10));
        CloseAll(h, tutorial, shown);
        // The computer may choose either move, so both outcomes are accepted. After "take" its
        // follow-up tutorial comes before the human's "Take"; after "give" there is no follow-up
        // line and only "Take" is added.
        Assert.Equal(watcher.moves[0] == "take" ? ["Deal", "After take", "Take"] : ["Deal", "Take"], shown);
        // Hiding the dialogue leaves its last text in place, and in both outcomes that is the one
        // for "Take".
        Assert.Equal("Take scores: one point.", tutorial.text.Text);

        // The human's own move and the next deal bring nothing new: each shows once per table.
        Assert.True(watcher.TryMove("take"));
        CloseAll(h, tutorial, shown);
        Assert.True(watcher.TryMove(Gamemode.NEXT_ROUND_MOVE_ID));
        h.FinishFade();
        Assert.True(h.RunUntil(() => watcher.moves.Count == 3, 10));
        // Counted only now, not compared with the list above: if the computer gave, the human's
        // "take" may have been the first occasion for "After take".
        int before = shown.Count;
        CloseAll(h, tutorial, shown);
        Assert.Equal(before, shown.Count);
        Assert.False(table.Paused);
    }

    [Fact]
    public void WithoutTheTutorialFlagNothingShows()
    {
        using var h = new MatchHarness();
        var table = h.NewGame<TinyTable>(MatchHarness.TinyTemplate, perspective: 0);
        TutorialDialogue tutorial = MatchHarness.View<TutorialDialogue>(table);
        StateWatcher watcher = MatchHarness.View<StateWatcher>(table);

        Assert.True(h.RunUntil(() => watcher.moves.Count == 1, 10));
        // Leaves a late dialogue time to appear before its absence is checked.
        h.host.Run(1);
        Assert.False(tutorial.dialogue!.ActiveSelf);
        Assert.False(table.Paused);
    }

    /// <summary>Closes every tutorial that shows within a moment, noting the titles.</summary>
    private static void CloseAll(MatchHarness h, TutorialDialogue tutorial, List<string> shown)
    {
        // Ends once no dialogue has become active for 0.2 seconds, so tutorials queued one behind
        // another are all collected. The list is the caller's and keeps growing over several
        // calls.
        while (h.RunUntil(() => tutorial.dialogue!.ActiveSelf, 0.2f))
        {
            shown.Add(tutorial.title!.Text);
            tutorial.Hide();
            // One step lets the table react to the closing before the condition is tested again.
            h.host.Step();
        }
    }

    [Fact]
    public void MoveListWaitsForTheComputersRemarkAndShowsTheHumansChoices()
    {
        using var h = new MatchHarness();
        var table = h.NewGame<TinyTable>(MatchHarness.TinyTemplate, perspective: 0, difficulty: h.steady);
        MoveList list = MatchHarness.View<MoveList>(table);
        SceneObject buttons = list.buttonContainer!;
        StateWatcher watcher = MatchHarness.View<StateWatcher>(table);
        Assert.False(list.SceneObject.ActiveSelf);

        // The computer's move carries a remark: the choices come 2 seconds later.
        Assert.True(h.RunUntil(() => watcher.moves.Count == 1, 10));
        Assert.True(list.SceneObject.ActiveSelf);
        // The list is already visible but still empty, which separates showing it from filling it.
        Assert.Equal(0, buttons.ChildCount);
        h.host.Run(1.8f);
        Assert.Equal(0, buttons.ChildCount);
        // 1.8 and 0.4 seconds make 2.2, just past the delay of 2. The labels then come from
        // PrivateNamePrior, in the order the game lists its moves.
        h.host.Run(0.4f);
        Assert.Equal(["Take", "Give"], buttons.Children.Select(b => b.GetComponent<Button>()!.LabelText));

        // The human's move ends the deal: no choices are left.
        Assert.True(watcher.TryMove("give"));
        Assert.False(list.SceneObject.ActiveSelf);
        Assert.Equal(0, buttons.ChildCount);
    }

    [Fact]
    public void ContinuedMatchShowsTheChoicesAtOnce()
    {
        using var h = new MatchHarness();
        // One stored move leaves the deal at the human's answer, so no computer move is pending.
        h.WriteSave(MatchHarness.TinyTemplate, h.slow, ["take"]);
        var table = h.Continue<TinyTable>(MatchHarness.TinyTemplate, h.slow);
        MoveList list = MatchHarness.View<MoveList>(table);

        Assert.True(list.SceneObject.ActiveSelf);
        // No host time is run after continuing, so the buttons must be there without the delay a
        // live remark brings.
        Assert.Equal(2, list.buttonContainer!.ChildCount);
    }

    [Fact]
    public void ThinkCounterCountsWholeSecondsAndStandsStillWhilePaused()
    {
        using var host = new HeadlessHost();
        WorldLabel label = host.Scene.CreateObject("Counter text").AddComponent<WorldLabel>();
        // The label is assigned while the component is being added, so Setup already has it to
        // write to.
        ThinkCounter counter = host.Scene.CreateObject("Counter").AddComponent<ThinkCounter>(c => c.text = label);

        counter.Setup();
        host.Step();
        Assert.Equal("0...", label.Text);
        host.Run(2.2f);
        // Part seconds are dropped: about 2.2 seconds have passed and the label says 2.
        Assert.Equal("2...", label.Text);

        counter.SetPause(true);
        host.Run(3);
        Assert.Equal("2...", label.Text);
        counter.SetPause(false);
        host.Run(1);
        // About 2.2 plus 1 counted seconds give 3; had the 3 paused seconds counted too, the label
        // would say 6.
        Assert.Equal("3...", label.Text);

        counter.Setup();
        // Setup resets the label itself, so the zero is visible before the next step.
        Assert.Equal("0...", label.Text);
    }
}
