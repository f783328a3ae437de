using System.Numerics;
using CardTable.Art;
using CardTable.Host;
using CardTable.Host.Desktop;
using ismcts;
using ismcts_games.BlackLady;
using Deal = ismcts_games.BlackLady.BlackLady;

namespace App.Window.Tests;

/// <summary>
/// The app with its own menu in a real window: Black Lady is opened from the main menu, a new
/// match started and a card played with the real pointer. Needs an X display: run under xvfb-run.
/// </summary>
public sealed class BlackLadyWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    private static bool IsFelt(Colour c) => c.G > c.R + 0.05f && c.G > c.B + 0.05f;

    [Fact]
    public void A_card_clicked_in_the_window_leaves_the_hand_for_the_table()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "The window tests need an X display: run them under xvfb-run -a.");
        using var app = new BlackLadyWindow();
        string window = XDo.FindWindow(BlackLadyWindow.Title);
        GameController controller = app.Controller;
        int index = controller.Gamemodes.ToList().IndexOf(BlackLadyTable.Template);
        Assert.True(index >= 0, "the main menu offers no Black Lady table");
        Assert.True(app.WaitFor(() => controller.mainMenu!.ActiveSelf && controller.GameButtonViews.Count == controller.Gamemodes.Count),
            "the app did not come up at its main menu");

        // The names rotate on the buttons, so the button is found by its place.
        Rect button = app.RectOf(() => controller.GameButtonViews[index].GetComponent<UiRect>()!);
        XDo.Click(window, button.Center.X, button.Center.Y);
        GameModal dialog = controller.gameModal!;
        Assert.True(app.WaitFor(() => dialog.Modal!.Shown && dialog.ShownGame is BlackLadyGamemode && dialog.Modal.card!.AnchoredPosition == Vector2.Zero),
            "the click on the game button did not open the Black Lady dialog");
        // The quickest computer players, so that the person's turn comes soon.
        Rect fast = app.ButtonRect("Fast");
        XDo.Click(window, fast.Center.X, fast.Center.Y);
        Rect newButton = app.ButtonRect("New");
        XDo.Click(window, newButton.Center.X, newButton.Center.Y);
        Assert.True(app.WaitFor(() => controller.CurrentGame is BlackLadyGamemode { Perspective: 0 } && !FadeTransition.I!.IsFading),
            "the click on New did not start a match");
        BlackLadyGamemode table = app.OnFrame(() => (BlackLadyGamemode)controller.CurrentGame!);
        Assert.Equal("Fast", app.OnFrame(() => table.Difficulty!.Name));
        StateWatcher watcher = app.OnFrame(() => table.SceneObject.AddChild("Watcher").AddComponent<StateWatcher>());

        Assert.True(app.WaitFor(() => PersonToChoose(table, watcher) && Settled(table), 60), "the person never got a card to pass or play");
        (BlackLadyCard view, Vector2 spot, SceneObject destination, int handCount) = app.OnFrame(() =>
        {
            Deal deal = watcher.deal!;
            Move choice = deal.Moves.First(m => m is Pass or PlayCard);
            ismcts_games.Shared.French.Card card = choice is Pass pass ? pass.card : ((PlayCard)choice).card;
            BlackLadyCard v = table.GetComponentsInChildren<BlackLadyCard>().Single(c => c.card == card);
            int receiver = choice is Pass ? (deal.CurrentPlayer + deal.PassOffset) % deal.Players : deal.CurrentPlayer;
            // Where the card shows: the strip of it that its right neighbour leaves uncovered.
            Vector3 strip = v.SceneObject.Position - v.SceneObject.Right * 0.44f;
            return (v, ScreenPixel(strip), table.Tricks[receiver], deal.Hands[0].Count);
        });
        Rect hand = app.OnFrame(() => ScreenRect(table.Hands[0].Position, 9f, 1.6f));
        Rect spotThere = app.OnFrame(() => ScreenRect(destination.Position, 0.9f, 1.3f));

        string beforeShot = Screenshots.PathOf("black-lady-before.png");
        app.SaveScreenshot(beforeShot);
        XDo.Click(window, spot.X, spot.Y);
        Assert.True(app.WaitFor(() => !view.cardBase!.InHand && view.SceneObject.Parent == destination && Settled(table)),
            "the click did not take the card from the hand");
        string afterShot = Screenshots.PathOf("black-lady-after.png");
        app.SaveScreenshot(afterShot);

        Picture before = Picture.Load(beforeShot);
        Picture after = Picture.Load(afterShot);
        Assert.Equal((Width, Height), (before.Width, before.Height));
        // The hand is one card narrower: the row closes up by one step of 0.45 units (32 pixels).
        float shrink = CardsWidth(before, hand) - CardsWidth(after, hand);
        Assert.InRange(shrink, 24, 40);
        Assert.Equal(handCount - 1, app.OnFrame(() => watcher.deal!.Hands[0].Count));
        // Where the card went there was felt; now a card lies there.
        Assert.True(before.Share(spotThere, IsFelt) > 0.9, "the card's new place was not free before");
        Assert.True(after.Share(spotThere, c => !IsFelt(c)) > 0.9, "the card does not show at its new place");
        Assert.Empty(app.Errors());
    }

    private static bool PersonToChoose(BlackLadyGamemode table, StateWatcher watcher) =>
        watcher.deal is { GameOver: false } deal && deal.CurrentPlayer == 0 && !table.Paused
        && deal.Moves.Any(m => m is Pass or PlayCard);

    private static bool Settled(BlackLadyGamemode table) =>
        table.GetComponentsInChildren<CardEffectBase>().All(c => Vector3.Distance(c.SceneObject.Position, c.TargetPosition) < 0.01f
            && Vector3.Distance(c.SceneObject.LocalScale, Vector3.One) < 0.01f);

    /// <summary>A world point as the window's pixels from its top left.</summary>
    private static Vector2 ScreenPixel(Vector3 world)
    {
        Scene scene = Scene.Current;
        Vector2 p = scene.MainCamera!.WorldToScreen(world);
        return new Vector2(p.X, scene.Screen.Height - p.Y);
    }

    /// <summary>A world rectangle around a centre, as the window's pixels from its top left.</summary>
    private static Rect ScreenRect(Vector3 centre, float width, float height)
    {
        Vector2 a = ScreenPixel(centre - new Vector3(width / 2, height / 2, 0));
        Vector2 b = ScreenPixel(centre + new Vector3(width / 2, height / 2, 0));
        return new Rect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
    }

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

    /// <summary>Keeps the deal the table's views are shown, for the test's questions on the frame thread.</summary>
    private sealed class StateWatcher : Effect<Deal, BlackLadyGamemode>
    {
        public Deal? deal;

        public override void OnInfo(Deal? state, PixelImage?[] avatars, string[] names, int player) => deal = state;

        public override void OnMove(Deal? oldState, Move move, Deal? newState, int player, Gamemode.Animate animate) => deal = newState;
    }
}

