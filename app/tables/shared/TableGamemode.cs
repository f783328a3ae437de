using System.Collections.Concurrent;
using CardTable.Host;
using GameIcons = CardTable.Art.GameIcons;

/// <summary>What every table's game mode is given from its game's id: the icon and the rules text.</summary>
internal static class TableGamemode
{
    private static readonly ConcurrentDictionary<string, string> rules = new(StringComparer.Ordinal);

    /// <summary>A game's rules text, read once: one tutorial per line, its title before the first colon.</summary>
    public static string Rules(string gameId) =>
        rules.GetOrAdd(gameId, id => TextAsset.Read(typeof(TableGamemode).Assembly, $"tables/{id}/rules.txt"));

    /// <summary>The table's game mode with the icon and rules text of its game, and the table's own places.</summary>
    public static void Add<TGamemode>(SceneObject root, string gameId, Action<TGamemode> places)
        where TGamemode : Gamemode, new() =>
        root.AddComponent<TGamemode>(t =>
        {
            t.icon = GameIcons.Get(gameId);
            t.rules = Rules(gameId);
            places(t);
        });
}
