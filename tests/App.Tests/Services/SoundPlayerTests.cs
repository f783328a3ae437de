/*
 * Checks SoundPlayer from a static Play request to the clip that reaches the audio output, and
 * PrefStoreWrapper from a setting to the host's store. Most player tests call Start, which builds
 * a headless host, routes preferences to it and adds the player; they then request sounds, step
 * frames and read what the host recorded. Time moves only when a test steps the host or updates
 * the scene, so repeat limits and voice lifetimes are measured in simulated seconds.
 */
using CardTable.Host;

namespace App.Tests;

public sealed class SoundPlayerTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. One frame has already run when it
    /// comes back, so the player is ready for requests.
    /// </summary>
    private static HeadlessHost Start(out SoundPlayer player)
    {
        var host = new HeadlessHost();
        // Settings changed by a test go through this wrapper to the host's own store, which is how
        // a test can read the stored value back from host.Store.
        PowerPrefs.PrefStore = new PrefStoreWrapper();
        player = host.Scene.CreateObject("Sound").AddComponent<SoundPlayer>();
        host.Step();
        return host;
    }

    /// <summary>
    /// Names in the order they were played, without volumes, for tests about which requests got
    /// through.
    /// </summary>
    private static string[] Played(HeadlessHost host) => host.Audio.Played.Select(p => p.Name).ToArray();

    [Fact]
    public void PresetsPlayTheirClipsAtTheirVolumes()
    {
        using HeadlessHost host = Start(out _);
        SoundPlayer.Play(SoundPlayer.Card);
        SoundPlayer.Play(SoundPlayer.Chips);
        SoundPlayer.Play(SoundPlayer.Win);
        SoundPlayer.Play(SoundPlayer.Button);

        Assert.Equal(
            [("card", 1f), ("chips", 1f), ("win", 0.5f), ("button", 1f)],
            host.Audio.Played.Select(p => (p.Name, p.Volume)));
    }

    [Fact]
    public void SameNameIsNotRepeatedWithinTheInterval()
    {
        using HeadlessHost host = Start(out _);
        // With 10 ms frames the first three requests share one frame and two steps add about 0.02
        // s. The second card is dropped while chips passes, because the limit is kept per name.
        host.FrameTime = 0.01f;
        SoundPlayer.Play(SoundPlayer.Card);
        SoundPlayer.Play(SoundPlayer.Card);
        SoundPlayer.Play(SoundPlayer.Chips);
        Assert.Equal(["card", "chips"], Played(host));

        // About 0.02 s later the interval for card is over and it plays again.
        host.Step(2);
        SoundPlayer.Play(SoundPlayer.Card);
        Assert.Equal(["card", "chips", "card"], Played(host));
    }

    [Fact]
    public void SoundOffPlaysAndLogsNothing()
    {
        using HeadlessHost host = Start(out _);
        using var log = new LogCapture();
        SettingsModal.sound.Val = false;

        SoundPlayer.Play(SoundPlayer.Card);
        // A name without a clip would normally log an error. None appears here, so the setting
        // must be checked before the clip is looked up.
        SoundPlayer.Play("no_such_sound", 1);

        Assert.Empty(host.Audio.Played);
        Assert.Empty(log.Errors);
        Assert.Equal("AA==", host.Store.GetString("settings_sound"));
    }

    [Fact]
    public void MissingClipIsLoggedAtEveryRequest()
    {
        using HeadlessHost host = Start(out _);
        using var log = new LogCapture();
        SoundPlayer.Play("bell", 1);
        // The step puts the second request in a later frame, and the missing clip is reported
        // again rather than remembered as known.
        host.Step();
        SoundPlayer.Play("bell", 1);

        Assert.Empty(host.Audio.Played);
        Assert.Equal(["Couldn't find sound bell", "Couldn't find sound bell"], log.Errors);
    }

    [Fact]
    public void EachSoundLivesUntilItsClipEndedPlusASecond()
    {
        using HeadlessHost host = Start(out _);
        SoundPlayer.Play(SoundPlayer.Card);
        // A played sound gets a scene object of its own, added as the last root. It has to be
        // picked up right after Play, before anything else joins the scene.
        SceneObject voice = host.Scene.Roots.Last();
        float length = voice.GetComponent<AudioSource>()!.Clip!.Length;

        // The two checks fall at clip length + 0.9 s and + 1.1 s, on either side of the one-second
        // allowance, with 0.1 s of slack for whole frames.
        host.Run(length + 0.9f);
        Assert.False(voice.IsDestroyed);
        host.Run(0.2f);
        Assert.True(voice.IsDestroyed);
    }

    [Fact]
    public void SecondPlayerRemovesItsOwnObject()
    {
        using HeadlessHost host = Start(out SoundPlayer first);
        SceneObject second = host.Scene.CreateObject("Another");
        second.AddComponent<SoundPlayer>();

        // No frame is stepped before this check: the duplicate goes while its component is being
        // added, and the first player stays the registered one.
        Assert.True(second.IsDestroyed);
        Assert.Same(first, SoundPlayer.I);
        Assert.True(first.SceneObject.KeepAcrossLoads);
    }

    [Fact]
    public void ButtonsUnderPlayButtonSoundClick()
    {
        using HeadlessHost host = Start(out _);
        // The canvas is assembled outside the scene and added once its button exists, so
        // PlayButtonSound starts with the finished tree below it.
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        SceneObject buttonObject = canvas.AddChild("Ok");
        buttonObject.AddComponent<Image>();
        buttonObject.AddComponent<Button>();
        buttonObject.AddChild("Text").AddComponent<Label>().Text = "Ok";
        canvas.AddComponent<PlayButtonSound>(s =>
        {
            s.sound = "button";
            s.volume = 0.6f;
        });
        host.Scene.Add(canvas);
        host.Step();

        Assert.True(host.TapButton("Ok"));
        Assert.Equal([("button", 0.6f)], host.Audio.Played.Select(p => (p.Name, p.Volume)));
    }

    [Fact]
    public void AppRunsWithoutAnAudioDevice()
    {
        // The scene is built by hand because HeadlessHost brings a recording output, while this
        // test needs the silent one. RethrowErrors lets an exception inside a frame fail the test.
        var scene = new Scene(new HostServices
        {
            TextMeasurer = new FixedTextMeasurer(),
            AudioOutput = new SilentAudioOutput(),
            Store = new MemoryKeyValueStore(),
            Clipboard = new MemoryClipboard(),
            WebBrowser = new RecordingWebBrowser(),
            RethrowErrors = true,
        });
        using IDisposable current = scene.MakeCurrent();
        PowerPrefs.PrefStore = new PrefStoreWrapper();
        scene.CreateObject("Sound").AddComponent<SoundPlayer>();
        // Sixty frames of 1/30 s make two seconds. Alternating the two sounds brings each name
        // back every second frame, about 0.067 s apart.
        for (int frame = 0; frame < 60; frame++)
        {
            scene.Update(new InputSnapshot { TypedText = "" }, 1 / 30.0, 1280, 720);
            SoundPlayer.Play(frame % 2 == 0 ? SoundPlayer.Card : SoundPlayer.Win);
            scene.FinishFrame();
        }
        Assert.DoesNotContain(scene.Log.Snapshot(), e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void WithoutAPlayerInTheSceneNothingHappens()
    {
        // Play is static and can be called before any player exists; it must then return quietly
        // instead of throwing.
        using var host = new HeadlessHost();
        PowerPrefs.PrefStore = new PrefStoreWrapper();
        SoundPlayer.Play(SoundPlayer.Card);
        Assert.Empty(host.Audio.Played);
    }
}

/// <summary>
/// Checks that the wrapper keeps no copy of its own: writes, outside changes and deletions show up
/// on both sides at once.
/// </summary>
public sealed class PrefStoreWrapperTests
{
    [Fact]
    public void WrapperWritesThroughToTheHostStore()
    {
        using var host = new HeadlessHost();
        PowerPrefs.PrefStore = new PrefStoreWrapper();

        SettingsModal.changeNames.Val = false;
        PowerPrefs.SetInt("count", 3);
        PowerPrefs.SetFloat("speed", 1.5f);
        PlayerName.username.Val = "Ann";

        Assert.Equal("AA==", host.Store.GetString("settings_change_Names"));
        Assert.Equal(3, host.Store.GetInt("count"));
        Assert.Equal(1.5f, host.Store.GetFloat("speed"));
        Assert.Equal("Ann", host.Store.GetString("player_name"));

        // The name is changed behind the wrapper's back, so PlayerName must read the store again
        // instead of returning the "Ann" set earlier.
        host.Store.SetString("player_name", "Bo");
        Assert.Equal("Bo", PlayerName.Name);
        PowerPrefs.DeleteKey("count");
        Assert.False(host.Store.HasKey("count"));
        PowerPrefs.DeleteAll();
        Assert.False(host.Store.HasKey("player_name"));
        // With the key gone the name falls back to its default.
        Assert.Equal("You", PlayerName.Name);
    }
}
