using System.Numerics;
using CardTable.Art;
using CardTable.Host;
using CardTable.Host.Desktop;
using ismcts;
using ismcts_games.CallAceWhist;
using Deal = ismcts_games.CallAceWhist.CallAceWhist;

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

    private static bool IsFelt(Colour c) => c.G > c.R + 0.05f && c.G > c.B + 0.05f;

    [Fact]
    public void Call_Ace_Whist_opens_from_the_menu_and_its_table_shows_the_hand_the_bids_and_the_contract()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "The window tests need an X display: run them under xvfb-run -a.");
        using var app = new CallAceWhistWindow();
        string window = XDo.FindWindow(CallAceWhistWindow.Title);
        GameController controller = app.Controller;
        int index = controller.Gamemodes.ToList().IndexOf(CallAceWhistTable.Template);
        Assert.True(index >= 0, "the main menu offers no Call-Ace Whist table");
        Assert.True(app.WaitFor(() => controller.mainMenu!.ActiveSelf && controller.GameButtonViews.Count == controller.Gamemodes.Count),
            "the app did not come up at its main menu");

        // The names rotate on the buttons, so the button is found by its place.
        Rect button = app.RectOf(() => controller.GameButtonViews[index].GetComponent<UiRect>()!);
        XDo.Click(window, button.Center.X, button.Center.Y);
        GameModal dialog = controller.gameModal!;
        Assert.True(app.WaitFor(() => dialog.Modal!.Shown && dialog.ShownGame is CallAceWhistGamemode && dialog.Modal.card!.AnchoredPosition == Vector2.Zero),
            "the click on the game button did not open the Call-Ace Whist dialog");
        Rect fast = app.ButtonRect("Fast");
        XDo.Click(window, fast.Center.X, fast.Center.Y);
        Rect newButton = app.ButtonRect("New");
        XDo.Click(window, newButton.Center.X, newButton.Center.Y);
        Assert.True(app.WaitFor(() => controller.CurrentGame is CallAceWhistGamemode { Perspective: 0 } && !FadeTransition.I!.IsFading),
            "the click on New did not start a match");
        CallAceWhistGamemode table = app.OnFrame(() => (CallAceWhistGamemode)controller.CurrentGame!);
        DealWatcher watcher = app.OnFrame(() => table.SceneObject.AddChild("Watcher").AddComponent<DealWatcher>());

        // The person's first bid: the move buttons show in the middle, above the hand.
        Assert.True(app.WaitFor(() => PersonToDecide(table, watcher) && MoveButtons(table).Length > 0 && Settled(table), 30),
            "the person was never asked to bid");
        Rect[] moveButtons = app.OnFrame(() => MoveButtons(table).Select(b => FromTop(b.GetComponent<UiRect>()!.ScreenRect!.Value)).ToArray());
        Rect hand = app.OnFrame(() => WorldRect(table.Hands[0].Position, 6f, 1.6f));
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

        // The person passes whenever asked and takes the first choice otherwise, until a card is to be played.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!app.OnFrame(() => PersonToPlay(table, watcher) && Settled(table)))
        {
            Assert.True(watch.Elapsed.TotalSeconds < 120, "the person never got a card to play");
            if (app.OnFrame(() => table.SceneObject.GetComponentsInChildren<Button>().Any(b => b.LabelText == "Next Round")))
            {
                Rect next = app.ButtonRect("Next Round");
                XDo.Click(window, next.Center.X, next.Center.Y);
            }
            else if (app.OnFrame(() => PersonToDecide(table, watcher) && MoveButtons(table).Length > 0 && Settled(table)))
            {
                string caption = app.OnFrame(() => MoveButtons(table).Select(b => b.LabelText).FirstOrDefault(t => t == "Pass") ?? MoveButtons(table)[0].LabelText);
                Rect choice = app.ButtonRect(caption);
                XDo.Click(window, choice.Center.X, choice.Center.Y);
            }
            else if (app.OnFrame(() => PersonToGive(table, watcher) && Settled(table)))
            {
                Vector2 give = app.OnFrame(() => StripOf(table.GetComponentsInChildren<CallAceWhistCard>().Where(c => c.clickMove is not null).OrderBy(c => c.cardBase!.HandSort).First()));
                XDo.Click(window, give.X, give.Y);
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
        XDo.Click(window, spot.X, spot.Y);
        Assert.True(app.WaitFor(() => card.SceneObject.Parent == table.Tricks[0]), "the click did not play the card");
        Assert.Empty(app.Errors());
    }

    private static bool PersonToDecide(CallAceWhistGamemode table, DealWatcher watcher) =>
        watcher.deal is { GameOver: false } deal && deal.CurrentPlayer == 0 && !table.Paused && deal.Moves.Any(table.ListMove)
        && !deal.Moves.Any(m => m.IsEnvironmentMove);

    private static bool PersonToGive(CallAceWhistGamemode table, DealWatcher watcher) =>
        watcher.deal is { GameOver: false } deal && deal.CurrentPlayer == 0 && !table.Paused && deal.Moves.All(m => m is ExchangeAccept);

    private static bool PersonToPlay(CallAceWhistGamemode table, DealWatcher watcher) =>
        watcher.deal is { GameOver: false } deal && deal.CurrentPlayer == 0 && !table.Paused && deal.Moves.Any(m => m is PlayCard);

    private static Button[] MoveButtons(CallAceWhistGamemode table) =>
        table.GetComponentInChildren<MoveList>()?.GetComponentsInChildren<Button>().ToArray() ?? [];

    private static bool Settled(CallAceWhistGamemode table) =>
        table.GetComponentsInChildren<CardEffectBase>().All(c => Vector3.Distance(c.SceneObject.Position, c.TargetPosition) < 0.01f);

    /// <summary>Where a card of the hand shows: the strip of it that its right neighbour leaves uncovered.</summary>
    private static Vector2 StripOf(CallAceWhistCard card) => ScreenPixel(card.SceneObject.Position - card.SceneObject.Right * 0.44f);

    private static Vector2 ScreenPixel(Vector3 world)
    {
        Scene scene = Scene.Current;
        Vector2 p = scene.MainCamera!.WorldToScreen(world);
        return new Vector2(p.X, scene.Screen.Height - p.Y);
    }

    private static Rect WorldRect(Vector3 centre, float width, float height)
    {
        Vector2 a = ScreenPixel(centre - new Vector3(width / 2, height / 2, 0));
        Vector2 b = ScreenPixel(centre + new Vector3(width / 2, height / 2, 0));
        return new Rect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
    }

    /// <summary>Where a scene label's text lies (it hangs from its anchor), in the window's pixels from its top left.</summary>
    private static Rect TextRect(WorldLabel label)
    {
        Vector2 size = label.MeasuredSize;
        return WorldRect(label.SceneObject.Position - new Vector3(0, size.Y / 2, 0), Math.Max(size.X, 0.2f), Math.Max(size.Y, 0.2f));
    }

    private static Rect FromTop(Rect r) => new(r.X, Scene.Current.Screen.Height - r.YMax, r.Width, r.Height);

    /// <summary>Keeps the deal the table's views are shown, for the test's questions on the frame thread.</summary>
    private sealed class DealWatcher : Effect<Deal, CallAceWhistGamemode>
    {
        public Deal? deal;

        public override void OnInfo(Deal? state, PixelImage?[] avatars, string[] names, int player) => deal = state;

        public override void OnMove(Deal? oldState, Move move, Deal? newState, int player, Gamemode.Animate animate) => deal = newState;
    }
}

/// <summary>The app's own scene, its menu and tables as the app builds them, in a window on a thread of its own.</summary>
public sealed class CallAceWhistWindow : IDisposable
{
    public const string Title = "Card Table Call-Ace Whist window test";

    private readonly Thread thread;
    private readonly TaskCompletionSource<FrameProbe> started = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private RaylibHost? host;

    public CallAceWhistWindow()
    {
        StoreFolder = Directory.CreateTempSubdirectory("card-table-call-ace-whist-").FullName;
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
