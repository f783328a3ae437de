using CardTable.Art;
using CardTable.Host.Desktop;

/// <summary>Opens the window at the main menu.</summary>
internal static class Program
{
    private static void Main()
    {
        // Every picture is drawn once, now, so that nothing is drawn in the middle of a game.
        Artwork.BuildAll();
        using var host = new RaylibHost(new RaylibHostOptions { Title = "Card Table" });
        host.Run(scene => AppScene.Build(scene, TableList.Templates, cpuThrottle: true));
    }
}
