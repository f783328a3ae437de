using System.Collections;
using System.Globalization;
using System.Numerics;
using CardTable.Host;

/// <summary>
/// The game dialog: a game's name, icon and description, its statistics for the chosen
/// difficulty, one option row each for the difficulty, the game's own options, the tutorial and
/// the mode, and the buttons that start a new match, continue the saved one or show the rules.
/// Every choice is saved the moment it is made, so closing the dialog needs no handling.
/// </summary>
public partial class GameModal : Component
{
    /// <summary>The table is laid out for a 16:9 landscape screen.</summary>
    public const float TableAspect = 1.7777778f;

    /// <summary>Seconds between two changes of the dialog's title.</summary>
    private const float TitleChangeSeconds = 5f;

    public Modal? modal;
    public Image? icon;
    public Label? title;
    public Label? description;
    public Label? stats;

    /// <summary>One option row; its root carries a <see cref="RadioButtons"/>.</summary>
    public Template? radioTemplate;

    public SceneObject? settingsContainer;
    public SceneObject? continueButton;
    public SceneObject? externalButton;

    private GameController? controller;
    private Template? template;
    private Gamemode? gamemode;
    private Difficulty? difficulty;
    private int[] settings = [];
    private bool aiOnly;
    private bool tutorial;
    private RoutineHandle? changeTitleRoutine;
    private GameSettingsSave saved;

    public Modal? Modal => modal;

    /// <summary>The game shown, read from its template.</summary>
    public Gamemode? ShownGame => gamemode;

    public Difficulty? ChosenDifficulty => difficulty;

    public IReadOnlyList<int> ChosenSettings => settings;

    public bool AiOnly => aiOnly;

    public bool Tutorial => tutorial;

    /// <summary>The option rows of the game shown, in order: difficulty, the game's options, tutorial, mode.</summary>
    public List<RadioButtons> Rows => settingsContainer?.GetComponentsInChildren<RadioButtons>() ?? [];

    public void Show(GameController controller, Template template)
    {
        Gamemode table = template.Table();
        saved = GameSettingsSave.For(table);
        controller.RulesModal?.SetRulesText(table.MainName(), table.AllTutorials());

        this.controller = controller;
        this.template = template;
        gamemode = table;
        if (icon is not null)
        {
            icon.Sprite = Sprites.Of(table.Icon);
        }
        SetTitle(table.MainName());
        StopRoutine(changeTitleRoutine);
        changeTitleRoutine = StartRoutine(RotateTitle(table.GameNames().ToArray()));
        if (description is not null)
        {
            description.Text = table.ShortDescription;
        }
        // The table is asked for an adapter only while external play is switched on.
        externalButton?.SetActive(SettingsModal.external.Val && table.GetExternal() is not null);

        ClearSettingsContainer();
        SpawnDifficultyRow(controller.Difficulties);
        SpawnGameSettingRows(table);
        SpawnRadio("Tutorial", ["No", "Yes"], 0, (index, _) => tutorial = index == 1);
        SpawnRadio("Mode", ["Singleplayer", "CPU Only"], 0, (index, _) => aiOnly = index == 1);

        modal?.Show(true);
    }

    public void UpdateStatsText()
    {
        if (gamemode is null || difficulty is null)
        {
            return;
        }
        Gamemode.Stats record = gamemode.GetStats(difficulty);
        if (stats is not null)
        {
            stats.Text = StatsText(record.GamesPlayed.Val, record.GamesWon.Val, record.AverageScore.Val, record.BestScore.Val);
        }
        continueButton?.SetActive(record.HasSaveData);
    }

    /// <summary>The statistics line of the dialog; the rate is worked out in single precision.</summary>
    public static string StatsText(int played, int won, float averageScore, int bestScore)
    {
        float rate = won / (float)Math.Max(played, 1) * 100f;
        return string.Format(CultureInfo.InvariantCulture, "Win rate: {0:N0}% ({1:N0}/{2:N0})", rate, won, played)
            + string.Format(CultureInfo.InvariantCulture, "\nAvg score: {0:N0} (Best: {1:N0})", averageScore, bestScore);
    }

    public void NewGame() => StartGame(false);

    public void ContinueGame() => StartGame(true);

    public void ShowRules() => controller?.ShowRules();

    /// <summary>Behind a fade, the external screen takes the table's place and runs the table's adapter.</summary>
    public void StartExternal()
    {
        if (controller is null || gamemode is null || controller.ExternalControllerTemplate is null)
        {
            return;
        }
        GameController shell = controller;
        Gamemode table = gamemode;
        Template screenTemplate = controller.ExternalControllerTemplate;
        FadeTransition.BeginFade(() =>
        {
            modal?.Hide(false);
            shell.SetMainMenu(false);
            ExternalController screen = shell.Scene!.Instantiate(screenTemplate).GetComponent<ExternalController>()
                ?? throw new InvalidOperationException($"The template \"{screenTemplate.Name}\" carries no external screen at its root.");
            shell.CurrentGame = screen;
            screen.Setup(shell, table);
        });
    }

