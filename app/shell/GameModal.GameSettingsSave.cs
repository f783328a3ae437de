using System.Globalization;

public partial class GameModal
{
    /// <summary>
    /// Where the dialog keeps one game's choices. The difficulty key holds no app version, so the
    /// chosen difficulty survives updates; the option keys hold it, so options go back to their
    /// defaults after each update, when their meaning may have changed.
    /// </summary>
    public readonly record struct GameSettingsSave(Pref<string> difficulty, Pref<int>[] settings)
    {
        public static GameSettingsSave For(Gamemode gamemode)
        {
            string version = gamemode.GameVersion.ToString(CultureInfo.InvariantCulture);
            Pref<string> difficulty = PowerPrefs.Pref(
                string.Format(CultureInfo.InvariantCulture, "{0}_{1}_setting_difficulty", gamemode.GameID, version), "");
            Pref<int>[] settings = gamemode.GetGamemodeSettings()
                .Select((setting, i) => PowerPrefs.Pref(
                    string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_setting_{3}", gamemode.GameID, version, Gamemode.ApplicationVersion, i),
                    setting.active))
                .ToArray();
            return new GameSettingsSave(difficulty, settings);
        }
    }
}
