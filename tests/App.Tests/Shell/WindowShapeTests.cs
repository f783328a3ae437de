/*
 * Resizes the host window while a game's dialog is open and checks that what can be seen lies
 * inside the new screen: first the dialog's card and buttons, then, once the dialog is hidden, the
 * menu's game buttons and player name.
 */
using CardTable.Host;

namespace App.Tests.Shell;

public sealed class WindowShapeTests
{
    private static void AssertOnScreen(ShellHarness shell, UiRect element)
    {
        Rect r = element.ScreenRect!.Value;
        var screen = new Rect(0, 0, shell.Scene.Screen.Width, shell.Scene.Screen.Height);
        // Half a unit of slack is allowed at each edge, so on a screen 720 wide a right edge at
        // 720.4 passes and one at 720.6 fails.
        Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= screen.Width + 0.5f && r.YMax <= screen.Height + 0.5f,
            $"{element.SceneObject.Name} at {r} is not within {screen}");
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(320, 240)]
    public void AfterAResizeTheMenuAndTheDialogStayOnTheScreen(int width, int height)
    {
        using var shell = new ShellHarness();
        shell.Tap("Countdown");

        shell.host.Resize(width, height);
        shell.Settle();

        Assert.True(shell.Dialog.Modal!.Shown);
        AssertOnScreen(shell, shell.Dialog.Modal.card!);
        // The Backdrop is exempt, so it may reach past the screen.
        Assert.All(shell.host.VisibleButtons().Where(b => b.GetComponentInParent<GameModal>() is not null && b.SceneObject.Name != "Backdrop"),
            b => AssertOnScreen(shell, b.GetComponent<UiRect>()!));

        shell.Dialog.Modal.Hide(false);
        shell.host.Step();
        Assert.All(shell.controller.GameButtonViews, b => AssertOnScreen(shell, b.GetComponent<UiRect>()!));
        AssertOnScreen(shell, shell.PlayerName.GetComponent<UiRect>()!);
        Assert.True(shell.IsVisible("About"));
    }
}