    /// <summary>The uniform scale of a table on a screen: it shrinks on screens narrower than 16:9 and never grows.</summary>
    public static float TableScale(int screenWidth, int screenHeight) =>
        Math.Min((float)screenWidth / screenHeight / TableAspect, 1f);

    /// <summary>Creates a table from its template, fitted to the screen, and makes it the running game.</summary>
    public static Gamemode SpawnGamemode(GameController controller, Template template)
    {
        Scene scene = controller.Scene!;
        SceneObject root = scene.Instantiate(template, Vector3.Zero, template.Prototype.LocalRotation);
        float s = TableScale(scene.Screen.Width, scene.Screen.Height);
        root.LocalScale = new Vector3(s, s, s);
        // A window can change its shape at any time; the table follows it.
        root.AddComponent<TableFit>();
        Gamemode table = root.GetComponent<Gamemode>()
            ?? throw new InvalidOperationException($"The template \"{template.Name}\" carries no table at its root.");
        controller.CurrentGame = table;
        table.Setup(controller);
        return table;
    }

    public RadioButtons SpawnRadio(string label, string[] options, int active, RadioButtons.RadioButtonChangeHandler handler)
    {
        SceneObject row = Scene!.Instantiate(radioTemplate!, settingsContainer);
        RadioButtons buttons = row.GetComponentInChildren<RadioButtons>(includeInactive: true)
            ?? throw new InvalidOperationException($"The option row template \"{radioTemplate!.Name}\" carries no RadioButtons.");
        buttons.OnChange += handler;
        buttons.Setup(label, options, active);
        return buttons;
    }

    public void ClearSettingsContainer()
    {
        if (settingsContainer is null)
        {
            return;
        }
        foreach (SceneObject child in settingsContainer.Children.ToArray())
        {
            child.Destroy();
        }
    }

    private void SpawnDifficultyRow(IReadOnlyList<Difficulty> difficulties)
    {
        // Without difficulties no match can be started; an empty row would have nothing to choose.
        if (difficulties.Count == 0)
        {
            difficulty = null;
            return;
        }
        string savedName = saved.difficulty.Val;
        int active = difficulties.IndexOf(d => d.Name == savedName);
        if (active < 0)
        {
            active = 1 % difficulties.Count;
        }
        SpawnRadio("CPU Think Time", difficulties.Select(d => d.Name).ToArray(), active, (index, _) =>
        {
            difficulty = difficulties[index];
            saved.difficulty.Val = difficulty.Name;
            UpdateStatsText();
        });
    }

    private void SpawnGameSettingRows(Gamemode table)
    {
        Gamemode.Setting[] rows = table.GetGamemodeSettings().ToArray();
        settings = new int[rows.Length];
        for (int j = 0; j < rows.Length; j++)
        {
            int row = j;
            // The row clamps a saved index that no longer names an option, and the handler writes the clamped one back.
            SpawnRadio(rows[j].label, rows[j].options, saved.settings[j].Val, (index, _) =>
            {
                settings[row] = index;
                saved.settings[row].Val = index;
            });
        }
    }

    private void StartGame(bool continueGame)
    {
        if (controller is null || template is null || difficulty is null)
        {
            return;
        }
        GameController shell = controller;
        Template chosen = template;
        Difficulty chosenDifficulty = difficulty;
        int[] chosenSettings = settings.ToArray();
        int perspective = aiOnly ? -1 : 0;
        bool withTutorial = tutorial;
        FadeTransition.BeginFade(() =>
        {
            modal?.Hide(false);
            shell.SetMainMenu(false);
            Gamemode table = SpawnGamemode(shell, chosen);
            if (continueGame)
            {
                table.ContinueGame(chosenDifficulty);
            }
            else
            {
                table.NewGame(chosenDifficulty, perspective, chosenSettings, withTutorial);
            }
        });
    }

    private void SetTitle(string text)
    {
        if (title is not null)
        {
            title.Text = text;
        }
    }

    private IEnumerator RotateTitle(string[] names)
    {
        if (names.Length == 0)
        {
            yield break;
        }
        string firstName = names[0];
        string[] shuffled = GameController.Shuffle(names).ToArray();
        int k = 0;
        string current = shuffled[0];
        while (true)
        {
            yield return Wait.Seconds(TitleChangeSeconds);
            if (!SettingsModal.changeNames.Val)
            {
                SetTitle(firstName);
                yield return Wait.Until(() => SettingsModal.changeNames.Val);
            }
            SetTitle(current);
            k = (k + 1) % shuffled.Length;
            current = shuffled[k];
        }
    }
}
