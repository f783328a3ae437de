using System.Numerics;
using CardTable.Host;

namespace App.Window.Tests;

/// <summary>
/// Clicks as short as a person's quickest, through the X server, whose press and release reach
/// the window between two of its frames: each one opens the game dialog, every time, also on a
/// busy machine whose frames run long. Needs an X display: run under xvfb-run.
/// </summary>
public sealed class QuickClickWindowTests
{
    private const int Clicks = 10;

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void Every_quick_click_on_a_game_opens_its_dialog(int holdMilliseconds)
    {
        using var app = new WindowApp(1280, 720);
        GameController controller = app.Controller;
        Assert.True(app.WaitFor(() => controller.mainMenu!.ActiveSelf && controller.GameButtonViews.Count == 2), "the app did not come up at its main menu");
        GameModal dialog = controller.gameModal!;
        Rect button = app.GameButtonRect(0);

        int opened = 0;
        for (int click = 0; click < Clicks; click++)
        {
            XDo.ClickHeld(app.Window, button.Center.X, button.Center.Y, holdMilliseconds);
            if (app.WaitFor(() => dialog.Modal!.Shown, 20))
            {
                opened++;
            }
            // Closed without a click, so that only the clicks under test reach the window.
            app.OnFrame(() =>
            {
                dialog.Modal!.Hide(false);
                return true;
            });
            Assert.True(app.WaitFor(() => !dialog.Modal!.Shown && !dialog.Modal.background!.Enabled && dialog.Modal.card!.AnchoredPosition != Vector2.Zero));
        }

        Assert.Equal(Clicks, opened);
        Assert.Empty(app.Errors());
    }
}
