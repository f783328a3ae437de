using CardTable.Host;

namespace App.Tests.Tables;

/// <summary>
/// A person presses "Next Round" after every deal, often without looking; when the match ends, that
/// same click must land on nothing that starts a new match or quits before its outcome is seen.
/// </summary>
public sealed class EndPanelPlacementTests
{
    public static TheoryData<string> Tables => new(TableList.Templates.Select(t => t.Name));

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_game_over_buttons_stand_clear_of_where_the_round_over_button_stood(string tableName)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        PowerPrefs.NewTempPrefStore();
        Template template = TableList.Templates.Single(t => t.Name == tableName);
        Gamemode table = host.Scene.Instantiate(template).GetComponent<Gamemode>()!;
        MetaButtons meta = table.GetComponentInChildren<MetaButtons>(includeInactive: true)!;

        // With the closing line shown and hidden: it stays shown from a finished match into the next.
        foreach (bool closingLine in new[] { false, true })
        {
            Rect nextRound = ButtonRect(host, meta, closingLine, matchOver: false, "Next Round");
            foreach (string caption in new[] { "New Game", "Quit" })
            {
                Rect button = ButtonRect(host, meta, closingLine, matchOver: true, caption);
                Assert.False(Overlap(nextRound, button),
                    $"{tableName}: \"{caption}\" at {button} covers where \"Next Round\" stood at {nextRound} (closing line {(closingLine ? "shown" : "hidden")})");
            }
        }
    }

    /// <summary>Shows the panel as the end of a deal or of the match shows it, and finds the button's place on the screen.</summary>
    private static Rect ButtonRect(HeadlessHost host, MetaButtons meta, bool closingLine, bool matchOver, string caption)
    {
        meta.SceneObject.SetActive(true);
        foreach (SceneObject o in meta.GameOverButtons)
        {
            o.SetActive(matchOver);
        }
        foreach (SceneObject o in meta.RoundOverButtons)
        {
            o.SetActive(!matchOver);
        }
        meta.endText!.SceneObject.SetActive(closingLine);
        host.Step();
        Button button = meta.GetComponentsInChildren<Button>().Single(b => b.LabelText == caption);
        return button.SceneObject.Rect().ScreenRect!.Value;
    }

    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
