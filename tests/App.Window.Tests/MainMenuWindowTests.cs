/*
 * Drives the card app through a real window with a real pointer and judges the result from
 * screenshots. One test goes menu, dialog, match: at each stage it waits on the frame thread for
 * the state to settle, reads the rectangles of the controls, saves a picture and measures how much
 * of each rectangle has the expected colour. Rectangles and picture must come from the same
 * settled state, or the shares are measured in the wrong place. The other test starts the built
 * app as a separate process and checks that its window opens, that it stays up and that it logs no
 * error.
 */
using System.Diagnostics;
using System.Numerics;
using App.Tests.Shell;
using CardTable.Host;
using static App.Window.Tests.Tables;

namespace App.Window.Tests;

/// <summary>The app in a real window, driven with the real pointer. Needs an X display: run under xvfb-run.</summary>
public sealed class MainMenuWindowTests
{
    private static readonly Colour Tile = Colour.FromBytes(244, 238, 220);
    private static readonly Colour Paper = Colour.FromBytes(251, 248, 241);
    private static readonly Colour ActionGreen = Colour.FromBytes(47, 125, 79);
    /// <summary>
    /// The two icon colours are far apart, so a button drawn with the other game's icon fails its
    /// check.
    /// </summary>
    private static readonly Colour CountdownIcon = Colour.FromBytes(230, 40, 200);
    private static readonly Colour PlainIcon = Colour.FromBytes(40, 90, 230);

    /// <summary>
    /// The 0.9 bound is about 230 of 255: Paper passes, while Tile fails on its blue, 220 / 255 ≈
    /// 0.86.
    /// </summary>
    private static bool IsWhite(Colour c) => c.R > 0.9f && c.G > 0.9f && c.B > 0.9f;

    [Fact]
    public void AClickOnAGameOpensItsDialogAndAClickOnNewStartsTheMatch()
    {
        using var app = new WindowApp(1280, 720);
        GameController controller = app.Controller;

        // Exactly two buttons are required because indexes 0 and 1 are read below.
        Assert.True(app.WaitFor(() => controller.mainMenu!.ActiveSelf && controller.CurrentGame is null && controller.GameButtonViews.Count == 2),
            "the app did not come up at its main menu");
        // The names rotate on the buttons, so the buttons are found by place, not by caption.
        Rect countdown = app.RectOf(() => controller.GameButtonViews[0].GetComponent<UiRect>()!);
        Rect countdownIcon = app.RectOf(() => controller.GameButtonViews[0].image!.GetComponent<UiRect>()!);
        Rect plainIcon = app.RectOf(() => controller.GameButtonViews[1].image!.GetComponent<UiRect>()!);
        Rect title = app.RectOf(() => controller.mainMenu!.FindChild("Title")!.GetComponent<UiRect>()!);
        // A patch of bare felt at the left edge, measured again once the dialog is open to see the
        // backdrop darken it.
        Rect corner = new(0, 300, 60, 60);

        string menuShot = Screenshots.PathOf("main-menu.png");
        app.SaveScreenshot(menuShot);
        var menu = Picture.Load(menuShot);
        Assert.Equal((1280, 720), (menu.Width, menu.Height));
        Assert.True(menu.ShareOf(countdown, Tile) > 0.5, "the Countdown button is not drawn");
        Assert.True(menu.ShareOf(Picture.Inner(countdownIcon, 4), CountdownIcon) > 0.9, "the Countdown button shows no icon");
        Assert.True(menu.ShareOf(Picture.Inner(plainIcon, 4), PlainIcon) > 0.9, "the Plain button shows no icon");
        // The bound is low because letters cover only a little of the title's rectangle.
        Assert.True(menu.Share(title, IsWhite) > 0.03, "the menu has no title");
        Assert.True(menu.Share(corner, IsFelt) > 0.9, "the felt does not show around the menu");

        app.Click(countdown);
        GameModal dialog = controller.gameModal!;
        // Shown alone is not enough: the card must also have reached its resting position, since
        // its rectangles are read next.
        Assert.True(app.WaitFor(() => dialog.Modal!.Shown && dialog.Modal.card!.AnchoredPosition == Vector2.Zero),
            "the click on the game button did not open the game dialog");
        Assert.True(app.OnFrame(() => dialog.ShownGame is CountdownTable && !dialog.continueButton!.ActiveSelf));
        Rect card = app.RectOf(() => dialog.Modal!.card!);
        Rect dialogIcon = app.RectOf(() => dialog.icon!.GetComponent<UiRect>()!);
        Rect newButton = app.ButtonRect("New");
        // The Continue button is inactive here; its rectangle is still read, to check that bare
        // paper shows in its place.
        Rect continueSpot = app.RectOf(() => dialog.continueButton!.GetComponent<UiRect>()!);

        string dialogShot = Screenshots.PathOf("game-dialog.png");
        app.SaveScreenshot(dialogShot);
        var shot = Picture.Load(dialogShot);
        Assert.True(shot.ShareOf(Picture.Inner(card, 8), Paper) > 0.4, "the dialog's panel is not drawn");
        Assert.True(shot.ShareOf(Picture.Inner(dialogIcon, 4), CountdownIcon) > 0.9, "the dialog shows no icon");
        Assert.True(shot.ShareOf(Picture.Inner(newButton, 4), ActionGreen) > 0.5, "the dialog shows no New button");
        Assert.True(shot.ShareOf(continueSpot, Paper) > 0.95, "a first start shows a Continue button");
        Assert.True(AverageBrightness(shot, corner) < AverageBrightness(menu, corner) * 0.7, "the backdrop does not darken the menu");

        app.Click(newButton);
        // Waiting for the fade to end keeps it out of the table's picture.
        Assert.True(app.WaitFor(() => controller.CurrentGame is CountdownTable { Perspective: 0, Difficulty: not null } && !FadeTransition.I!.IsFading),
            "the click on New did not start the match");
        Assert.True(app.OnFrame(() => !controller.mainMenu!.ActiveSelf && controller.gameButtons.All(b => b.ActiveSelf)));
        string tableShot = Screenshots.PathOf("table.png");
        app.SaveScreenshot(tableShot);
        Rect menuButton = app.ButtonRect("Menu");
        Assert.True(Picture.Load(tableShot).Share(Picture.Inner(menuButton, 4), c => !IsFelt(c)) > 0.5, "the running game shows no menu button");

        Assert.Empty(app.Errors());
    }

