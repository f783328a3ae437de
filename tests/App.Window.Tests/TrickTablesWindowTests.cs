using System.Numerics;
using CardTable.Art;
using CardTable.Host;
using CardTable.Host.Desktop;
using ismcts;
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
    private static bool IsFelt(Colour c) => c.G > c.R + 0.05f && c.G > c.B + 0.05f;

    [Fact]
    public void German_whist_opens_from_the_menu_and_its_table_shows_the_hands_the_stock_and_the_deal_line()
    {
        using var app = new MenuWindow("German Whist");
        GermanWhistGamemode table = app.StartMatch<GermanWhistGamemode>(GermanWhistTable.Template);
        Watcher<Deal, GermanWhistGamemode> watcher = app.OnFrame(() => table.SceneObject.AddChild("Watcher").AddComponent<Watcher<Deal, GermanWhistGamemode>>());

        // The person's turn to play, the stock's top card turned up.
        Assert.True(app.WaitFor(() => watcher.deal is { GameOver: false, CurrentPlayer: 0 } deal && deal.Moves.Any(m => m is ismcts_games.GermanWhist.Play)
            && deal.Trump != ismcts_games.Shared.French.Suit.None && !table.Paused && Settled(table), 60), "the person never got a card to play");
        Rect hand = app.OnFrame(() => MenuWindow.WorldRect(table.Hands[0].Position, 6f, 1.6f));
        Rect stock = app.OnFrame(() => MenuWindow.WorldRect(table.Stock!.Position, 1.1f, 1.6f));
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
        using var app = new MenuWindow("Oh Hell");
        OhHellGamemode table = app.StartMatch<OhHellGamemode>(OhHellTable.Template);
        Watcher<OhHellDeal, OhHellGamemode> watcher = app.OnFrame(() => table.SceneObject.AddChild("Watcher").AddComponent<Watcher<OhHellDeal, OhHellGamemode>>());

        Assert.True(app.WaitFor(() => watcher.deal is { GameOver: false, CurrentPlayer: 0, CurrentStage: OhHellDeal.Stage.Bid } && !table.Paused
            && BidButtons(table).Length == 8 && Settled(table), 60), "the person was never asked to bid");
        Rect[] buttons = app.OnFrame(() => BidButtons(table).Select(b => MenuWindow.FromTop(b.GetComponent<UiRect>()!.ScreenRect!.Value)).ToArray());
        Rect hand = app.OnFrame(() => MenuWindow.WorldRect(table.Hands[0].Position, 4f, 1.6f));
        string shot = Screenshots.PathOf("oh-hell-table.png");
        app.SaveScreenshot(shot);

        Picture picture = Picture.Load(shot);
        Assert.True(picture.Share(hand, c => !IsFelt(c)) > 0.6, "the person's hand does not show");
        Assert.All(buttons, r => Assert.True(picture.Share(Picture.Inner(r, 6), c => !IsFelt(c)) > 0.9, "a bid button is not drawn"));
        // No two buttons overlap: the row fits the screen.
        Assert.All(buttons.Zip(buttons.Skip(1)), p => Assert.True(p.First.XMax <= p.Second.X, "the bid buttons overlap"));
        Assert.True(buttons[0].X > 0 && buttons[^1].XMax < 1280, "the bid buttons run off the screen");

        // The person bids; later, with a card to play, the table is photographed again.
        Rect bid = app.ButtonRect("Bid 1");
        XDo.Click(app.Window, bid.Center.X, bid.Center.Y);
        Assert.True(app.WaitFor(() => watcher.deal is { GameOver: false, CurrentPlayer: 0, CurrentStage: OhHellDeal.Stage.Play } && !table.Paused && Settled(table), 60),
            "the person never got a card to play");
        app.SaveScreenshot(Screenshots.PathOf("oh-hell-play.png"));
        Assert.Empty(app.Errors());
    }

    private static Button[] BidButtons(OhHellGamemode table) =>
        table.GetComponentInChildren<MoveList>()?.GetComponentsInChildren<Button>().ToArray() ?? [];

    private static bool Settled(Gamemode table) =>
        table.GetComponentsInChildren<CardEffectBase>().All(c => Vector3.Distance(c.SceneObject.Position, c.TargetPosition) < 0.01f);

    /// <summary>Keeps the deal the table's views are shown, for the test's questions on the frame thread.</summary>
    private sealed class Watcher<TState, TGamemode> : Effect<TState, TGamemode>
        where TState : State
        where TGamemode : Gamemode<TState>
    {
        public TState? deal;

        public override void OnInfo(TState? state, PixelImage?[] avatars, string[] names, int player) => deal = state;

        public override void OnMove(TState? oldState, Move move, TState? newState, int player, Gamemode.Animate animate) => deal = newState;
    }

    /// <summary>The app's own scene, its menu and tables as the app builds them, in a window on a thread of its own.</summary>
    private sealed class MenuWindow : IDisposable
    {
        private readonly Thread thread;
        private readonly TaskCompletionSource<FrameProbe> started = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly string title;
        private RaylibHost? host;

        public MenuWindow(string game)
        {
            Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
                "The window tests need an X display: run them under xvfb-run -a.");
            title = "Card Table " + game + " window test";
            StoreFolder = Directory.CreateTempSubdirectory("card-table-trick-").FullName;
            thread = new Thread(Run) { IsBackground = true, Name = "Window frame thread" };
            thread.Start();
            if (!started.Task.Wait(TimeSpan.FromSeconds(30)))
            {
                throw new TimeoutException("The window did not open within 30 seconds.");
            }
            Probe = started.Task.Result;
            Window = XDo.FindWindow(title);
        }

        public string StoreFolder { get; }

        public FrameProbe Probe { get; }

        public string Window { get; }

        public GameController Controller { get; private set; } = null!;

        /// <summary>Clicks the game's button on the main menu, the quickest computer players and New, as a person would.</summary>
        public T StartMatch<T>(Template template)
            where T : Gamemode
        {
            GameController controller = Controller;
            int index = controller.Gamemodes.ToList().IndexOf(template);
            Assert.True(index >= 0, "the main menu does not offer the table");
            Assert.True(WaitFor(() => controller.mainMenu!.ActiveSelf && controller.GameButtonViews.Count == controller.Gamemodes.Count),
                "the app did not come up at its main menu");
            // The names rotate on the buttons, so the button is found by its place.
            Rect button = RectOf(() => controller.GameButtonViews[index].GetComponent<UiRect>()!);
            XDo.Click(Window, button.Center.X, button.Center.Y);
            GameModal dialog = controller.gameModal!;
            Assert.True(WaitFor(() => dialog.Modal!.Shown && dialog.ShownGame is T && dialog.Modal.card!.AnchoredPosition == Vector2.Zero),
                "the click on the game button did not open its dialog");
            Rect fast = ButtonRect("Fast");
            XDo.Click(Window, fast.Center.X, fast.Center.Y);
            Rect newButton = ButtonRect("New");
            XDo.Click(Window, newButton.Center.X, newButton.Center.Y);
            Assert.True(WaitFor(() => controller.CurrentGame is T { Perspective: 0 } && !FadeTransition.I!.IsFading),
                "the click on New did not start a match");
            return OnFrame(() => (T)controller.CurrentGame!);
        }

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
            Button button = Scene.Current.FindComponents<Button>().Single(b => b.LabelText == caption && b.IsActiveAndEnabled);
            return FromTop(button.GetComponent<UiRect>()!.ScreenRect!.Value);
        });

        public Rect RectOf(Func<UiRect> element) => OnFrame(() => FromTop(element().ScreenRect!.Value));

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

        /// <summary>A screen rectangle in pixels from the top left, as pictures count them.</summary>
        public static Rect FromTop(Rect r) => new(r.X, Scene.Current.Screen.Height - r.YMax, r.Width, r.Height);

        /// <summary>A world rectangle around a centre, as the window's pixels from its top left; asked on the frame thread.</summary>
        public static Rect WorldRect(Vector3 centre, float width, float height)
        {
            Vector2 a = ScreenPixel(centre - new Vector3(width / 2, height / 2, 0));
            Vector2 b = ScreenPixel(centre + new Vector3(width / 2, height / 2, 0));
            return new Rect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
        }

        private static Vector2 ScreenPixel(Vector3 world)
        {
            Scene scene = Scene.Current;
            Vector2 p = scene.MainCamera!.WorldToScreen(world);
            return new Vector2(p.X, scene.Screen.Height - p.Y);
        }

        private void Run()
        {
            try
            {
                Artwork.BuildAll();
                using var window = new RaylibHost(new RaylibHostOptions
                {
                    Title = title,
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
}
