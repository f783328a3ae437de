using System.Collections;
using CardTable.Host;
using ismcts;

public partial class GameController
{
    /// <summary>Seconds between two name changes on the menu's game buttons.</summary>
    private const float NameChangeSeconds = 2f;

    /// <summary>Parent of the game buttons.</summary>
    public SceneObject? mainMenuGamemodeButtonContainer;

    /// <summary>One game button; its root carries a <see cref="GameButton"/> and a <see cref="Button"/>.</summary>
    public Template? mainMenuGameModeButtonTemplate;

    public GameModal? gameModal;

    public RulesModal? rulesModal;

    private readonly List<GameButton> gameButtonViews = [];

    public RulesModal? RulesModal => rulesModal;

    /// <summary>The menu's game buttons, in the order of <see cref="Gamemodes"/>.</summary>
    public IReadOnlyList<GameButton> GameButtonViews => gameButtonViews;

    /// <summary>One alternative name of a game, waiting its turn on the game's button.</summary>
    public readonly record struct NameChange(GameButton button, string name, string originalName);

    public void ShowRules() => rulesModal?.Modal?.Show(true);

    protected override void OnCreate()
    {
        base.OnCreate();
        // No table survives into a new start.
        foreach (Gamemode table in Scene!.FindComponents<Gamemode>(includeInactive: true))
        {
            table.SceneObject.Destroy();
        }
        SetMainMenu(true);
        var changes = new List<NameChange>();
        foreach (Template template in gamemodes)
        {
            GameButton? button = SpawnGameButton(template);
            if (button is null)
            {
                continue;
            }
            string[] names = template.Table().GameNames().ToArray();
            if (names.Length > 1)
            {
                changes.AddRange(names.Select(name => new NameChange(button, name, names[0])));
            }
        }
        StartRoutine(RotateNames(changes));
    }

    private GameButton? SpawnGameButton(Template template)
    {
        if (mainMenuGameModeButtonTemplate is null || mainMenuGamemodeButtonContainer is null)
        {
            return null;
        }
        SceneObject obj = Scene!.Instantiate(mainMenuGameModeButtonTemplate, mainMenuGamemodeButtonContainer);
        GameButton view = obj.GetComponentInChildren<GameButton>(includeInactive: true)
            ?? throw new InvalidOperationException($"The game button template \"{mainMenuGameModeButtonTemplate.Name}\" carries no GameButton.");
        view.Setup(template.Table());
        if (obj.GetComponentInChildren<Button>(includeInactive: true) is { } button)
        {
            button.Clicked += () => gameModal?.Show(this, template);
        }
        gameButtonViews.Add(view);
        return view;
    }

    /// <summary>
    /// Every two seconds one button shows its next name, the buttons taking turns; each button
    /// cycles through all its names, its first among them, in an order shuffled once.
    /// </summary>
    private IEnumerator RotateNames(List<NameChange> changes)
    {
        // With no game of several names there is nothing to rotate, and no group to take turns.
        if (changes.Count == 0)
        {
            yield break;
        }
        List<NameChange>[] groups = Shuffle(changes)
            .GroupBy(change => change.button)
            .Select(group => group.ToList())
            .ToArray();
        int i = 0;
        while (true)
        {
            yield return Wait.Seconds(NameChangeSeconds);
            if (!SettingsModal.changeNames.Val)
            {
                foreach (List<NameChange> group in groups)
                {
                    group[0].button.SetText(group[0].originalName);
                }
                yield return Wait.Until(() => SettingsModal.changeNames.Val);
            }
            List<NameChange> turn = groups[i];
            NameChange next = turn[0];
            next.button.SetText(next.name);
            turn.RemoveAt(0);
            turn.Add(next);
            i = (i + 1) % groups.Length;
        }
    }

    /// <summary>A uniform random key for each entry, then a stable sort by key.</summary>
    internal static List<T> Shuffle<T>(IEnumerable<T> items) =>
        items.Select(item => (item, key: SharedRandom.NextDouble())).OrderBy(p => p.key).Select(p => p.item).ToList();
}
