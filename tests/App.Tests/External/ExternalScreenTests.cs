/*
 * Drives the external-play screen through ExternalHarness: the dialog's button, a
 * question-and-answer session up to the engine's first move, quitting, restarting and pausing. The
 * match runs on a game thread in real time while the test steps the host's frames, so whatever
 * that thread brings about is awaited with Until, and what must hold as soon as a call returns is
 * asserted directly. Each test builds its own harness, whose disposal destroys the screens it
 * opened.
 */
using CardTable.Host;

namespace App.Tests.External;

public sealed class ExternalScreenTests
{
    public static TheoryData<bool, bool, bool> ButtonCases => new()
    {
        // setting on, table with an adapter, button shown
        { true, true, true },
        { false, true, false },
        { true, false, false },
        { false, false, false },
    };

    [Theory]
    [MemberData(nameof(ButtonCases))]
    public void TheExternalButtonShowsOnlyWithTheSettingOnAndAnAdapter(bool settingOn, bool withAdapter, bool shown)
    {
        using var external = new ExternalHarness(settingOn);
        // The dialog is shown directly for the chosen template, so the same steps also cover a
        // table that has no adapter.
        external.shell.Dialog.Show(external.shell.controller, withAdapter ? SkatTable.Template : App.Tests.Shell.PlainTable.Template);
        external.shell.Settle();

        Assert.Equal(shown, external.shell.Dialog.externalButton!.ActiveSelf);
        Assert.Equal(shown, external.shell.IsVisible("External"));
    }

    [Fact]
    public void TheExternalButtonStartsTheTablesAdapterWithItsMinimumIterationsAndFiveSeconds()
    {
        using var external = new ExternalHarness();
        ExternalController screen = external.StartSkat();

        Assert.False(external.shell.controller.mainMenu!.ActiveSelf);
        Assert.False(external.shell.Dialog.Modal!.Shown);
        Assert.IsType<ismcts_external.Games.SkatExternal>(screen.Match);
        Assert.Equal(Gamemode.AISettings.Skat.minIterations, screen.Match!.Settings.MinIterations);
        Assert.Equal(5, screen.Match.Settings.MinSeconds);
        Assert.Equal(0, screen.Match.Settings.MaxSeconds);
        Assert.Equal(0, screen.Match.Settings.MaxIterations);
        Assert.False(screen.CanUndo);
        // The seating comes first.
        external.Until(() => external.Choices.SceneObject.ActiveSelf, "the first question");
        Assert.Equal("How many AIs are there?", external.Choices.label!.Text);
        Assert.Equal(["1", "2", "3"], external.ChoiceButtons().Select(b => b.LabelText));
    }

