using CardTable.Host;

public static class TableTemplates
{
    /// <summary>
    /// The table at the root of a table template, read from the template's dormant copy: its names,
    /// icon, options and statistics can be read without a table waking up.
    /// </summary>
    public static Gamemode Table(this Template template) =>
        template.Prototype.GetComponent<Gamemode>()
        ?? throw new InvalidOperationException($"The template \"{template.Name}\" carries no table at its root.");

    /// <summary>The first of the game's names, the one it is known by.</summary>
    public static string MainName(this Gamemode gamemode) => gamemode.GameNames().FirstOrDefault() ?? gamemode.GameID;
}
