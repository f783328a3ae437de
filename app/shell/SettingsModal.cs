using CardTable.Host;

/// <summary>
/// The settings dialog: one option row per app setting, the app version and the statistics
/// code. A choice is saved the moment it is made; there is no Apply or Cancel. Building the rows
/// rewrites every setting with its own value and puts the saved throttle level in force, which is
/// how the level gets its value at start. Choosing "Yes" for external play five times while the
/// dialog stays open opens the on-screen log, once per run.
/// </summary>
public partial class SettingsModal : Component
{
    /// <summary>"Yes" choices on the external-play row that open the log console.</summary>
    public const int LogConsoleChoices = 5;

    public const string ImportedText = "Stats imported!";

    public const string ImportFailedText = "Something went wrong...";

    public Label? versionText;

    public Modal? modal;

    public GameController? gameController;

    /// <summary>One option row; its root carries a <see cref="RadioButtons"/>.</summary>
    public Template? radioButtonTemplate;

    /// <summary>A copy of it opens the on-screen log; none disables the gesture.</summary>
    public Template? logConsoleTemplate;

    public SceneObject? scrollViewContent;

    /// <summary>The export and import controls, kept below the rows.</summary>
    public SceneObject? statsCode;

    public InputField? statsInput;

    private int logConsoleCounter;

    private RadioButtons? throttleIndexRadio;

    private readonly PauseHold pause = new();

    /// <summary>The rows, in order.</summary>
    public List<RadioButtons> Rows => scrollViewContent?.GetComponentsInChildren<RadioButtons>() ?? [];

    public RadioButtons SpawnRadioButtons(string label, string[] options, int active, RadioButtons.RadioButtonChangeHandler handler)
    {
        SceneObject row = Scene!.Instantiate(radioButtonTemplate!, scrollViewContent);
        RadioButtons buttons = row.GetComponentInChildren<RadioButtons>(includeInactive: true)
            ?? throw new InvalidOperationException($"The option row template \"{radioButtonTemplate!.Name}\" carries no RadioButtons.");
        buttons.OnChange += handler;
        buttons.Setup(label, options, active);
        return buttons;
    }

    public void Modal_OnChange(bool shown)
    {
        logConsoleCounter = 0;
        if (!shown)
        {
            pause.Release();
            return;
        }
        if (gameController?.CurrentGame is not { } game)
        {
            return;
        }
        pause.Take(game);
        // The throttle may have raised the level in force since the row last showed it; the row
        // shows, and puts back in force, the saved level.
        throttleIndexRadio?.Change(throttleIndex.Val);
    }

    /// <summary>Puts the code of all statistics in the field, selected, ready to be copied.</summary>
    public void GetCode()
    {
        if (statsInput is null || gameController is null)
        {
            return;
        }
        statsInput.Text = StatsCode.GetStatsCode(gameController);
        statsInput.Focus();
        statsInput.SelectAll();
    }

    /// <summary>Imports the code in the field and says in it how that went.</summary>
    public void ReadCode()
    {
        if (statsInput is null || gameController is null)
        {
            return;
        }
        bool ok = StatsCode.SetStatsCode(gameController, statsInput.Text);
        statsInput.Text = ok ? ImportedText : ImportFailedText;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (versionText is not null)
        {
            versionText.Text = "v" + Gamemode.ApplicationVersion;
        }
        if (modal is not null)
        {
            modal.OnChange += Modal_OnChange;
        }
        string[] yesNo = ["Yes", "No"];
        string[] noYes = ["No", "Yes"];
        SpawnRadioButtons("Sound", yesNo, sound.Val ? 0 : 1, (i, _) => sound.Val = i == 0);
        SpawnRadioButtons("Show Various Game Names", yesNo, changeNames.Val ? 0 : 1, (i, _) => changeNames.Val = i == 0);
        SpawnRadioButtons("Gray Out Cards", yesNo, allowHighlight.Val ? 0 : 1, (i, _) => allowHighlight.Val = i == 0);
        SpawnRadioButtons("Throttle CPU-Player when overheating", yesNo, automaticThrottle.Val ? 0 : 1, (i, _) => automaticThrottle.Val = i == 0);
        string[] levels = Enumerable.Range(0, THROTTLE_LEVELS).Select(ThrottleLevelLabel).ToArray();
        throttleIndexRadio = SpawnRadioButtons("CPU-Player Throttling", levels, throttleIndex.Val, (i, _) =>
        {
            throttleIndex.Val = i;
            ThrottleLevel = throttleLevels[throttleIndex.Val];
        });
        SpawnRadioButtons("Enforce CPU Time Limit", noYes, disableMinIterations.Val ? 1 : 0, (i, _) => disableMinIterations.Val = i == 1);
        SpawnRadioButtons("External AI Mode (Experimental)", noYes, external.Val ? 1 : 0, (i, _) =>
        {
            external.Val = i == 1;
            CountLogConsoleChoice(i == 1);
        });
        statsCode?.SetAsLastSibling();
    }

    protected override void OnRemove()
    {
        if (modal is not null)
        {
            modal.OnChange -= Modal_OnChange;
        }
        pause.Release();
        base.OnRemove();
    }

    private void CountLogConsoleChoice(bool yes)
    {
        if (!yes)
        {
            return;
        }
        logConsoleCounter++;
        if (logConsoleCounter < LogConsoleChoices || logConsoleTemplate is null)
        {
            return;
        }
        Scene!.Instantiate(logConsoleTemplate);
        // The console opens once per run.
        logConsoleTemplate = null;
    }
}
