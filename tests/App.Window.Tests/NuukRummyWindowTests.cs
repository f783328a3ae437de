using CardTable.Host;
using ismcts_games.NuukRummy;
using static App.Window.Tests.Tables;
using Deal = ismcts_games.NuukRummy.NuukRummy;

namespace App.Window.Tests;

/// <summary>
/// The app with its own menu in a real window: Nuuk Rummy is opened from the main menu, a match
/// started with the real pointer and the table photographed when the person is to draw. Needs an
/// X display: run under xvfb-run.
/// </summary>
public sealed class NuukRummyWindowTests
{
    [Fact]
    public void Nuuk_rummy_opens_from_the_menu_and_its_table_shows_the_hands_the_stock_the_joker_and_the_deal_line()
    {
        using var app = WindowApp.RealMenu("Greenland Rummy");
        NuukRummyGamemode table = app.OpenMatch<NuukRummyGamemode>(NuukRummyTable.Template, "Greenland Rummy");
        DealWatcher<Deal, NuukRummyGamemode> watcher = app.OnFrame(() => new DealWatcher<Deal, NuukRummyGamemode>(table));

        // The person may be offered the joker first: accept it with the move button. A computer player
        // may knock before the person's first turn; the person then starts the next deal.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!app.OnFrame(() => ToDraw(table, watcher)))
        {
            Assert.True(watch.Elapsed.TotalSeconds < 120, "the person never got to draw");
            if (app.OnFrame(() => RoundOver(table)))
            {
                app.ClickButton("Next Round");
                app.WaitFor(() => !RoundOver(table));
            }
            else if (app.OnFrame(() => JokerOffered(table, watcher)))
            {
                app.ClickButton("Accept as Joker");
                app.WaitFor(() => !JokerOffered(table, watcher));
            }
            Thread.Sleep(150);
        }
        int round = app.OnFrame(() => watcher.Deal!.Round);
        Rect hand = app.OnFrame(() => Pixels.Around(table.Hands[0].Position, 6f, 1.6f));
        Rect stock = app.OnFrame(() => Pixels.Around(table.Deck!.Position, 0.9f, 1.3f));
        Rect joker = app.OnFrame(() => Pixels.Around(table.Joker!.Position, 0.9f, 1.3f));
        string info = app.OnFrame(() => table.GetComponentInChildren<NuukRummyInfo>()!.text!.Text);
        string shot = Screenshots.PathOf("nuuk-rummy-table.png");
        app.SaveScreenshot(shot);

        Picture picture = Picture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.Share(hand, c => !IsFelt(c)) > 0.6, "the person's hand does not show");
        Assert.True(picture.Share(stock, c => !IsFelt(c)) > 0.8, "the stock does not show");
        Assert.True(picture.Share(joker, c => !IsFelt(c)) > 0.8, "the joker card does not show");
        Assert.StartsWith($"Round {round + 1}/8\nDeadwood: ", info);
        Assert.Empty(app.Errors());
    }

    private static bool JokerOffered(NuukRummyGamemode table, DealWatcher<Deal, NuukRummyGamemode> watcher) =>
        watcher.Deal is { GameOver: false, CurrentPlayer: 0 } deal && deal.Moves.Any(m => m is AcceptJoker) && !table.Paused
        && MoveButtons(table).Length == 2 && Settled(table);

    private static bool ToDraw(NuukRummyGamemode table, DealWatcher<Deal, NuukRummyGamemode> watcher) =>
        watcher.Deal is { GameOver: false, CurrentPlayer: 0 } deal && deal.Moves.Any(m => m is DrawDeck) && !table.Paused && Settled(table);
}
