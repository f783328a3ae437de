using System.Globalization;
using System.Text.Json;
using CardTable.Host;
using ismcts;

public partial class Gamemode
{
    private static readonly JsonSerializerOptions SaveJson = new() { IncludeFields = true };

    /// <summary>The app's version text, part of every saved-match and option key.</summary>
    public static string ApplicationVersion => Scene.CurrentOrNull?.AppVersion ?? AppInfo.VersionOf(typeof(Gamemode).Assembly);

    /// <summary>
    /// A saved match: everything needed to deal it again from its seed and replay its moves. Field
    /// order is the order of the JSON keys.
    /// </summary>
    public sealed class Save
    {
        /// <summary>The format number inside <see cref="version"/>; a new one makes old saves unreadable on purpose.</summary>
        public const int SaveVersion = 2;

        public string version = "";
        public int seed;
        public int perspective;
        public bool tutorial;
        public string difficulty = "";
        public string[] avatars = [];
        public string[] moveIds = [];
        public int[] settings = [];

        /// <summary>The app's version, the format number and the game's version, joined by "_".</summary>
        public static string GetVersion(Gamemode gamemode) =>
            string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", ApplicationVersion, SaveVersion, gamemode.GameVersion);
    }

    /// <summary>Writes the match as it stands now to the save of its game and difficulty.</summary>
    private void SaveGame()
    {
        if (Difficulty is null || CurrentState is null)
        {
            return;
        }
        var save = new Save
        {
            version = Save.GetVersion(this),
            seed = Seed,
            perspective = Perspective,
            tutorial = IsTutorial,
            difficulty = Difficulty.Name,
            avatars = (Avatars ?? []).Select(a => a?.Name ?? "").ToArray(),
            moveIds = previousStates.Select(h => h.moveId).ToArray(),
            settings = Settings.ToArray(),
        };
        GetStats(Difficulty).SaveData.Val = JsonSerializer.Serialize(save, SaveJson);
    }

    private void ClearSave()
    {
        if (Difficulty is not null)
        {
            GetStats(Difficulty).SaveData.Val = "";
        }
    }

    /// <summary>
    /// Rebuilds the saved match of this game and difficulty by dealing it again and replaying its
    /// moves. A save that cannot be continued is discarded and the table goes back to the menu.
    /// </summary>
    public void ContinueGame(Difficulty difficulty)
    {
        // Whatever happens next, a discard must clear the save that was read.
        Difficulty = difficulty;
        string text = new Stats(GameID, GameVersion, difficulty).SaveData.Val;
        try
        {
            if (!TryReadSave(text, out Save? save, out Difficulty? savedDifficulty, out string problem))
            {
                Log.Warning($"{GameID}: discarding the saved match: {problem}.");
                Quit(false);
                return;
            }
            Seed = save.seed;
            Perspective = save.perspective;
            Settings = save.settings.ToArray();
            IsTutorial = save.tutorial;
            SelectDifficulties(savedDifficulty, save.avatars);
            ReplayMoves(save.moveIds);
        }
        catch (Exception e)
        {
            // Saved text is outside data: whatever it makes the rules or the views do, the player
            // lands on the menu rather than in a broken table.
            Log.Error($"{GameID}: the saved match could not be rebuilt and is discarded: {e}");
            CancelWaitedMove();
            Difficulty = difficulty;
            Quit(false);
        }
    }

