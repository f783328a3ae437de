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
            if (!TryReadSave(text, difficulty, out Save? save, out string problem))
            {
                Log.Warning($"{GameID}: discarding the saved match: {problem}.");
                Quit(false);
                return;
            }
            Seed = save.seed;
            Perspective = save.perspective;
            Settings = save.settings.ToArray();
            IsTutorial = save.tutorial;
            SelectDifficulties(difficulty, save.avatars);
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
    private bool TryReadSave(string text, Difficulty slot, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Save? save, out string problem)
    {
        save = null;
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
        // A save names the difficulty it was written for; read from another difficulty's place it
        // is damaged, and playing it on would write over (or discard) that difficulty's own save.
        string savedName = save.difficulty;
        if (savedName != slot.Name)
        {
            problem = GameController?.Difficulties.Any(d => d.Name == savedName) == true
                ? $"it names the difficulty \"{savedName}\" but was stored for \"{slot.Name}\""
                : $"it names the unknown difficulty \"{savedName}\"";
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
    /// Rebuilds the match from its seed: the first deal again, then every identifier in order. The
    /// earlier deals are replayed by the rules alone; the views are shown the start of the running
    /// deal and its moves without animation, or only the final position where the table's views can
    /// lay out any position. An identifier the rebuilt deal refuses ends the match: the save was damaged.
    /// </summary>
    private void ReplayMoves(IReadOnlyList<string> moves)
    {
        CancelWaitedMove();
        DestroyTemporaryEffects();
        previousStates = [];
        CurrentState = GetState(Seed, Settings);
        // A layout per replayed move would cost the views the whole match again, a long one
        // thousands of layouts; earlier deals are gone from the table, so they are never shown.
        int shownFrom = ViewsShowAnyPosition ? moves.Count : LastIndexOf(moves, NEXT_ROUND_MOVE_ID) + 1;
        for (int i = 0; i < moves.Count; i++)
        {
            if (i == shownFrom)
            {
                SetupBaseEffects();
            }
            // A pause (a dialog, a tutorial) holds back play, never a rebuild.
            if (!ReplayMove(moves[i], i >= shownFrom))
            {
                Log.Warning($"{GameID}: the saved move \"{moves[i]}\" is not legal after {previousStates.Count} moves; the saved match is discarded.");
                Quit(false);
                return;
            }
        }
        if (shownFrom >= moves.Count)
        {
            SetupBaseEffects();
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

    /// <summary>
    /// Whether every view of the table lays out any position of a deal in <see cref="Effect.OnInfo"/>,
    /// not only a deal's start. A continued or undone match then shows its views the final position
    /// alone; otherwise they see the running deal's start and are told its moves again.
    /// </summary>
    protected virtual bool ViewsShowAnyPosition => false;

    private static int LastIndexOf(IReadOnlyList<string> moves, string moveId)
    {
        for (int i = moves.Count - 1; i >= 0; i--)
        {
            if (moves[i] == moveId)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// Applies one saved identifier as <see cref="Apply"/> would, without animation, saving or
    /// background moves, and tells the views when asked; false for one the deal refuses.
    /// </summary>
    private bool ReplayMove(string moveId, bool showViews)
    {
        State state = CurrentState!;
        // A finished deal goes on with the next one, without a fade in a replay.
        if (moveId == NEXT_ROUND_MOVE_ID && state.GameOver && !MatchOver)
        {
            // The finished deal is replaced, never changed again: it is its own history entry.
            previousStates.Add(new History(state, NEXT_ROUND_MOVE_ID));
            CurrentState = state.NextRound();
            return CurrentState is not null;
        }
        // Nothing is played on a finished deal.
        if (state.GameOver)
        {
            return false;
        }
        // Only a legal move of this moment is played.
        Move? move = state.FindMove(moveId);
        if (move is null)
        {
            return false;
        }
        State before = state.Clone();
        previousStates.Add(new History(before, move.MoveID));
        state.Move(move);
        matchOver = null;
        if (showViews)
        {
            foreach (Effect effect in AllEffects.ToArray())
            {
                effect.OnMove(before, move, state, Perspective, Animate.DontAnimate);
            }
        }
        return true;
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
