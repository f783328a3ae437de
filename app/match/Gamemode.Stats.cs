using System.Globalization;

public partial class Gamemode
{
    /// <summary>
    /// The saved match and the statistics of one game and difficulty. Each value is read from the
    /// store on every access, so two of these made for the same game and difficulty agree. The
    /// statistics keys hold no version, so they outlive new versions of the app and of the game;
    /// the save key holds both, so a save of another version is never found.
    /// </summary>
    public sealed class Stats
    {
        public Stats(string gameId, int gameVersion, Difficulty difficulty)
        {
            string version = gameVersion.ToString(CultureInfo.InvariantCulture);
            SaveData = PowerPrefs.Pref(string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}_save_data", gameId, version, ApplicationVersion, difficulty.Name), "");
            string prefix = gameId + "_" + difficulty.Name;
            GamesPlayed = PowerPrefs.Pref(prefix + "_games_played", 0);
            GamesWon = PowerPrefs.Pref(prefix + "_games_won", 0);
            AverageScore = PowerPrefs.Pref(prefix + "_average_score", 0f);
            BestScore = PowerPrefs.Pref(prefix + "_best_score", 0);
        }

        public Pref<string> SaveData { get; private set; }

        /// <summary>Matches started with a human seat, finished or not.</summary>
        public Pref<int> GamesPlayed { get; private set; }

        public Pref<int> GamesWon { get; private set; }

        /// <summary>The running mean of the human's final score over the matches the human won.</summary>
        public Pref<float> AverageScore { get; private set; }

        /// <summary>The best final score of a match the human won.</summary>
        public Pref<int> BestScore { get; private set; }

        public bool HasSaveData => SaveData.Val != "";
    }

    public Stats GetStats(Difficulty difficulty) => new(GameID, GameVersion, difficulty);

    private bool HumanSeated => CurrentState is not null && Perspective >= 0 && Perspective < CurrentState.Players;

    /// <summary>Counts a match played; matches of computers only are not counted.</summary>
    private void LogNewGame()
    {
        if (Difficulty is null || !HumanSeated)
        {
            return;
        }
        GetStats(Difficulty).GamesPlayed.Val++;
    }

    /// <summary>After the last move of the match: a win and its score are counted, and the save goes.</summary>
    private void LogEndGameStats()
    {
        if (Difficulty is null)
        {
            return;
        }
        Stats stats = GetStats(Difficulty);
        if (HumanSeated && GetWinners(CurrentState!).Contains(Perspective))
        {
            int score = GetScore(CurrentState!, Perspective);
            int won = stats.GamesWon.Val + 1;
            stats.GamesWon.Val = won;
            if (won == 1)
            {
                stats.AverageScore.Val = score;
                stats.BestScore.Val = score;
            }
            else
            {
                stats.AverageScore.Val += (score - stats.AverageScore.Val) / won;
                stats.BestScore.Val = GetBetterScore(stats.BestScore.Val, score);
            }
        }
        stats.SaveData.Val = "";
    }
}
