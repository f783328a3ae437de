using System.Numerics;
using CardTable.Host;

namespace Host.Tests;

public sealed class TextTests
{
    /// <summary>
    /// In the expected strings each run ends with "|", and a bold one has "*" before it. Tags nest,
    /// so the first closing tag in the fifth case leaves " still" bold. A closing tag with nothing
    /// open and tags other than b stay as text, and a tag left open lasts to the end.
    /// </summary>
    public static TheoryData<string, string> Markup => new()
    {
        { "plain", "plain|" },
        { "<b>all</b>", "all*|" },
        { "Win <b>rate</b>: 5", "Win |rate*|: 5|" },
        { "<B>caps</B> too", "caps*| too|" },
        { "<b>open <b>nested</b> still</b> off", "open *|nested*| still*| off|" },
        { "stray </b> and <i>other</i>", "stray </b> and <i>other</i>|" },
        { "<b>never closed", "never closed*|" },
    };

    [Theory]
    [MemberData(nameof(Markup))]
    public void BoldRunsFollowTheTags(string text, string expected)
    {
        string spans = string.Concat(RichText.Parse(text).Select(s => s.Text + (s.Bold ? "*" : "") + "|"));
        Assert.Equal(expected, spans);
    }

    /// <summary>
    /// A line may fill the width exactly: "one two" is 7 letters, 70 pixels. A word too long for a
    /// line is cut, so 40 pixels hold 4 letters of "abcdefghij". The space at a break or at the end
    /// is dropped, and an empty line is kept.
    /// </summary>
    [Theory]
    [InlineData("one two three", 1000, new[] { "one two three" })]
    [InlineData("one two three", 70, new[] { "one two", "three" })]
    [InlineData("one two three", 50, new[] { "one", "two", "three" })]
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })]
    [InlineData("first\n\nthird", 1000, new[] { "first", "", "third" })]
    [InlineData("ends with space ", 1000, new[] { "ends with space" })]
    public void LinesBreakAtSpacesToFitTheWidth(string text, float width, string[] lines)
    {
        // 20-pixel letters are 10 pixels wide in headless runs.
        TextLayout layout = TextLayout.Build(text, 20, width, new FixedTextMeasurer());

        Assert.Equal(lines, layout.Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))));
        Assert.Equal(lines.Length * 24, layout.Height);
        // The layout is as wide as its longest line, not as the width it was given: wrapped at 70,
        // "one two" makes it 70, and at 1000 the whole text makes it 130.
        Assert.Equal(lines.Max(l => l.Length) * 10, layout.Width);
    }

    [Fact]
    public void ALabelDrawsItsBoldRunsSideBySideAndMeasuresWhatItShows()
    {
        using var host = new HeadlessHost();
        Canvas canvas = TestScene.Canvas(host.Scene);
        Label label = canvas.SceneObject.AddChild("Rules").AddComponent<Label>();
        // The box's top edge is at 100 + 300 = 400, and each line starts 24 lower than the one
        // before.
        TestScene.PlaceAt(label.SceneObject, 10, 100, 200, 300);
        label.FontSize = 20;
        label.Text = "<b>Trumps</b>\nSpades are always trump.";

        host.Step();

        Assert.Equal(
        [
            new DrawnText("Trumps", true, 20, new Vector2(10, 400), Colour.Black),
            new DrawnText("Spades are always", false, 20, new Vector2(10, 376), Colour.Black),
            new DrawnText("trump.", false, 20, new Vector2(10, 352), Colour.Black),
        ], host.Drawing.Texts);
        // The measured size is that of the wrapped text: 17 letters wide and three lines high. The
        // preferred width ignores wrapping, so the full 24-letter sentence needs 240.
        Assert.Equal(new Vector2(170, 72), label.MeasuredSize);
        Assert.Equal(240, label.PreferredWidth);
        Assert.Contains("text \"Trumps\" bold 20px at (10,400) #000000FF", host.LastFrame);
    }

    [Fact]
    public void AlignmentPlacesEachLineInTheRectangle()
    {
        using var host = new HeadlessHost();
        Canvas canvas = TestScene.Canvas(host.Scene);
        Label label = canvas.SceneObject.AddChild("Title").AddComponent<Label>();
        TestScene.PlaceAt(label.SceneObject, 100, 100, 400, 100);
        label.FontSize = 20;
        // The lines are 20 and 40 pixels wide in a box of 400 starting at x 100, so they begin at
        // 100 + 190 = 290 and 100 + 180 = 280.
        label.Text = "ab\nabcd";
        label.Anchor = TextAnchor.MiddleCenter;

        host.Step();

        // Two 24-pixel lines centred in a 100-pixel-high box: the block's top is 26 below the box's top.
        Assert.Equal([new Vector2(290, 174), new Vector2(280, 150)], host.Drawing.Texts.Select(t => t.TopLeft));
    }

    [Fact]
    public void TextInTheWorldSitsAtItsObjectAndTurnsWithIt()
    {
        using var host = new HeadlessHost();
        TestScene.Camera(host.Scene);
        SceneObject sign = host.Scene.CreateObject("Sign");
        sign.LocalPosition = new Vector3(1, 0, 0);
        sign.LocalRotation = SceneObject.RotationZ(90);
        WorldLabel label = sign.AddComponent<WorldLabel>();
        // Bold letters are 1.2 times as wide as plain ones: three take 64.8 pixels and " 12" takes
        // 54. The line starts at 712 - 59.4 = 652.6, and the second run follows at 717.4. These
        // points are given as before the turn, with the angle beside them.
        label.Text = "<b>Ann</b> 12";
        label.FontSize = 0.5f;

        host.Step();

        // 72 pixels a unit: 36-pixel letters, the line 64.8 + 54 wide, centred on (712, 360) and turned about it.
        Assert.Equal(
        [
            "text \"Ann\" bold 36px at (652.6,381.6) rot 90 #FFFFFFFF",
            "text \" 12\" 36px at (717.4,381.6) rot 90 #FFFFFFFF",
        ], host.LastFrame.Where(l => l.StartsWith("text", StringComparison.Ordinal)));
        // A world label measures itself in world units, so the pixel size is divided by 72.
        Assert.True(Vector2.Distance(new Vector2(118.8f / 72, 43.2f / 72), label.MeasuredSize) < 1e-4f);
    }
}