/// <summary>The app's own scene, its menu and tables as the app builds them, in a window on a thread of its own.</summary>
public sealed class BlackLadyWindow : IDisposable
{
    public const string Title = "Card Table Black Lady window test";

    private readonly Thread thread;
    private readonly TaskCompletionSource<FrameProbe> started = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private RaylibHost? host;

    public BlackLadyWindow()
    {
        StoreFolder = Directory.CreateTempSubdirectory("card-table-black-lady-").FullName;
        thread = new Thread(Run) { IsBackground = true, Name = "Window frame thread" };
        thread.Start();
        if (!started.Task.Wait(TimeSpan.FromSeconds(30)))
        {
            throw new TimeoutException("The window did not open within 30 seconds.");
        }
        Probe = started.Task.Result;
    }

    public string StoreFolder { get; }

    public FrameProbe Probe { get; }

    public GameController Controller { get; private set; } = null!;

    public T OnFrame<T>(Func<T> question)
    {
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Probe.Post(() =>
        {
            try
            {
                answer.SetResult(question());
            }
            catch (Exception e)
            {
                answer.SetException(e);
            }
        });
        if (!answer.Task.Wait(TimeSpan.FromSeconds(20)))
        {
            throw new TimeoutException("The frame thread did not answer within 20 seconds.");
        }
        return answer.Task.Result;
    }

    public bool WaitFor(Func<bool> condition, double seconds = 10)
    {
        DateTime end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            if (OnFrame(condition))
            {
                return true;
            }
            Thread.Sleep(50);
        }
        return false;
    }

    public Rect ButtonRect(string caption) => OnFrame(() =>
    {
        Scene scene = Scene.Current;
        Button button = scene.FindComponents<Button>().Single(b => b.LabelText == caption && b.IsActiveAndEnabled);
        return FromTop(button.GetComponent<UiRect>()!.ScreenRect!.Value, scene.Screen.Height);
    });

    public Rect RectOf(Func<UiRect> element) => OnFrame(() => FromTop(element().ScreenRect!.Value, Scene.Current.Screen.Height));

    public void SaveScreenshot(string path) => OnFrame(() =>
    {
        host!.SaveScreenshot(path);
        return true;
    });

    public IReadOnlyList<string> Errors() => OnFrame(() =>
        Scene.Current.Log.Snapshot().Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList());

    public void Dispose()
    {
        try
        {
            Probe.Post(() => Scene.Current.Quit());
            thread.Join(TimeSpan.FromSeconds(20));
        }
        finally
        {
            try
            {
                Directory.Delete(StoreFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static Rect FromTop(Rect r, int screenHeight) => new(r.X, screenHeight - r.YMax, r.Width, r.Height);

    private void Run()
    {
        try
        {
            Artwork.BuildAll();
            using var window = new RaylibHost(new RaylibHostOptions
            {
                Title = Title,
                StoreFolder = StoreFolder,
                EchoLog = false,
            });
            host = window;
            window.Run(scene =>
            {
                Controller = AppScene.Build(scene, TableList.Templates);
                started.SetResult(scene.CreateObject("Probe").AddComponent<FrameProbe>());
            });
        }
        catch (Exception e)
        {
            started.TrySetException(e);
        }
    }
}
