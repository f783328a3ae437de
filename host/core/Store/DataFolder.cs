namespace CardTable.Host;

/// <summary>Where the app keeps its data: the user's data folder, or a folder named by <see cref="Variable"/>.</summary>
public static class DataFolder
{
    /// <summary>An environment variable that, when set, names the data folder (tests, portable installs).</summary>
    public const string Variable = "CARD_TABLE_DATA_DIR";

    public const string AppFolderName = "card-table";

    /// <summary>On Linux $XDG_DATA_HOME/card-table, else ~/.local/share/card-table; elsewhere the local application data folder.</summary>
    public static string Resolve()
    {
        string? explicitFolder = Environment.GetEnvironmentVariable(Variable);
        if (!string.IsNullOrWhiteSpace(explicitFolder))
        {
            return explicitFolder;
        }
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            {
                return Path.Combine(xdg, AppFolderName);
            }
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", AppFolderName);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
    }
}
