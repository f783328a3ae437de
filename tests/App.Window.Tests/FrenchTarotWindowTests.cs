using System.Numerics;
using CardTable.Art;
using CardTable.Host;
using CardTable.Host.Desktop;
using ismcts;
using ismcts_games.FrenchTarot;
using Deal = ismcts_games.FrenchTarot.FrenchTarot;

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

    private static bool IsFelt(Colour c) => c.G > c.R + 0.05f && c.G > c.B + 0.05f;

    [Fact]
    public void French_tarot_opens_from_the_menu_and_its_table_shows_the_hand_and_the_bids()
    {
        using var app = Open(out string window, out FrenchTarotGamemode table, out DealWatcher watcher, computersOnly: false);

        Assert.True(app.WaitFor(() => PersonToBid(table, watcher) && MoveButtons(table).Length > 0 && Settled(table), 30),
            "the person was never asked to bid");
        Rect[] moveButtons = app.OnFrame(() => MoveButtons(table).Select(b => FromTop(b.GetComponent<UiRect>()!.ScreenRect!.Value)).ToArray());
        Rect hand = app.OnFrame(() => WorldRect(table.Hands[0].Position, 4.8f, 2.4f));
        Rect chien = app.OnFrame(() => WorldRect(table.Chien!.Position, 1.4f, 1.7f));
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
        Rect pass = app.ButtonRect("Pass");
        XDo.Click(window, pass.Center.X, pass.Center.Y);
        Assert.True(app.WaitFor(() => watcher.deal!.Passed[0]), "the click on Pass did not pass");
        Assert.Empty(app.Errors());
    }

    [Fact]
    public void A_deal_of_computers_only_ends_with_the_declarers_cards_and_the_breakdown_on_the_table()
    {
        using var app = Open(out _, out FrenchTarotGamemode table, out DealWatcher watcher, computersOnly: true);

        Assert.True(app.WaitFor(() => watcher.deal is { GameOver: true } && Settled(table), 120), "the first deal never ended");
        bool declared = app.OnFrame(() => watcher.deal!.Declarer >= 0);
        string board = app.OnFrame(() => table.GetComponentInChildren<FrenchTarotScoreboard>()!.text!.Text);
        string shot = Screenshots.PathOf("french-tarot-deal-over.png");
        app.SaveScreenshot(shot);

        Picture over = Picture.Load(shot);
        if (declared)
        {
            Assert.StartsWith("Oudlers: ", board);
            Rect row = app.OnFrame(() => WorldRect(table.ScoreCards!.Position, 1.2f, 1.0f));
            Assert.True(over.Share(row, c => !IsFelt(c)) > 0.5, "the declarer's cards do not show in the middle");
        }
        Assert.Empty(app.Errors());
    }

    private static FrenchTarotWindow Open(out string window, out FrenchTarotGamemode table, out DealWatcher watcher, bool computersOnly)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "The window tests need an X display: run them under xvfb-run -a.");
        var app = new FrenchTarotWindow();
        window = XDo.FindWindow(FrenchTarotWindow.Title);
        GameController controller = app.Controller;
        int index = controller.Gamemodes.ToList().IndexOf(FrenchTarotTable.Template);
        Assert.Equal(1, index);
        Assert.True(app.WaitFor(() => controller.mainMenu!.ActiveSelf && controller.GameButtonViews.Count == controller.Gamemodes.Count),
            "the app did not come up at its main menu");
        Rect button = app.RectOf(() => controller.GameButtonViews[index].GetComponent<UiRect>()!);
        XDo.Click(window, button.Center.X, button.Center.Y);
        GameModal dialog = controller.gameModal!;
        Assert.True(app.WaitFor(() => dialog.Modal!.Shown && dialog.ShownGame is FrenchTarotGamemode && dialog.Modal.card!.AnchoredPosition == Vector2.Zero),
            "the click on the game button did not open the French Tarot dialog");
        if (computersOnly)
        {
            Rect cpu = app.ButtonRect("CPU Only");
            XDo.Click(window, cpu.Center.X, cpu.Center.Y);
        }
        Rect newButton = app.ButtonRect("New");
        XDo.Click(window, newButton.Center.X, newButton.Center.Y);
        int perspective = computersOnly ? -1 : 0;
        Assert.True(app.WaitFor(() => controller.CurrentGame is FrenchTarotGamemode t && t.Perspective == perspective && !FadeTransition.I!.IsFading),
            "the click on New did not start a match");
        FrenchTarotGamemode started = app.OnFrame(() => (FrenchTarotGamemode)controller.CurrentGame!);
        table = started;
        watcher = app.OnFrame(() => started.SceneObject.AddChild("Watcher").AddComponent<DealWatcher>());
        return app;
    }

    private static bool PersonToBid(FrenchTarotGamemode table, DealWatcher watcher) =>
        watcher.deal is { GameOver: false } deal && deal.CurrentPlayer == 0 && !table.Paused && deal.CurrentStage == Deal.Stage.Bidding;

    private static Button[] MoveButtons(FrenchTarotGamemode table) =>
        table.GetComponentInChildren<MoveList>()?.GetComponentsInChildren<Button>().ToArray() ?? [];

    private static bool Settled(FrenchTarotGamemode table) =>
        table.GetComponentsInChildren<CardEffectBase>().All(c => Vector3.Distance(c.SceneObject.Position, c.TargetPosition) < 0.01f);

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

    private static Rect FromTop(Rect r) => new(r.X, Scene.Current.Screen.Height - r.YMax, r.Width, r.Height);

    /// <summary>Keeps the deal the table's views are shown, for the test's questions on the frame thread.</summary>
    private sealed class DealWatcher : Effect<Deal, FrenchTarotGamemode>
    {
        public Deal? deal;

        public override void OnInfo(Deal? state, PixelImage?[] avatars, string[] names, int player) => deal = state;

        public override void OnMove(Deal? oldState, Move move, Deal? newState, int player, Gamemode.Animate animate) => deal = newState;
    }
}

/// <summary>The app's own scene, its menu and tables as the app builds them, in a window on a thread of its own.</summary>
public sealed class FrenchTarotWindow : IDisposable
{
    public const string Title = "Card Table French Tarot window test";

    private readonly Thread thread;
    private readonly TaskCompletionSource<FrameProbe> started = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private RaylibHost? host;

    public FrenchTarotWindow()
    {
        StoreFolder = Directory.CreateTempSubdirectory("card-table-french-tarot-").FullName;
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
                // Quick computer players, so that a whole deal is over in seconds.
                SettingsModal.disableMinIterations.Val = true;
                Controller = AppScene.Build(scene, TableList.Templates, [new("Fast", 0.02f), new("Normal", 0.02f), new("Slow", 0.02f)]);
                started.SetResult(scene.CreateObject("Probe").AddComponent<FrameProbe>());
            });
        }
        catch (Exception e)
        {
            started.TrySetException(e);
        }
    }
}
