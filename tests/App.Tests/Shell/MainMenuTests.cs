/*
 * Drives the main menu and the game dialog in a headless scene by tapping captions, then checks
 * the widgets, the stored preferences and the running match. A test builds a ShellHarness, which
 * begins with a fresh preference store, so anything the dialog should find saved must be written
 * after that and before the game's button is tapped. Opening a game fills in its choices,
 * statistics and rules; New or Continue then turns them into a table. The statistics text and the
 * table scale are checked as plain functions, without a scene.
 */
using System.Globalization;
using CardTable.Host;

namespace App.Tests.Shell;

public sealed class MainMenuTests
{
    /// <summary>
    /// The key holds no application version, which is why a saved difficulty outlives an update.
    /// For the test table it is "countdown_4_setting_difficulty".
    /// </summary>
    private static string DifficultyKey => CountdownTable.Id + "_4_setting_difficulty";

    /// <summary>
    /// The version is part of the key, so values saved under another version are not found. The
    /// final 0 is the index of the option row, here Counters; version 0.9.0 gives
    /// "countdown_4_0.9.0_setting_0".
    /// </summary>
    private static string OptionKey(string appVersion) => string.Format(CultureInfo.InvariantCulture, "{0}_4_{1}_setting_0", CountdownTable.Id, appVersion);

    [Fact]
    public void StartUpShowsTheMenuWithOneButtonPerTableAndClearsLeftoverTables()
    {
        using var shell = new ShellHarness();

        Assert.Null(shell.controller.CurrentGame);
        Assert.True(shell.controller.mainMenu!.ActiveSelf);
        // These buttons belong to a running table: they are inactive beside the menu and active
        // once New has started a match.
        Assert.All(shell.controller.gameButtons, b => Assert.False(b.ActiveSelf));
        Assert.Equal(["Countdown", "Plain"], shell.controller.GameButtonViews.Select(b => b.text!.Text));
        Assert.Same(CountdownTable.IconPicture, shell.controller.GameButtonViews[0].image!.Sprite!.Image);
    }

    [Fact]
    public void ATableLeftInTheSceneIsRemovedAtStartUp()
    {
        SceneObject? leftover = null;
        // The callback runs before AppScene.Build, so the table is already in the scene when the
        // controller starts.
        using var shell = new ShellHarness(beforeStart: () => leftover = Scene.Current.Instantiate(PlainTable.Template));

        Assert.True(leftover!.IsDestroyed);
        Assert.Empty(shell.Scene.FindComponents<Gamemode>(includeInactive: true));
    }

    [Fact]
    public void AFirstOpeningShowsTheDefaultsNoStatisticsAndNoContinue()
    {
        using var shell = new ShellHarness();

        shell.Tap("Countdown");

        Assert.True(shell.Dialog.Modal!.Shown);
        Assert.Equal("Countdown", shell.Dialog.title!.Text);
        Assert.Equal("Take one or two; take the last to win.", shell.Dialog.description!.Text);
        Assert.Equal(["CPU Think Time", "Counters", "Tutorial", "Mode"], shell.Dialog.Rows.Select(r => r.label!.Text));
        Assert.Equal("Normal", shell.ChosenOption("CPU Think Time"));
        Assert.Equal("Nine", shell.ChosenOption("Counters"));
        Assert.Equal("No", shell.ChosenOption("Tutorial"));
        Assert.Equal("Singleplayer", shell.ChosenOption("Mode"));
        // With no games played the rate must come out as 0%, not as the result of a division by
        // zero.
        Assert.Equal("Win rate: 0% (0/0)\nAvg score: 0 (Best: 0)", shell.Dialog.stats!.Text);
        Assert.False(shell.IsVisible("Continue"));
        Assert.True(shell.IsVisible("New"));
    }

    [Fact]
    public void ChoicesAreStoredUnderTheGamesKeys()
    {
        using var shell = new ShellHarness();
        shell.Tap("Countdown");
        // Opening saves the difficulty shown; the options keep their defaults until chosen.
        Assert.Equal("Normal", PowerPrefs.GetString(DifficultyKey, ""));
        // The fallback of -1 is no valid index, so reading 1 (Nine) cannot be mistaken for a
        // missing value.
        Assert.Equal(1, PowerPrefs.GetInt(OptionKey(Gamemode.ApplicationVersion), -1));

        Assert.True(shell.host.TapButton("Slow"));
        Assert.True(shell.host.TapButton("Twelve"));

        Assert.Equal("Slow", PowerPrefs.GetString(DifficultyKey, ""));
        Assert.Equal(2, PowerPrefs.GetInt(OptionKey(Gamemode.ApplicationVersion), -1));
        // Only the table's own rows count as settings. Difficulty, tutorial and mode are left out,
        // so a single 2 for Twelve is expected.
        Assert.Equal([2], shell.Dialog.ChosenSettings);
    }

