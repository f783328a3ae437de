using System.Numerics;
using CardTable.Host;
using ismcts_games.Skat;
using static App.Window.Tests.Tables;
using Deal = ismcts_games.Skat.Skat;
using DealWatcher = App.Window.Tests.DealWatcher<ismcts_games.Skat.Skat, SkatGamemode>;

namespace App.Window.Tests;

/// <summary>
/// The app with its own menu in a real window: Skat is opened from the main menu and a match
/// started with the real pointer; the table is photographed while the person bids and again when
/// the person is to play a card, which is then played with the pointer. Needs an X display: run
/// under xvfb-run.
/// </summary>
public sealed class SkatWindowTests
{
    private static readonly Colour MoveTile = Colour.FromBytes(244, 238, 220);

    [Fact]
    public void Skat_opens_from_the_menu_and_its_table_shows_the_hand_the_bids_and_the_scores()
    {
        using var app = WindowApp.RealMenu("Skat");
        int index = app.AtMainMenu(SkatTable.Template, "Skat");
        Assert.Equal(0, index);
        app.OpenDialog<SkatGamemode>(index, "Skat");
        SkatGamemode table = app.StartMatch<SkatGamemode>();
        DealWatcher watcher = app.OnFrame(() => new DealWatcher(table));

        // The person's first call or answer: the move buttons show beside the hand.
        Assert.True(app.WaitFor(() => PersonToBid(table, watcher) && MoveButtons(table).Length > 0 && Settled(table), 30),
            "the person was never asked to bid");
        Rect[] moveButtons = app.OnFrame(() => MoveButtons(table).Select(Pixels.Of).ToArray());
        Rect hand = app.OnFrame(() => Pixels.Around(table.Hands[0].Position, 6f, 1.6f));
        Rect[] scores = app.OnFrame(() => table.GetComponentsInChildren<SkatScore>().Select(s => TextRect(s.text!)).ToArray());
        string[] scoreTexts = app.OnFrame(() => table.GetComponentsInChildren<SkatScore>().Select(s => s.text!.Text).ToArray());
        string shot = Screenshots.PathOf("skat-table.png");
        app.SaveScreenshot(shot);

        Picture bidding = Picture.Load(shot);
        Assert.Equal((1280, 720), (bidding.Width, bidding.Height));
        // Grey while the person bids, but face up: the faces' light paper covers most of the hand.
        Assert.True(bidding.Share(hand, c => !IsFelt(c) && c.R > 0.4f) > 0.4, "the person's hand does not show its faces");
        Assert.All(moveButtons, r => Assert.True(bidding.ShareOf(Picture.Inner(r, 6), MoveTile) > 0.5, "a move button is not drawn"));
        Assert.All(moveButtons, r => Assert.True(bidding.Share(Picture.Inner(r, 6), c => c.R < 0.4f) > 0.004, "a move button shows no caption"));
        for (int seat = 0; seat < scores.Length; seat++)
        {
            if (scoreTexts[seat] != "")
            {
                Assert.True(bidding.Share(scores[seat], c => c.R > 0.9f && c.G > 0.9f) > 0.05, $"the line of seat {seat} does not show");
            }
        }

        // The person passes whenever asked, until a card is to be played.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!app.OnFrame(() => PersonToPlay(table, watcher) && Settled(table)))
        {
            Assert.True(watch.Elapsed.TotalSeconds < 90, "the person never got a card to play");
            if (app.OnFrame(() => PersonToBid(table, watcher) && MoveButtons(table).Any(b => b.LabelText == "Pass") && Settled(table)))
            {
                app.ClickButton("Pass");
            }
            Thread.Sleep(100);
        }
        (SkatCard card, Vector2 spot) = app.OnFrame(() =>
        {
            SkatCard playable = table.GetComponentsInChildren<SkatCard>().Where(c => c.clickMove is not null).OrderBy(c => c.cardBase!.HandSort).First();
            Vector3 strip = playable.SceneObject.Position - playable.SceneObject.Right * 0.44f;
            return (playable, Pixels.Of(strip));
        });
        app.SaveScreenshot(Screenshots.PathOf("skat-play.png"));
        app.Click(spot);
        Assert.True(app.WaitFor(() => card.SceneObject.Parent == table.Tricks[0]), "the click did not play the card");
        Assert.Empty(app.Errors());
    }

    private static bool PersonToBid(SkatGamemode table, DealWatcher watcher) =>
        watcher.Deal is { GameOver: false } deal && deal.CurrentPlayer == 0 && !table.Paused && deal.CurrentStage != Deal.Stage.Play
        && deal.Moves.Any(table.ListMove);

    private static bool PersonToPlay(SkatGamemode table, DealWatcher watcher) =>
        watcher.Deal is { GameOver: false } deal && deal.CurrentPlayer == 0 && !table.Paused && deal.Moves.Any(m => m is PlayCard);

    /// <summary>Where a scene label's text lies, in the window's pixels from its top left.</summary>
    private static Rect TextRect(WorldLabel label)
    {
        Vector2 size = label.MeasuredSize;
        return Pixels.Around(label.SceneObject.Position, Math.Max(size.X, 0.2f), Math.Max(size.Y, 0.2f));
    }
}
