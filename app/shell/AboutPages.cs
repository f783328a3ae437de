/// <summary>The web pages the about dialog opens; the project's own, kept in one place.</summary>
public static class AboutPages
{
    public const string OtherGames = "https://cardtable.example.org/games";

    public const string Donate = "https://cardtable.example.org/donate";
}
