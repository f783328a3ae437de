/*
 * Finds the pictures' folder once per test run, creating it on disk, and joins file names to it.
 */
namespace App.Window.Tests;

/// <summary>Where the window tests leave their pictures: artifacts/screenshots/ at the top of the repository.</summary>
public static class Screenshots
{
    public static string Folder { get; } = Create();

    public static string PathOf(string name) => System.IO.Path.Combine(Folder, name);

    private static string Create()
    {
        DirectoryInfo? dir = new(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(System.IO.Path.Combine(dir.FullName, "CardTable.slnx")))
        {
            dir = dir.Parent;
        }
        // dir is null when the climb passed the drive's root without meeting CardTable.slnx; the
        // pictures then go under the test binaries' folder.
        string root = dir?.FullName ?? AppContext.BaseDirectory;
        string folder = System.IO.Path.Combine(root, "artifacts", "screenshots");
        Directory.CreateDirectory(folder);
        return folder;
    }
}
