using System.Numerics;
using CardTable.Host;
using ismcts_games.CallAceWhist;
using static App.Window.Tests.Tables;
using DealWatcher = App.Window.Tests.DealWatcher<ismcts_games.CallAceWhist.CallAceWhist, CallAceWhistGamemode>;

namespace App.Window.Tests;

/// <summary>
/// The app with its own menu in a real window: Call-Ace Whist is opened from the main menu and a
/// match started with the real pointer; the table is photographed while the person bids and again
/// when the person is to play a card, which is then played with the pointer. Needs an X display:
/// run under xvfb-run.
/// </summary>
public sealed class CallAceWhistWindowTests
{
    private static readonly Colour MoveTile = Colour.FromBytes(244, 238, 220);

    [Fact]
    public void Call_Ace_Whist_opens_from_the_menu_and_its_table_shows_the_hand_the_bids_and_the_contract()
    {
        using var app = WindowApp.RealMenu("Call-Ace Whist");
        CallAceWhistGamemode table = app.OpenMatch<CallAceWhistGamemode>(CallAceWhistTable.Template, "Call-Ace Whist");
        DealWatcher watcher = app.OnFrame(() => new DealWatcher(table));

        // The person's first bid: the move buttons show in the middle, above the hand.
        Assert.True(app.WaitFor(() => PersonToDecide(table, watcher) && MoveButtons(table).Length > 0 && Settled(table), 30),
            "the person was never asked to bid");
        Rect[] moveButtons = app.OnFrame(() => MoveButtons(table).Select(Pixels.Of).ToArray());
        Rect hand = app.OnFrame(() => Pixels.Around(table.Hands[0].Position, 6f, 1.6f));
        string bidShot = Screenshots.PathOf("call-ace-whist-bidding.png");
        app.SaveScreenshot(bidShot);

        Picture bidding = Picture.Load(bidShot);
        Assert.Equal((1280, 720), (bidding.Width, bidding.Height));
        // Grey while the person bids, but face up: the faces' light paper covers most of the hand.
        Assert.True(bidding.Share(hand, c => !IsFelt(c) && c.R > 0.4f) > 0.4, "the person's hand does not show its faces");
        Assert.All(moveButtons, r => Assert.True(bidding.ShareOf(Picture.Inner(r, 6), MoveTile) > 0.5, "a move button is not drawn"));
        Assert.All(moveButtons, r => Assert.True(bidding.Share(Picture.Inner(r, 6), c => c.R < 0.4f) > 0.004, "a move button shows no caption"));
        // The buttons lie clear of the person's hand.
        Assert.All(moveButtons, r => Assert.True(r.YMax < hand.Y, "a move button covers the hand"));

        // The person passes whenever asked and takes the first choice otherwise, until a card is to be
        // played; a deal all four pass is over at once, and the person starts the next one. Each click
        // waits for its answer, so that a slow frame never has it clicked twice.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!app.OnFrame(() => PersonToPlay(table, watcher) && Settled(table)))
        {
            Assert.True(watch.Elapsed.TotalSeconds < 120, "the person never got a card to play");
            if (app.OnFrame(() => RoundOver(table)))
            {
                app.ClickButton("Next Round");
                app.WaitFor(() => !RoundOver(table));
            }
            else if (app.OnFrame(() => PersonToDecide(table, watcher) && MoveButtons(table).Length > 0 && Settled(table)))
            {
                Button choice = app.OnFrame(() => MoveButtons(table).FirstOrDefault(b => b.LabelText == "Pass") ?? MoveButtons(table)[0]);
                app.Click(app.OnFrame(() => Pixels.Of(choice)));
                // A taken move clears the buttons, also when the person is asked again at once.
                app.WaitFor(() => choice.IsDestroyed || !choice.IsActiveAndEnabled);
            }
            else if (app.OnFrame(() => PersonToGive(table, watcher) && Settled(table)))
            {
                int held = app.OnFrame(() => watcher.Deal!.Hands[0].Count);
                app.Click(app.OnFrame(() => StripOf(table.GetComponentsInChildren<CallAceWhistCard>().Where(c => c.clickMove is not null).OrderBy(c => c.cardBase!.HandSort).First())));
                app.WaitFor(() => watcher.Deal is not { } deal || deal.Hands[0].Count != held);
            }
            Thread.Sleep(150);
        }
        (CallAceWhistCard card, Vector2 spot, string info) = app.OnFrame(() =>
        {
            CallAceWhistCard playable = table.GetComponentsInChildren<CallAceWhistCard>().Where(c => c.clickMove is not null).OrderBy(c => c.cardBase!.HandSort).First();
            return (playable, StripOf(playable), table.GetComponentInChildren<CallAceWhistInfo>()!.text!.Text);
        });
        Rect infoRect = app.OnFrame(() => TextRect(table.GetComponentInChildren<CallAceWhistInfo>()!.text!));
        string playShot = Screenshots.PathOf("call-ace-whist-table.png");
        app.SaveScreenshot(playShot);

        Picture playing = Picture.Load(playShot);
        Assert.Contains("\nTrump: ", info);
        Assert.True(playing.Share(infoRect, c => c.R > 0.9f && c.G > 0.9f) > 0.03, "the contract does not show");
        app.Click(spot);
        Assert.True(app.WaitFor(() => card.SceneObject.Parent == table.Tricks[0]), "the click did not play the card");
        Assert.Empty(app.Errors());
    }

    private static bool PersonToDecide(CallAceWhistGamemode table, DealWatcher watcher) =>
        watcher.Deal is { GameOver: false } deal && deal.CurrentPlayer == 0 && !table.Paused && deal.Moves.Any(table.ListMove)
        && !deal.Moves.Any(m => m.IsEnvironmentMove);

    private static bool PersonToGive(CallAceWhistGamemode table, DealWatcher watcher) =>
        watcher.Deal is { GameOver: false } deal && deal.CurrentPlayer == 0 && !table.Paused && deal.Moves.All(m => m is ExchangeAccept);

    private static bool PersonToPlay(CallAceWhistGamemode table, DealWatcher watcher) =>
        watcher.Deal is { GameOver: false } deal && deal.CurrentPlayer == 0 && !table.Paused && deal.Moves.Any(m => m is PlayCard);

    /// <summary>Where a card of the hand shows: the strip of it that its right neighbour leaves uncovered.</summary>
    private static Vector2 StripOf(CallAceWhistCard card) => Pixels.Of(card.SceneObject.Position - card.SceneObject.Right * 0.44f);

    /// <summary>Where a scene label's text lies (it hangs from its anchor), in the window's pixels from its top left.</summary>
    private static Rect TextRect(WorldLabel label)
    {
        Vector2 size = label.MeasuredSize;
        return Pixels.Around(label.SceneObject.Position - new Vector3(0, size.Y / 2, 0), Math.Max(size.X, 0.2f), Math.Max(size.Y, 0.2f));
    }
}
