namespace CardTable.Host;

/// <summary>What a backend gives a scene: the devices and the store behind the scene's services.</summary>
public sealed class HostServices
{
    public required ITextMeasurer TextMeasurer { get; init; }

    public required IAudioOutput AudioOutput { get; init; }

    public required IKeyValueStore Store { get; init; }

    public required IClipboard Clipboard { get; init; }

    public required IWebBrowser WebBrowser { get; init; }

    public string AppVersion { get; init; } = AppInfo.EntryVersion;

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>
    /// Whether an exception in a hook or routine propagates after it is logged. Headless tests want
    /// it to; the window app logs it and goes on with the next component.
    /// </summary>
    public bool RethrowErrors { get; init; }
}
