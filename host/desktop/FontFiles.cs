/*
 * Locates a DejaVu Sans face by trying fixed folders first and only then running fontconfig's
 * fc-match, which costs a process start. Nothing is remembered between calls, so callers should
 * keep the result.
 */
using System.Diagnostics;

namespace CardTable.Host.Desktop;

/// <summary>Finds the regular and bold faces of the app's font on the system.</summary>
internal static class FontFiles
{
    /// <summary>
    /// Tried in this order, and the first folder holding the file wins. Folders that do not exist
    /// on the running system simply fail the File.Exists test.
    /// </summary>
    private static readonly string[] Folders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/dejavu-sans-fonts",
        "/usr/local/share/fonts",
        "/Library/Fonts",
        "C:/Windows/Fonts",
    ];

    /// <summary>The path of the face, or null when the system has none of it.</summary>
    public static string? Find(bool bold)
    {
        string file = bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf";
        foreach (string folder in Folders)
        {
            string path = Path.Combine(folder, file);
            if (File.Exists(path))
            {
                return path;
            }
        }
        return AskFontconfig(bold ? "DejaVu Sans:bold" : "DejaVu Sans");
    }

    /// <summary>
    /// Starting fc-match throws Win32Exception where it is not installed; that is caught and gives
    /// null, like any other failed lookup.
    /// </summary>
    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { UseShellExecute = false, RedirectStandardOutput = true };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using Process? process = Process.Start(start);
            if (process is null)
            {
                return null;
            }
            // Read before waiting: a child blocked on a full pipe could not exit.
            string path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            // Empty output or a path of another font format fails this test and gives null.
            return path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
