/*
 * Checks the player's name label, the cleaning and saving of a typed name, and the links behind
 * the About buttons. The label joins the saved name, or an invitation to set one, with the wins
 * added up over the games and difficulties. Tapping it swaps it for an input field, and leaving
 * that field cleans and stores the text and brings the label back.
 */
using System.Numerics;
using CardTable.Host;

namespace App.Tests.Shell;

public sealed class PlayerNameTests
{
    /// <summary>
    /// Sets the stored count rather than adding to it.
    /// </summary>
    private static void Win(Template template, Difficulty difficulty, int wins) =>
        template.Table().GetStats(difficulty).GamesWon.Val = wins;

    private static string Shown(ShellHarness shell) => shell.PlayerName.text!.Text;

    [Fact]
    public void TheLabelCountsTheWinsOfEveryGameAndDifficulty()
    {
        using var shell = new ShellHarness();
        Assert.Equal("Tap To Set Name - 0 wins", Shown(shell));
        Difficulty[] difficulties = shell.controller.difficulties;

        Win(CountdownTable.Template, difficulties[2], 1);
        // The changed count reaches the label when its text is built again, so the test asks for
        // that.
        shell.PlayerName.ShowText();
        Assert.Equal("Tap To Set Name - 1 win", Shown(shell));

        // The total spans games and difficulties: 1 for Countdown on Slow plus 2 for Plain on Fast
        // gives 3.
        Win(PlainTable.Template, difficulties[0], 2);
        shell.PlayerName.ShowText();
        Assert.Equal("Tap To Set Name - 3 wins", Shown(shell));
    }

    [Fact]
    public void TheWinsAreCountedAfreshWhenTheMenuShowsAgain()
    {
        using var shell = new ShellHarness();
        shell.Tap("Countdown");
        shell.Tap("New");
        Win(CountdownTable.Template, shell.controller.difficulties[1], 1);

        // Returning to the menu must refresh the label by itself; ShowText is not called here.
        shell.Table!.Quit(false);
        shell.Settle();

        Assert.Equal("Tap To Set Name - 1 win", Shown(shell));
    }

    [Fact]
    public void TappingTheLabelEditsTheNameAndLeavingTheFieldSavesIt()
    {
        using var shell = new ShellHarness();
        InputField field = shell.PlayerName.input!;

        shell.host.Tap(shell.CentreOf(shell.PlayerName.text!.SceneObject.Rect()));
        Assert.True(field.IsFocused);
        Assert.False(shell.PlayerName.text.SceneObject.ActiveSelf);
        Assert.Equal("", field.Text);

        shell.host.Type("  <b>Ann</b>\t ");
        // A tap in the middle of the 1280 by 720 screen, away from the field, takes the focus and
        // so saves.
        shell.host.Tap(new Vector2(640, 360));

        Assert.Equal("Ann", PlayerName.username.Val);
        Assert.Equal("Ann", PlayerName.Name);
        Assert.True(shell.PlayerName.text.SceneObject.ActiveSelf);
        Assert.False(field.SceneObject.ActiveSelf);
        Assert.Equal("Ann - 0 wins", Shown(shell));

        // Editing again starts from the saved name; an emptied field removes it.
        shell.host.Tap(shell.CentreOf(shell.PlayerName.text.SceneObject.Rect()));
        Assert.Equal("Ann", field.Text);
        // Selects the whole name so that one Backspace empties the field.
        shell.host.PressKey(Key.A, Key.Control);
        shell.host.PressKey(Key.Backspace);
        shell.host.PressKey(Key.Enter);

        Assert.Equal("", PlayerName.username.Val);
        // The stored name stays empty while Name falls back to "You".
        Assert.Equal("You", PlayerName.Name);
        Assert.Equal("Tap To Set Name - 0 wins", Shown(shell));
    }

    /// <summary>
    /// Tags are removed repeatedly: taking the inner tag out of "&lt;&lt;b&gt;b&gt;Eve&lt;/b" forms
    /// a new one, which must go too, while the unclosed "&lt;/b" stays. Trimming also follows the
    /// cut to the maximum length, so "Nineteen characters " loses the space left before the emoji.
    /// </summary>
    [Theory]
    [InlineData("  Ann  ", "Ann")]
    [InlineData("A\u0007n\nn\r", "Ann")]
    [InlineData("<b>Bob</b>", "Bob")]
    [InlineData("<<b>b>Eve</b", "Eve</b")]
    [InlineData("<color=red>Max</color>", "Max")]
    [InlineData("a<3 & b>2", "a<3 & b>2")]
    [InlineData("   ", "")]
    [InlineData(null, "")]
    [InlineData("Maximilian Alexander the Third", "Maximilian Alexander")]
    [InlineData("Nineteen characters \U0001F600", "Nineteen characters")]
    public void ANameIsStoredWithoutControlsOrMarkupTrimmedAndBounded(string? typed, string stored)
    {
        string name = PlayerName.CleanName(typed);

        Assert.Equal(stored, name);
        Assert.True(name.Length <= PlayerName.MaxNameLength);
    }
}

public sealed class AboutTests
{
    [Fact]
    public void TheAboutButtonsOpenTheProjectsOwnPages()
    {
        using var shell = new ShellHarness();

        shell.Tap("About");
        shell.Tap("Other Games");
        shell.Tap("Donate");

        // The headless browser records the addresses in the order of the taps.
        Assert.Equal([AboutPages.OtherGames, AboutPages.Donate], shell.host.WebBrowser.Opened.Select(u => u.AbsoluteUri));
        Assert.All(shell.host.WebBrowser.Opened, u => Assert.Equal("cardtable.example.org", u.Host));
    }
}
