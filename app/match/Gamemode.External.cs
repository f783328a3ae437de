public partial class Gamemode
{
    /// <summary>
    /// A new adapter that lets the search engine take seats at a real card table, or none when
    /// the game has no external play; none hides the game dialog's external button.
    /// </summary>
    public virtual ismcts_external.Game? GetExternal() => null;
}
