using System.Numerics;
using CardTable.Host;
using ismcts;
using ismcts_games.BlackLady;
using static App.Window.Tests.Tables;
using Deal = ismcts_games.BlackLady.BlackLady;
using StateWatcher = App.Window.Tests.DealWatcher<ismcts_games.BlackLady.BlackLady, BlackLadyGamemode>;

namespace App.Window.Tests;

/// <summary>
/// The app with its own menu in a real window: Black Lady is opened from the main menu, a new
/// match started and a card played with the real pointer. Needs an X display: run under xvfb-run.
/// </summary>
public sealed class BlackLadyWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    [Fact]
    public void A_card_clicked_in_the_window_leaves_the_hand_for_the_table()
    {
        using var app = WindowApp.RealMenu("Black Lady");
        BlackLadyGamemode table = app.OpenMatch<BlackLadyGamemode>(BlackLadyTable.Template, "Black Lady");
        Assert.Equal("Fast", app.OnFrame(() => table.Difficulty!.Name));
        StateWatcher watcher = app.OnFrame(() => new StateWatcher(table));

        Assert.True(app.WaitFor(() => PersonToChoose(table, watcher) && Settled(table), 60), "the person never got a card to pass or play");
        (BlackLadyCard view, Vector2 spot, SceneObject destination, int handCount) = app.OnFrame(() =>
        {
            Deal deal = watcher.Deal!;
            Move choice = deal.Moves.First(m => m is Pass or PlayCard);
            ismcts_games.Shared.French.Card card = choice is Pass pass ? pass.card : ((PlayCard)choice).card;
            BlackLadyCard v = table.GetComponentsInChildren<BlackLadyCard>().Single(c => c.card == card);
            int receiver = choice is Pass ? (deal.CurrentPlayer + deal.PassOffset) % deal.Players : deal.CurrentPlayer;
            // Where the card shows: the strip of it that its right neighbour leaves uncovered.
            Vector3 strip = v.SceneObject.Position - v.SceneObject.Right * 0.44f;
            return (v, Pixels.Of(strip), table.Tricks[receiver], deal.Hands[0].Count);
        });
        // Across the table: the person's hand spreads to the right of its anchor.
        Rect hand = app.OnFrame(() => Pixels.Around(table.Hands[0].Position, 16f, 1.6f));
        Rect spotThere = app.OnFrame(() => Pixels.Around(destination.Position, 0.9f, 1.3f));

        string beforeShot = Screenshots.PathOf("black-lady-before.png");
        app.SaveScreenshot(beforeShot);
        app.Click(spot);
        Assert.True(app.WaitFor(() => !view.cardBase!.InHand && view.SceneObject.Parent == destination && Settled(table)),
            "the click did not take the card from the hand");
        string afterShot = Screenshots.PathOf("black-lady-after.png");
        app.SaveScreenshot(afterShot);

        Picture before = Picture.Load(beforeShot);
        Picture after = Picture.Load(afterShot);
        Assert.Equal((Width, Height), (before.Width, before.Height));
        // The hand is one card narrower: the row closes up by one step of its spread, 0.8 units (58 pixels).
        float shrink = CardsWidth(before, hand) - CardsWidth(after, hand);
        Assert.InRange(shrink, 48, 66);
        Assert.Equal(handCount - 1, app.OnFrame(() => watcher.Deal!.Hands[0].Count));
        // Where the card went there was felt; now a card lies there.
        Assert.True(before.Share(spotThere, IsFelt) > 0.9, "the card's new place was not free before");
        Assert.True(after.Share(spotThere, c => !IsFelt(c)) > 0.9, "the card does not show at its new place");
        Assert.Empty(app.Errors());
    }

    private static bool PersonToChoose(BlackLadyGamemode table, StateWatcher watcher) =>
        watcher.Deal is { GameOver: false } deal && deal.CurrentPlayer == 0 && !table.Paused
        && deal.Moves.Any(m => m is Pass or PlayCard);

    private static bool Settled(BlackLadyGamemode table) =>
        table.GetComponentsInChildren<CardEffectBase>().All(c => Vector3.Distance(c.SceneObject.Position, c.TargetPosition) < 0.01f
            && Vector3.Distance(c.SceneObject.LocalScale, Vector3.One) < 0.01f);

    /// <summary>The width of the cards along the middle row of the region: from the first pixel that is no felt to the last.</summary>
    private static float CardsWidth(Picture picture, Rect region)
    {
        int y = (int)region.Center.Y;
        int first = -1;
        int last = -1;
        for (int x = (int)region.X; x < (int)region.XMax; x++)
        {
            if (!IsFelt(picture.At(x, y)))
            {
                first = first < 0 ? x : first;
                last = x;
            }
        }
        return first < 0 ? 0 : last - first + 1;
    }
}
