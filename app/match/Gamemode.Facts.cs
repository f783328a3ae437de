public partial class Gamemode
{
    /// <summary>
    /// What a game's table answers the same way on every call: the menu's names, the game dialog's
    /// sentence and option rows, the id and version in every stored key, the search minimum, and
    /// which way the scores point (the winners and the best score follow from it). Option rows
    /// default to none.
    /// </summary>
    public sealed record TableFacts(
        IReadOnlyList<string> Names,
        string ShortDescription,
        string GameID,
        int GameVersion,
        AISettings AISettings,
        bool HigherScoreIsBetter)
    {
        public IReadOnlyList<Setting> Settings { get; init; } = [];
    }
}
