namespace CardTable.Host.Desktop;

public sealed class RaylibHostOptions
{
    public string Title { get; init; } = "Card Table";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>The store's folder; null for the user's data folder (see <see cref="DataFolder"/>).</summary>
    public string? StoreFolder { get; init; }

    /// <summary>The app's version text; null reads it from the app's assembly.</summary>
    public string? AppVersion { get; init; }

    /// <summary>Whether lines of the log are echoed to standard error.</summary>
    public bool EchoLog { get; init; } = true;
}