    /// <summary>Reads a save and checks everything a replay relies on.</summary>
    private bool TryReadSave(string text, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Save? save,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Difficulty? savedDifficulty, out string problem)
    {
        save = null;
        savedDifficulty = null;
        if (string.IsNullOrEmpty(text))
        {
            problem = "there is none";
            return false;
        }
        try
        {
            save = JsonSerializer.Deserialize<Save>(text, SaveJson);
        }
        catch (JsonException e)
        {
            problem = "it is not readable (" + e.Message + ")";
            return false;
        }
        if (save is null)
        {
            problem = "it is empty";
            return false;
        }
        if (save.version != Save.GetVersion(this))
        {
            problem = $"it was written by version \"{save.version}\"";
            return false;
        }
        string savedName = save.difficulty;
        savedDifficulty = GameController?.Difficulties.FirstOrDefault(d => d.Name == savedName);
        if (savedDifficulty is null)
        {
            problem = $"it names the unknown difficulty \"{save.difficulty}\"";
            return false;
        }
        if (save.moveIds is null || save.moveIds.Any(id => id is null))
        {
            problem = "its moves are missing";
            return false;
        }
        if (!SettingsInRange(save.settings))
        {
            problem = "its options are out of range";
            return false;
        }
        int players = GetState(save.seed, save.settings).Players;
        if (save.perspective < -1 || save.perspective >= players)
        {
            problem = $"its seat {save.perspective} is not at a table of {players}";
            return false;
        }
        if (save.avatars is null || save.avatars.Length != players || save.avatars.Any(name => name is null))
        {
            problem = $"it does not hold one avatar for each of {players} seats";
            return false;
        }
        problem = "";
        return true;
    }

    /// <summary>One index per option row, each naming one of that row's options.</summary>
    private bool SettingsInRange(int[]? settings)
    {
        if (settings is null)
        {
            return false;
        }
        Setting[] rows = GetGamemodeSettings().ToArray();
        if (settings.Length != rows.Length)
        {
            return false;
        }
        for (int i = 0; i < rows.Length; i++)
        {
            if (settings[i] < 0 || settings[i] >= rows[i].options.Length)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Rebuilds the match from its seed: the first deal again, then every identifier in order,
    /// without animation. An identifier the rebuilt deal refuses ends the match: the save was damaged.
    /// </summary>
    private void ReplayMoves(IEnumerable<string> moves)
    {
        CancelWaitedMove();
        DestroyTemporaryEffects();
        previousStates = [];
        CurrentState = GetState(Seed, Settings);
        SetupBaseEffects();
        foreach (string moveId in moves)
        {
            // A pause (a dialog, a tutorial) holds back play, never a rebuild.
            if (!Apply(moveId, EnforcePerspective.No, Animate.DontAnimate, DoTryWaitMove.No, DoSaveGame.No, replaying: true))
            {
                Log.Warning($"{GameID}: the saved move \"{moveId}\" is not legal after {previousStates.Count} moves; the saved match is discarded.");
                Quit(false);
                return;
            }
        }
        // A finished match cannot be continued.
        if (MatchOver)
        {
            ClearSave();
        }
        else
        {
            SaveGame();
        }
        TryWaitMove();
    }

    /// <summary>Whether <see cref="Undo"/> would act now: the human's own latest move, not yet followed by another.</summary>
    public bool CanUndo
    {
        get
        {
            // Not while a dialog or tutorial holds the table, and never once the match is over.
            if (Paused || previousStates.Count == 0 || MatchOver)
            {
                return false;
            }
            History last = previousStates[^1];
            // A next-round entry holds a finished deal; it is never undone.
            if (last.state.GameOver)
            {
                return false;
            }
            if (last.state.CurrentPlayer != Perspective)
            {
                return false;
            }
            Move? move = last.state.FindMove(last.moveId);
            return move is not null && !move.IsEnvironmentMove && CanUndoMove(last.state, move);
        }
    }

    /// <summary>Takes back the human's last move by rebuilding the match without it, behind a fade.</summary>
    public void Undo()
    {
        if (!CanUndo)
        {
            return;
        }
        // Moves applied during the fade-out followed the one taken back, so they go with it.
        int kept = previousStates.Count - 1;
        RunFaded(() =>
        {
            if (previousStates.Count <= kept)
            {
                return;
            }
            string[] moveIds = previousStates.Take(kept).Select(h => h.moveId).ToArray();
            ReplayMoves(moveIds);
        });
    }
}
