using CardTable.Host;
using ismcts;

public partial class Gamemode
{
    /// <summary>Starts a new match behind a fade: a new seed, the first deal, the avatars, the count of matches played, the save.</summary>
    public void NewGame(Difficulty chosenDifficulty, int perspective, int[] settings, bool isTutorial)
    {
        int[] chosen = settings.ToArray();
        RunFaded(() =>
        {
            CancelWaitedMove();
            DestroyTemporaryEffects();
            previousStates = [];
            Settings = chosen;
            Seed = NewSeed();
            CurrentState = GetState(Seed, Settings);
            Perspective = perspective;
            SelectDifficulties(chosenDifficulty);
            IsTutorial = isTutorial;
            LogNewGame();
            SetupBaseEffects();
            SaveGame();
            TryWaitMove();
        });
    }

    /// <summary>A new match on this table with the same players, difficulty, options and tutorial flag.</summary>
    public void NewGameSameSetup()
    {
        RunFaded(() =>
        {
            CancelWaitedMove();
            DestroyTemporaryEffects();
            Seed = NewSeed();
            CurrentState = GetState(Seed, Settings);
            previousStates = [];
            LogNewGame();
            SetupBaseEffects();
            SaveGame();
            TryWaitMove();
        });
    }

    /// <summary>Back to the main menu behind a fade; without save the saved match is discarded.</summary>
    public void Quit(bool save)
    {
        RunFaded(() =>
        {
            if (!save)
            {
                ClearSave();
            }
            CancelWaitedMove();
            SceneObject.Destroy();
            GameController?.SetMainMenu(true);
        });
    }

    protected override void OnRemove()
    {
        // A search must not think on for a table that is gone.
        CancelWaitedMove();
        base.OnRemove();
    }

    /// <summary>Any int but <see cref="int.MaxValue"/>, uniformly.</summary>
    private static int NewSeed() => unchecked((int)((long)(SharedRandom.NextDouble() * uint.MaxValue) + int.MinValue));

    /// <summary>The difficulty of a new match, and for every computer seat a picture no other seat has.</summary>
    private void SelectDifficulties(Difficulty chosenDifficulty)
    {
        Difficulty = chosenDifficulty;
        var avatars = new PixelImage?[CurrentState!.Players];
        IReadOnlyList<PixelImage> pictures = GameController?.Avatars ?? [];
        for (int seat = 0; seat < avatars.Length; seat++)
        {
            if (seat == Perspective)
            {
                continue;
            }
            PixelImage[] free = pictures.Where(p => !avatars.Contains(p)).ToArray();
            avatars[seat] = free.Length == 0 ? null : free[SharedRandom.NextInt(free.Length)];
        }
        Avatars = avatars;
    }

    /// <summary>A continued match finds its difficulty and its avatars again by name.</summary>
    private void SelectDifficulties(Difficulty difficulty, string[] avatarNames)
    {
        Difficulty = difficulty;
        IReadOnlyList<PixelImage> pictures = GameController?.Avatars ?? [];
        Avatars = avatarNames
            .Select(name => name == "" ? null : pictures.FirstOrDefault(p => p.Name == name))
            .ToArray();
    }
}
