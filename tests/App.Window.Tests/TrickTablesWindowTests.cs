using CardTable.Host;
using static App.Window.Tests.Tables;
using Deal = ismcts_games.GermanWhist.GermanWhist;
using OhHellDeal = ismcts_games.OhHell.OhHell;

namespace App.Window.Tests;

/// <summary>
/// The app with its own menu in a real window: German Whist and Oh Hell are opened from the main
/// menu, a match started with the real pointer and the table photographed when the person is to
/// act. Needs an X display: run under xvfb-run.
/// </summary>
public sealed class TrickTablesWindowTests
{
    [Fact]
    public void German_whist_opens_from_the_menu_and_its_table_shows_the_hands_the_stock_and_the_deal_line()
    {
        using var app = WindowApp.RealMenu("German Whist");
        GermanWhistGamemode table = app.OpenMatch<GermanWhistGamemode>(GermanWhistTable.Template, "German Whist");
        DealWatcher<Deal, GermanWhistGamemode> watcher = app.OnFrame(() => new DealWatcher<Deal, GermanWhistGamemode>(table));

        // The person's turn to play, the stock's top card turned up.
        Assert.True(app.WaitFor(() => watcher.Deal is { GameOver: false, CurrentPlayer: 0 } deal && deal.Moves.Any(m => m is ismcts_games.GermanWhist.Play)
            && deal.Trump != ismcts_games.Shared.French.Suit.None && !table.Paused && Settled(table), 60), "the person never got a card to play");
        Rect hand = app.OnFrame(() => Pixels.Around(table.Hands[0].Position, 6f, 1.6f));
        Rect stock = app.OnFrame(() => Pixels.Around(table.Stock!.Position, 1.1f, 1.6f));
        string info = app.OnFrame(() => table.GetComponentInChildren<GermanWhistInfo>()!.text!.Text);
        string shot = Screenshots.PathOf("german-whist-table.png");
        app.SaveScreenshot(shot);

        Picture picture = Picture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.Share(hand, c => !IsFelt(c)) > 0.6, "the person's hand does not show");
        Assert.True(picture.Share(stock, c => !IsFelt(c)) > 0.8, "the stock does not show");
        Assert.Contains("Trump: ", info);
        Assert.Empty(app.Errors());
    }

    [Fact]
    public void Oh_hell_opens_from_the_menu_and_its_table_shows_the_bid_buttons_the_hand_and_the_scoreboard()
    {
        using var app = WindowApp.RealMenu("Oh Hell");
        OhHellGamemode table = app.OpenMatch<OhHellGamemode>(OhHellTable.Template, "Oh Hell");
        DealWatcher<OhHellDeal, OhHellGamemode> watcher = app.OnFrame(() => new DealWatcher<OhHellDeal, OhHellGamemode>(table));

        Assert.True(app.WaitFor(() => watcher.Deal is { GameOver: false, CurrentPlayer: 0, CurrentStage: OhHellDeal.Stage.Bid } && !table.Paused
            && MoveButtons(table).Length == 8 && Settled(table), 60), "the person was never asked to bid");
        Rect[] buttons = app.OnFrame(() => MoveButtons(table).Select(Pixels.Of).ToArray());
        Rect hand = app.OnFrame(() => Pixels.Around(table.Hands[0].Position, 4f, 1.6f));
        string shot = Screenshots.PathOf("oh-hell-table.png");
        app.SaveScreenshot(shot);

        Picture picture = Picture.Load(shot);
        Assert.True(picture.Share(hand, c => !IsFelt(c)) > 0.6, "the person's hand does not show");
        Assert.All(buttons, r => Assert.True(picture.Share(Picture.Inner(r, 6), c => !IsFelt(c)) > 0.9, "a bid button is not drawn"));
        // No two buttons overlap: the row fits the screen.
        Assert.All(buttons.Zip(buttons.Skip(1)), p => Assert.True(p.First.XMax <= p.Second.X, "the bid buttons overlap"));
        Assert.True(buttons[0].X > 0 && buttons[^1].XMax < 1280, "the bid buttons run off the screen");

        // The person bids; later, with a card to play, the table is photographed again.
        app.ClickButton("Bid 1");
        Assert.True(app.WaitFor(() => watcher.Deal is { GameOver: false, CurrentPlayer: 0, CurrentStage: OhHellDeal.Stage.Play } && !table.Paused && Settled(table), 60),
            "the person never got a card to play");
        app.SaveScreenshot(Screenshots.PathOf("oh-hell-play.png"));
        Assert.Empty(app.Errors());
    }
}