    [Fact]
    public void AScriptedSessionThroughTheWidgetsReachesTheEnginesFirstMove()
    {
        using var external = new ExternalHarness();
        ExternalController screen = external.StartSkat();
        // A tiny budget in place of the five seconds, before the engine is first asked.
        screen.Match!.Settings = new IsmctsSettings(new Gamemode.AISettings(20), 0.01f);

        external.Choose("How many AIs are there?", "1");
        external.TypeAnswer("Ann");
        external.Choose("Is Ann an AI?", "Yes");
        external.TypeAnswer("Bob");
        external.TypeAnswer("Cid");
        // Cid deals: Ann, forehand, listens and Bob calls first.
        external.Choose("Who's the first dealer?", "Cid");
        external.Choose("Is ramsch played if all players pass?", "Yes");
        // Ann is the one AI at the table, so the session needs her ten cards; the next question is
        // already about Bob's move, with no hand asked for him or Cid.
        external.PickFirstCards("Which cards does Ann have?", 10);
        Assert.False(screen.CanUndo);
        // Bob is not an AI, so the session asks what he did. CanUndo is false before this first
        // move and true once moves have been played.
        external.Choose("What did Bob do?", "Call 18");
        external.Until(() => external.Log.Contains("Thinking... Ann: "), "the engine's move");

        string log = external.Log;
        // Every answer is echoed, and the person's move precedes the engine's thinking.
        Assert.Contains("Name player 1: Ann\n", log);
        Assert.Contains("Enter cards: ", log);
        int bob = log.IndexOf("Processing... Bob: Call 18\n", StringComparison.Ordinal);
        int thinking = log.IndexOf("Thinking... ", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing text, so the two conditions together prove that both
        // lines are present and in order. The log doubles as the failure message.
        Assert.True(bob >= 0 && thinking > bob, log);
        Assert.True(screen.CanUndo);
        // 20 is the minimum set in the budget above, and it has to be reached even if the 0.01
        // seconds run out first.
        Assert.True(screen.LastIPS.iterations >= 20);
        Assert.True(screen.LastIPS.time > 0);
    }

    [Fact]
    public void QuittingReturnsToTheMenuAtOnceAndEndsTheGameThread()
    {
        using var external = new ExternalHarness();
        ExternalController screen = external.StartSkat();
        external.Until(() => external.Choices.SceneObject.ActiveSelf, "the first question");
        Assert.Equal(1, screen.LiveThreads);

        // No frame is stepped between this call and the asserts, so the menu, the destroyed screen
        // and the thread count must all be settled by the time it returns.
        screen.Quit(false);

        Assert.True(external.shell.controller.mainMenu!.ActiveSelf);
        Assert.Null(external.shell.controller.CurrentGame);
        Assert.True(screen.IsDestroyed);
        // Where there is no fade object at all, that counts as not fading.
        Assert.False(FadeTransition.I?.IsFading ?? false);
        Assert.Equal(0, screen.LiveThreads);
    }

    [Fact]
    public void ARestartEndsTheLeftThreadWhichTakesNoAnswerOfTheNewMatch()
    {
        using var external = new ExternalHarness();
        ExternalController screen = external.StartSkat();
        // One AI is chosen on purpose: a match set up this way follows the name Ann with the
        // question whether she is an AI, which would betray the left thread if it took a later
        // answer.
        external.Choose("How many AIs are there?", "1");
        external.Until(() => external.TextField.SceneObject.ActiveSelf, "the first name");

        screen.NewGameSameSetup();

        // The left thread may still be alive just after the restart; a count of one means that it
        // has gone and the new match's thread remains.
        external.Until(() => screen.LiveThreads == 1, "the left thread to end");
        // With three AIs nobody has to be asked about, so the new match goes from Ann's name
        // straight to player 2's.
        external.Choose("How many AIs are there?", "3");
        external.TypeAnswer("Ann");
        external.Until(() => external.Log.Contains("Name player 2: "), "the second name");
        // The log was cleared for the new match and holds only its own lines.
        Assert.StartsWith("How many AIs are there?\n", external.Log);
        // This question could come only from a match with fewer AIs than seats, so its absence
        // shows that Ann's name went to the new match.
        Assert.DoesNotContain("Is Ann an AI?", external.Log);
    }

    [Fact]
    public void WhilePausedTheScreenShowsNothingNewAndTheHeldUpdatesFollowTheResume()
    {
        using var external = new ExternalHarness();
        ExternalController screen = external.StartSkat();
        external.Until(() => external.Choices.SceneObject.ActiveSelf, "the first question");
        // The pause is set before the restart, so that all the new match writes falls under it.
        screen.PauseCount = 1;
        screen.NewGameSameSetup();
        // The new match's game thread goes on to its first question, which waits unseen.
        Thread.Sleep(200);
        // These frames give the screen its chance to show the question, which it would take if the
        // pause did not hold the update back.
        external.Host.Run(0.5f);
        // The choices were visible before the restart, so this also shows that a restart hides
        // them while paused.
        Assert.False(external.Choices.SceneObject.ActiveSelf);
        Assert.DoesNotContain("How many AIs", external.Log);

        screen.PauseCount = 0;
        external.Until(() => external.Choices.SceneObject.ActiveSelf, "the held question");
        // A choice is logged as its number, a dot and its label; the labels here are numbers too,
        // hence "1. 1".
        Assert.Contains("1. 1\n2. 2\n3. 3\nChoice: ", external.Log);
    }
}