    /// <summary>
    /// Counters has three options, so valid indices run from 0 to 2: a saved 7 becomes 2 and a
    /// saved -3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(-3, 0)]
    public void ASavedOptionOutOfRangeIsClampedAndWrittenBack(int saved, int expected)
    {
        using var shell = new ShellHarness();
        PowerPrefs.SetInt(OptionKey(Gamemode.ApplicationVersion), saved);

        shell.Tap("Countdown");

        Assert.Equal(expected, shell.Row("Counters").Active);
        // The store itself must hold the clamped index, not just the row on screen; the fallback
        // of 99 would expose a missing key.
        Assert.Equal(expected, PowerPrefs.GetInt(OptionKey(Gamemode.ApplicationVersion), 99));
        Assert.Equal([expected], shell.Dialog.ChosenSettings);
    }

    /// <summary>
    /// "Retired" matches none of Fast, Normal and Slow, so index 1, Normal, is chosen and replaces
    /// the stored name.
    /// </summary>
    [Fact]
    public void AnUnknownSavedDifficultyFallsBackToTheSecondAndIsOverwritten()
    {
        using var shell = new ShellHarness();
        PowerPrefs.SetString(DifficultyKey, "Retired");

        shell.Tap("Countdown");

        Assert.Equal("Normal", shell.ChosenOption("CPU Think Time"));
        Assert.Equal("Normal", PowerPrefs.GetString(DifficultyKey, ""));
    }

    [Fact]
    public void AfterAnUpdateTheOptionsAreBackAtTheirDefaultsButTheDifficultyIsKept()
    {
        using var shell = new ShellHarness();
        PowerPrefs.SetString(DifficultyKey, "Fast");
        // Index 0 would select Six. Since it is stored under another version's key, the row shows
        // its default, Nine.
        PowerPrefs.SetInt(OptionKey("0.9.0"), 0);

        shell.Tap("Countdown");

        Assert.Equal("Fast", shell.ChosenOption("CPU Think Time"));
        Assert.Equal("Nine", shell.ChosenOption("Counters"));
    }

    [Fact]
    public void WithoutDifficultiesTheDialogOpensButStartsNothing()
    {
        // An empty array is not null, so the harness passes it on instead of using its own three
        // difficulties.
        using var shell = new ShellHarness(difficulties: []);

        shell.Tap("Countdown");
        shell.Tap("New");

        Assert.Equal(["Counters", "Tutorial", "Mode"], shell.Dialog.Rows.Select(r => r.label!.Text));
        Assert.Null(shell.controller.CurrentGame);
        // New has no difficulty to start with, so the dialog stays open and no table appears.
        Assert.True(shell.Dialog.Modal!.Shown);
    }

    [Fact]
    public void TheStatisticsFollowTheChosenDifficulty()
    {
        using var shell = new ShellHarness();
        // This is a new Difficulty object, not the one held by the controller, so the dialog has
        // to find the same statistics without relying on object identity.
        Gamemode.Stats slow = CountdownTable.Template.Table().GetStats(ShellHarness.TestDifficulties()[2]);
        slow.GamesPlayed.Val = 3;
        slow.GamesWon.Val = 2;
        slow.AverageScore.Val = 1.4f;
        slow.BestScore.Val = 1;
        // Saved data for Slow alone is what makes Continue appear; under Normal, shown first, the
        // button stays hidden.
        slow.SaveData.Val = "{}";

        shell.Tap("Countdown");
        Assert.False(shell.IsVisible("Continue"));
        Assert.True(shell.host.TapButton("Slow"));

        Assert.Equal("Win rate: 67% (2/3)\nAvg score: 1 (Best: 1)", shell.Dialog.stats!.Text);
        Assert.True(shell.IsVisible("Continue"));
    }

    /// <summary>
    /// Percentages and averages are rounded to whole numbers and thousands are grouped: 1,999 of
    /// 2,000 is 99.95%, shown as 100%, and an average of 101.6 becomes 102. Negative best scores
    /// keep their sign.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f, 0, "Win rate: 0% (0/0)\nAvg score: 0 (Best: 0)")]
    [InlineData(3, 1, 12.4f, 1234, "Win rate: 33% (1/3)\nAvg score: 12 (Best: 1,234)")]
    [InlineData(2000, 1999, 101.6f, -7, "Win rate: 100% (1,999/2,000)\nAvg score: 102 (Best: -7)")]
    public void TheStatisticsTextRoundsAndGroupsItsNumbers(int played, int won, float average, int best, string expected) =>
        Assert.Equal(expected, GameModal.StatsText(played, won, average, best));

    /// <summary>
    /// The scale is the screen's aspect ratio divided by 16:9, capped at 1. For 1024 by 768 that is
    /// 1.3333 / 1.7778 = 0.75; the wider 2560 by 1080 stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 0.75f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(2560, 1080, 1f)]
    [InlineData(720, 1280, 0.31640625f)]
    public void TheTableShrinksOnScreensNarrowerThanSixteenByNine(int width, int height, float expected) =>
        Assert.Equal(expected, GameModal.TableScale(width, height), 5);

