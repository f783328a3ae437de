using System.Reflection;

namespace CardTable.Host;

/// <summary>The version text of the running app.</summary>
public static class AppInfo
{
    /// <summary>The version of the app's own assembly ("1.4.0"), without any source-control suffix.</summary>
    public static string VersionOf(Assembly assembly)
    {
        string? informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            int plus = informational.IndexOf('+', StringComparison.Ordinal);
            return plus >= 0 ? informational[..plus] : informational;
        }
        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }

    public static string EntryVersion => Assembly.GetEntryAssembly() is { } entry ? VersionOf(entry) : "0.0.0";
}
