using CardTable.Host;

/// <summary>The about dialog's two buttons, each opening a web page in the user's browser.</summary>
public sealed class AboutModal : Component
{
    public void OtherGames() => Scene?.OpenWebPage(AboutPages.OtherGames);

    public void Donate() => Scene?.OpenWebPage(AboutPages.Donate);
}