    [Fact]
    public void NewStartsTheTableScaledToTheScreenAndItFollowsTheWindow()
    {
        using var shell = new ShellHarness(1024, 768);
        shell.Tap("Countdown");

        shell.Tap("New");

        Gamemode table = Assert.IsType<CountdownTable>(shell.Table);
        // Singleplayer puts the human in seat 0, the seat that moves first.
        Assert.Equal(0, table.Perspective);
        Assert.Equal([1], table.Settings);
        Assert.False(table.IsTutorial);
        Assert.Equal("Normal", table.Difficulty!.Name);
        Assert.Equal(0.75f, table.SceneObject.LocalScale.X, 5);
        Assert.False(shell.controller.mainMenu!.ActiveSelf);
        Assert.All(shell.controller.gameButtons, b => Assert.True(b.ActiveSelf));
        Assert.False(shell.Dialog.Modal!.Shown);

        shell.host.Resize(1280, 720);
        // The new size reaches the table when a frame runs, so the scale is read after this step.
        shell.host.Step();
        Assert.Equal(1f, table.SceneObject.LocalScale.X, 5);
    }

    [Fact]
    public void CpuOnlyStartsWithoutAHumanAndTheModeIsNotKept()
    {
        using var shell = new ShellHarness();
        shell.Tap("Countdown");
        Assert.True(shell.host.TapButton("CPU Only"));
        Assert.True(shell.host.TapButton("Yes"));

        shell.Tap("New");

        // A perspective of -1 means that no seat belongs to a human.
        Assert.Equal(-1, shell.Table!.Perspective);
        Assert.True(shell.Table.IsTutorial);
        shell.Table.Quit(false);
        shell.Settle();
        // Mode and tutorial are chosen per opening, so the reopened dialog must show their
        // defaults again.
        shell.Tap("Countdown");
        Assert.Equal("Singleplayer", shell.ChosenOption("Mode"));
        Assert.Equal("No", shell.ChosenOption("Tutorial"));
    }

    [Fact]
    public void ASavedMatchIsOfferedAndContinued()
    {
        using var shell = new ShellHarness();
        shell.Tap("Countdown");
        shell.Tap("New");
        Assert.True(shell.Table!.LiveState!.Moves.Length > 0);
        // The default match has nine counters; taking two leaves seven and passes the turn from
        // seat 0 to seat 1.
        Assert.True(shell.Table.Move("take_2", Gamemode.EnforcePerspective.Yes, Gamemode.Animate.Animate, Gamemode.DoTryWaitMove.No, Gamemode.DoSaveGame.Yes));
        shell.Table.Quit(true);
        shell.Settle();

        shell.Tap("Countdown");
        Assert.True(shell.IsVisible("Continue"));
        // Tapped through the host because shell.Tap would run on for 1.5 seconds, enough for a
        // computer that thinks 0.01 seconds to move.
        Assert.True(shell.host.TapButton("Continue"));
        // Looked at in the frame the match was rebuilt, before the computer's answer comes back.
        Assert.True(shell.host.RunUntil(() => shell.Table is not null, 2));

        var state = Assert.IsType<CountdownGame>(shell.Table!.LiveState);
        Assert.Equal(7, state.Left);
        Assert.Equal(1, state.Player);
    }

    /// <summary>
    /// The table's rules hold one tutorial per line, with the title before the colon. The title
    /// turns bold on its own line, and a blank line separates the entries.
    /// </summary>
    [Fact]
    public void TheRulesShowEachTutorialUnderItsBoldTitle()
    {
        using var shell = new ShellHarness();
        RulesModal rules = shell.controller.RulesModal!;
        // Before a game is opened its name is empty, so just the suffix shows.
        Assert.Equal(" Rules", rules.titleText!.Text);
        Assert.Equal("", rules.rulesText!.Text);

        shell.Tap("Countdown");
        shell.Tap("Rules");

        Assert.True(rules.Modal!.Shown);
        Assert.Equal("Countdown Rules", rules.titleText.Text);
        Assert.Equal("<b>Taking</b>\nTake one or two counters.\n\n<b>Winning</b>\nWhoever takes the last counter wins.", rules.rulesText.Text);
        // The scroll area is fitted to the laid-out text.
        Assert.Equal(rules.rulesText.MeasuredSize.Y, rules.rulesContainer!.Height, 2);
        Assert.True(rules.rulesContainer.Height > 0);
    }

    /// <summary>
    /// The plain table sets no rules and has no options of its own. Opening it is enough to fill in
    /// the rules title, without tapping Rules.
    /// </summary>
    [Fact]
    public void AGameWithoutTutorialsHasAnEmptyRulesText()
    {
        using var shell = new ShellHarness();
        shell.Tap("Plain");

        Assert.Equal("Plain Rules", shell.controller.RulesModal!.titleText!.Text);
        Assert.Equal("", shell.controller.RulesModal.rulesText!.Text);
        Assert.Equal(["CPU Think Time", "Tutorial", "Mode"], shell.Dialog.Rows.Select(r => r.label!.Text));
    }
}
