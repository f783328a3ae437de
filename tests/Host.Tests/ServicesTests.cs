/*
 * Checks the services a scene offers next to its objects: sounds, web pages, text assets, the log
 * console and touch input from the mouse. The tests use the scene as a game would and then look at
 * what the headless host recorded, such as played sounds, opened addresses and drawn texts.
 * TouchWatcher notes one touch phase per frame, so that a whole gesture can be compared as a list.
 */
using System.Numerics;
using CardTable.Host;

namespace Host.Tests;

public sealed class ServicesTests
{
    [Fact]
    public void SourcesPlayTheirClipsAtOnceAndStopWithTheirObject()
    {
        using var host = new HeadlessHost();
        // 500 samples at 1000 per second last 0.5 seconds; the other clip lasts 2.
        AudioClip card = host.Scene.Audio.Register(new SoundData("card", 1000, new float[500]));
        host.Scene.Audio.Register(new SoundData("win", 1000, new float[2000]));
        // Names are matched with their case, and an unknown name gives null.
        Assert.Null(host.Scene.Audio.Find("Card"));
        Assert.Equal(0.5f, card.Length);

        var sources = new List<AudioSource>();
        foreach (string name in new[] { "card", "card", "win" })
        {
            AudioSource source = host.Scene.CreateObject(name).AddComponent<AudioSource>();
            source.Clip = host.Scene.Audio.Find(name);
            source.Volume = name == "win" ? 0.5f : 1f;
            source.Play();
            sources.Add(source);
        }
        Assert.All(sources, s => Assert.True(s.IsPlaying));
        // After 0.6 seconds both short clips have run out while the long one still plays, so
        // stopping it below is the work of Destroy.
        host.Run(0.6f);
        Assert.Equal([false, false, true], sources.Select(s => s.IsPlaying));
        sources[2].SceneObject.Destroy();

        Assert.False(sources[2].IsPlaying);
        // The host keeps a record of sounds started, so ended and stopped ones remain in it, and
        // the same clip started twice appears twice.
        Assert.Equal([new PlayedSound("card", 1, 0), new PlayedSound("card", 1, 0), new PlayedSound("win", 0.5f, 0)], host.Audio.Played);
    }

    [Theory]
    [InlineData("https://example.org/donate", true)]
    [InlineData("http://example.org/a?b=c&d", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org; rm -rf ~", false)]
    [InlineData("", false)]
    public void OnlyWebAddressesAreOpened(string address, bool opened)
    {
        using var host = new HeadlessHost();

        Assert.Equal(opened, host.Scene.OpenWebPage(address));
        // A refused address must not reach the browser at all, besides returning false.
        Assert.Equal(opened ? 1 : 0, host.WebBrowser.Opened.Count);
    }

    [Fact]
    public void TextAssetsAreFoundByTheEndOfTheirPath()
    {
        string rules = TextAsset.Read(typeof(ServicesTests).Assembly, "rules/sample.txt");

        Assert.StartsWith("Trumps: Spades are <b>always</b> trump.\nLead: Any card ♠.", rules);
        // A name that matches no asset throws instead of returning null.
        Assert.Throws<FileNotFoundException>(() => TextAsset.Read(typeof(ServicesTests).Assembly, "missing.txt"));
    }

    [Fact]
    public void TheLogConsoleShowsTheLogAboveEverythingAndClosesWithItsButton()
    {
        using var host = new HeadlessHost();
        // Gives the menu a high sort order, so that the console has to beat it to cover the
        // button.
        Canvas canvas = TestScene.Canvas(host.Scene, sortOrder: 1000);
        int clicks = 0;
        TestScene.Button(canvas.SceneObject, "Menu", 100, 100).Clicked += () => clicks++;
        Log.Error("Couldn't find sound chips");

        host.Scene.LogConsole.Open();
        host.Step();
        Assert.Contains(host.Drawing.Texts, t => t.Text.EndsWith(" E Couldn't find sound chips", StringComparison.Ordinal));
        // The open console keeps the tap from the button. The single click counted at the end
        // comes from the tap after closing.
        Assert.False(host.TapButton("Menu"));

        Assert.True(host.TapButton("Close"));
        Assert.False(host.Scene.LogConsole.IsOpen);
        Assert.True(host.TapButton("Menu"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheMouseStandsInForOneFinger()
    {
        using var host = new HeadlessHost();
        var phases = new List<string>();
        host.Scene.CreateObject().AddComponent<TouchWatcher>(w => w.Phases = phases);

        host.Step();
        host.Press(new Vector2(10, 10));
        host.Step();
        host.Step();
        host.MoveMouse(new Vector2(20, 10));
        host.Step();
        host.Release();
        host.Step(2);

        // One entry per step: nothing before the press, then the press, a frame without movement,
        // a move, the release, and nothing again in the frame after it.
        Assert.Equal(["none", "Began", "Stationary", "Moved", "Ended", "none"], phases);
    }

    private sealed class TouchWatcher : Component
    {
        public List<string> Phases { get; set; } = [];

        protected override void OnFrame()
        {
            Input input = Scene!.Input;
            Phases.Add(input.TouchCount == 0 ? "none" : input.GetTouch(0).Phase.ToString());
        }
    }
}
