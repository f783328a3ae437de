using CardTable.Host;
using static App.Window.Tests.Tables;

namespace App.Window.Tests;

/// <summary>
/// The app with its own menu in a real window: Texas Hold'Em is opened from the main menu and a
/// match started with the real pointer; the table is photographed when the person is first to
/// bet. Needs an X display: run under xvfb-run.
/// </summary>
public sealed class TexasHoldEmWindowTests
{
    [Fact]
    public void Texas_hold_em_opens_from_the_menu_and_its_table_shows_the_cards_the_chips_and_the_bet_buttons()
    {
        using var app = WindowApp.RealMenu("Texas Hold'Em");
        GameController controller = app.Controller;
        int index = app.AtMainMenu(TexasHoldEmTable.Template, "Texas Hold'Em");

        // The last game of the menu: the list is scrolled to its end, where its button shows.
        app.OnFrame(() =>
        {
            ScrollView list = controller.GameButtonViews[index].GetComponentInParent<ScrollView>()!;
            list.VerticalNormalizedPosition = 0;
            return true;
        });
        Thread.Sleep(300);
        Assert.InRange(app.GameButtonRect(index).Center.Y, 140, 600);
        app.OpenDialog<TexasHoldEmGamemode>(index, "Texas Hold'Em");
        TexasHoldEmGamemode table = app.StartMatch<TexasHoldEmGamemode>();

        // The person's first decision: the blinds are out and the bet buttons show.
        Assert.True(app.WaitFor(() => MoveButtons(table).Length > 0 && Settled(table), 60), "the person was never asked to bet");
        Rect[] buttons = app.OnFrame(() => MoveButtons(table).Select(Pixels.Of).ToArray());
        Rect hand = app.OnFrame(() => Pixels.Around(table.Hands[0].Position, 1.6f, 1.6f));
        string shot = Screenshots.PathOf("texas-hold-em-table.png");
        app.SaveScreenshot(shot);

        Picture picture = Picture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // The person's hole cards show their light faces.
        Assert.True(picture.Share(hand, c => !IsFelt(c) && c.R > 0.4f) > 0.4, "the person's hole cards do not show their faces");
        Assert.InRange(buttons.Length, 2, 3);
        Assert.All(buttons, r => Assert.True(picture.Share(Picture.Inner(r, 6), c => c.R < 0.4f) > 0.004, "a bet button shows no caption"));
        Assert.Empty(app.Errors());
    }

    private static Button[] MoveButtons(TexasHoldEmGamemode table) =>
        table.GetComponentsInChildren<Button>().Where(b => b.IsActiveAndEnabled && b.GetComponentInParent<MoveList>() is not null).ToArray();

    private static bool Settled(TexasHoldEmGamemode table) =>
        Tables.Settled(table) && table.GetComponentsInChildren<ChipStackBase>().All(s => !s.Flying);
}
