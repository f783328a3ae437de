using System.Collections;
using CardTable.Host;

/// <summary>The rules dialog: every tutorial of a game, each under its title in bold.</summary>
public sealed class RulesModal : Component
{
    public Label? titleText;
    public Label? rulesText;

    /// <summary>The scrolling area's content, made as high as the laid-out rules.</summary>
    public UiRect? rulesContainer;

    public Modal? modal;

    private RoutineHandle? waitRoutine;

    public Modal? Modal => modal ??= GetComponentInChildren<Modal>(includeInactive: true);

    public void SetRulesText(string gameName, IEnumerable<Gamemode.Tutorial> tutorials)
    {
        if (titleText is not null)
        {
            titleText.Text = gameName + " Rules";
        }
        if (rulesText is not null)
        {
            rulesText.Text = RulesText(tutorials);
        }
        StopRoutine(waitRoutine);
        if (SceneObject.IsLive && SceneObject.ActiveInHierarchy)
        {
            waitRoutine = StartRoutine(WaitRoutine());
        }
    }

    /// <summary>Each tutorial as its title in bold on a line of its own, then its message; a blank line between two.</summary>
    public static string RulesText(IEnumerable<Gamemode.Tutorial> tutorials) =>
        string.Join("\n\n", tutorials.Select(t => "<b>" + t.title + "</b>\n" + t.message));

    protected override void OnCreate()
    {
        base.OnCreate();
        SetRulesText("", []);
    }

    /// <summary>The label lays the new text out when it is next drawn; the scroll area is fitted to it then.</summary>
    private IEnumerator WaitRoutine()
    {
        for (int i = 0; i < 2; i++)
        {
            yield return Wait.NextFrame;
            if (rulesContainer is not null && rulesText is not null)
            {
                rulesContainer.SetHeight(rulesText.MeasuredSize.Y);
            }
        }
    }
}
