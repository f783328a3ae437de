/// <summary>The player's saved name, which every table shows for the human seat.</summary>
public partial class PlayerName
{
    public static readonly Pref<string> username = PowerPrefs.Pref("player_name", "");

    public static string Name => username.Val == "" ? "You" : username.Val;
}
