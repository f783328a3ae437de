using System.Numerics;
using CardTable.Host;
using static App.Window.Tests.Tables;
using Deal = ismcts_games.FrenchTarot.FrenchTarot;
using DealWatcher = App.Window.Tests.DealWatcher<ismcts_games.FrenchTarot.FrenchTarot, FrenchTarotGamemode>;

namespace App.Window.Tests;

/// <summary>
/// The app with its own menu in a real window: French Tarot is opened from the main menu and a
/// match started with the real pointer; the table is photographed while the person bids, and a
/// match of computers only is photographed when its first deal is over. Needs an X display: run
/// under xvfb-run.
/// </summary>
public sealed class FrenchTarotWindowTests
{
    private static readonly Colour MoveTile = Colour.FromBytes(244, 238, 220);

    [Fact]
    public void French_tarot_opens_from_the_menu_and_its_table_shows_the_hand_and_the_bids()
    {
        using var app = Open(out FrenchTarotGamemode table, out DealWatcher watcher, computersOnly: false);

        Assert.True(app.WaitFor(() => PersonToBid(table, watcher) && MoveButtons(table).Length > 0 && Settled(table), 30),
            "the person was never asked to bid");
        Rect[] moveButtons = app.OnFrame(() => MoveButtons(table).Select(Pixels.Of).ToArray());
        Rect hand = app.OnFrame(() => Pixels.Around(table.Hands[0].Position, 4.8f, 2.4f));
        Rect chien = app.OnFrame(() => Pixels.Around(table.Chien!.Position, 1.4f, 1.7f));
        string shot = Screenshots.PathOf("french-tarot-table.png");
        app.SaveScreenshot(shot);

        Picture bidding = Picture.Load(shot);
        Assert.Equal((1280, 720), (bidding.Width, bidding.Height));
        // The person's eighteen cards show their ivory faces; the chien lies face down (blue backs).
        Assert.True(bidding.Share(hand, c => !IsFelt(c) && c.R > 0.6f && c.G > 0.6f) > 0.4, "the person's hand does not show its faces");
        Assert.True(bidding.Share(chien, c => c.B > c.G && c.B > c.R) > 0.3, "the chien does not show its backs");
        Assert.NotEmpty(moveButtons);
        Assert.All(moveButtons, r => Assert.True(bidding.ShareOf(Picture.Inner(r, 6), MoveTile) > 0.5, "a move button is not drawn"));
        Assert.All(moveButtons, r => Assert.True(bidding.Share(Picture.Inner(r, 6), c => c.R < 0.4f) > 0.004, "a move button shows no caption"));

        // The person passes: the button takes the real pointer's click.
        app.ClickButton("Pass");
        Assert.True(app.WaitFor(() => watcher.Deal!.Passed[0]), "the click on Pass did not pass");
        Assert.Empty(UnexpectedErrors(app));
    }

    [Fact]
    public void A_deal_of_computers_only_ends_with_the_declarers_cards_and_the_breakdown_on_the_table()
    {
        using var app = Open(out FrenchTarotGamemode table, out DealWatcher watcher, computersOnly: true);

        Assert.True(app.WaitFor(() => watcher.Deal is { GameOver: true } && Settled(table), 120), "the first deal never ended");
        bool declared = app.OnFrame(() => watcher.Deal!.Declarer >= 0);
        string board = app.OnFrame(() => table.GetComponentInChildren<FrenchTarotScoreboard>()!.text!.Text);
        // Where each of the declarer's cards lies: a deal the declarer did badly in leaves a short row.
        Vector2[] row = app.OnFrame(() => table.ScoreCards!.Children.Select(card => Pixels.Of(card.Position)).ToArray());
        string shot = Screenshots.PathOf("french-tarot-deal-over.png");
        app.SaveScreenshot(shot);

        Picture over = Picture.Load(shot);
        if (declared)
        {
            Assert.StartsWith("Oudlers: ", board);
            Assert.NotEmpty(row);
            // Where a card lies, a card is drawn; a few faces (the green of a trump) are felt-like at their very centre.
            int shown = row.Count(at => over.Share(new Rect(at.X - 4, at.Y - 4, 8, 8), c => !IsFelt(c)) > 0.5);
            Assert.True(shown >= 0.9 * row.Length, $"the declarer's cards do not show in the middle: {shown} of {row.Length}");
        }
        // The longest contract line and long match totals still leave every seat's name and points clear.
        string[] crossing = app.OnFrame(() =>
        {
            WorldLabel title = table.GetComponentInChildren<FrenchTarotTitle>()!.text!;
            title.Text = "Garde Contre (x6) - Slam - Handful: 70";
            foreach (FrenchTarotScore line in table.GetComponentsInChildren<FrenchTarotScore>())
            {
                line.text!.Text = "-1,234 pts (-1,234)";
            }
            return table.GetComponentsInChildren<WorldLabel>()
                .Where(label => label != title && label.Text.Length > 0 && Overlap(title, label))
                .Select(label => label.Text)
                .ToArray();
        });
        Assert.Empty(crossing);
        Assert.Empty(UnexpectedErrors(app));
    }

    /// <summary>
    /// With the time limit enforced, a search starved of the processor for its whole 0.02 s may run
    /// no iteration; the table then plays the first legal move and says so, as it should.
    /// </summary>
    private static List<string> UnexpectedErrors(WindowApp app) =>
        [.. app.Errors().Where(e => !e.Contains("the search returned no move", StringComparison.Ordinal))];

    private static WindowApp Open(out FrenchTarotGamemode table, out DealWatcher watcher, bool computersOnly)
    {
        WindowApp app = WindowApp.RealMenu("French Tarot", scene =>
        {
            // Quick computer players, so that a whole deal is over in seconds.
            SettingsModal.disableMinIterations.Val = true;
            return AppScene.Build(scene, TableList.Templates, [new("Fast", 0.02f), new("Normal", 0.02f), new("Slow", 0.02f)]);
        });
        try
        {
            int index = app.AtMainMenu(FrenchTarotTable.Template, "French Tarot");
            Assert.Equal(1, index);
            app.OpenDialog<FrenchTarotGamemode>(index, "French Tarot");
            FrenchTarotGamemode started = app.StartMatch<FrenchTarotGamemode>(computersOnly ? "CPU Only" : null, computersOnly ? -1 : 0);
            table = started;
            watcher = app.OnFrame(() => new DealWatcher(started));
            return app;
        }
        catch
        {
            app.Dispose();
            throw;
        }
    }

    private static bool PersonToBid(FrenchTarotGamemode table, DealWatcher watcher) =>
        watcher.Deal is { GameOver: false } deal && deal.CurrentPlayer == 0 && !table.Paused && deal.CurrentStage == Deal.Stage.Bidding;
}
