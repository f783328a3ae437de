using CardTable.Host;

namespace App.Window.Tests;

/// <summary>
/// A tutorial match of every table in a real window: the tutorial card lies along the top, every
/// message of the table's rules fits the card in the real font, and the table is photographed
/// with the card showing. Needs an X display: run under xvfb-run.
/// </summary>
public sealed class TutorialCardWindowTests
{
    public static TheoryData<string> AllTables => new(TableList.Templates.Select(t => t.Name));

    [Theory]
    [MemberData(nameof(AllTables))]
    public void Every_tutorial_message_fits_its_card(string tableName)
    {
        Template template = TableList.Templates.Single(t => t.Name == tableName);
        string file = string.Concat(tableName.Replace(" table", "", StringComparison.Ordinal).Where(char.IsLetter)).ToLowerInvariant();
        using var app = WindowApp.RealMenu(tableName);
        app.OpenDialog<Gamemode>(app.AtMainMenu(template, tableName), tableName);
        app.OnFrame(() =>
        {
            app.Controller.gameModal!.Rows.Single(r => r.label!.Text == "Tutorial").Change(1);
            return true;
        });
        Gamemode table = app.StartMatch<Gamemode>();
        TutorialDialogue tutorial = app.OnFrame(() => table.GetComponentInChildren<TutorialDialogue>(includeInactive: true)!);
        Assert.True(app.WaitFor(() => tutorial.dialogue!.ActiveSelf && Tables.Settled(table), 30), $"{tableName}: no tutorial showed");
        app.SaveScreenshot(Screenshots.PathOf($"tutorial-{file}.png"));

        List<string> overflowing = app.OnFrame(() =>
        {
            Label text = tutorial.text!;
            string shown = text.Text;
            float room = text.GetComponent<UiRect>()!.Height;
            var tooLong = table.AllTutorials().Where(t =>
            {
                text.Text = t.message;
                return text.MeasuredSize.Y > room + 0.5f;
            }).Select(t => t.title).ToList();
            text.Text = shown;
            return tooLong;
        });
        Assert.True(overflowing.Count == 0, $"{tableName}: these messages run out of the card: {string.Join(", ", overflowing)}");
        Assert.Empty(app.Errors());
    }
}