    /// <summary>
    /// Mean of the three channels over the region's whole pixels, right and bottom edges excluded.
    /// The region must cover at least one pixel: with none, 0 / 0 gives NaN and every comparison
    /// with it is false.
    /// </summary>
    private static double AverageBrightness(Picture picture, Rect region)
    {
        double sum = 0;
        int n = 0;
        for (int y = (int)region.Y; y < (int)region.YMax; y++)
        {
            for (int x = (int)region.X; x < (int)region.XMax; x++)
            {
                Colour c = picture.At(x, y);
                sum += (c.R + c.G + c.B) / 3;
                n++;
            }
        }
        return sum / n;
    }

    [Fact]
    public void TheAppItselfStartsAtItsMainMenu()
    {
        WindowApp.RequireDisplay();
        string app = Path.Combine(AppContext.BaseDirectory, "CardTable.dll");
        string data = Directory.CreateTempSubdirectory("card-table-app-").FullName;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(app);
        // A new, empty data directory keeps the run apart from any saved settings or matches.
        start.Environment["CARD_TABLE_DATA_DIR"] = data;
        using Process process = Process.Start(start)!;
        // Both pipes are drained as the app writes, so a chatty start can never block on a full pipe.
        var errors = new System.Text.StringBuilder();
        // The handler runs on another thread, hence the lock. The end of the stream arrives as
        // null data, which only adds a blank line.
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        try
        {
            string window = XDo.FindWindow("Card Table", 90);
            Assert.False(string.IsNullOrEmpty(window));
            // Leaves time for a crash just after the window opens to show as an exit.
            Thread.Sleep(1500);
            Assert.False(process.HasExited, "the app closed by itself");
        }
        finally
        {
            // A successful run also ends here, by killing the app. The wait comes before the
            // delete so that the app is no longer using the directory.
            if (!process.HasExited)
            {
                process.Kill();
            }
            process.WaitForExit(10_000);
            Directory.Delete(data, recursive: true);
        }
        // Only the wait without a timeout also waits for the redirected output to be read to its
        // end. The check keeps it from blocking for ever on a process that outlived the ten
        // seconds.
        if (process.HasExited)
        {
            // The rest of what it wrote, now that the pipes are closed.
            process.WaitForExit();
        }
        string log;
        lock (errors)
        {
            log = errors.ToString();
        }
        Assert.DoesNotContain("[Error]", log);
    }
}
