/*
 * Checks that GameController.SetMainMenu shows the menu with its buttons or the game's buttons,
 * whichever the argument asks for, and clears CurrentGame either way. The scene is put together by
 * hand, with just the objects the controller switches.
 */
using CardTable.Host;

namespace App.Tests.Match;

public sealed class GameControllerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SwitchShowsOneSideAndLeavesNothingRunning(bool menuShown)
    {
        using var host = new HeadlessHost();
        Scene scene = host.Scene;
        SceneObject menu = scene.CreateObject("Menu");
        SceneObject undo = scene.CreateObject("Undo");
        SceneObject settings = scene.CreateObject("Settings");
        var controller = scene.CreateObject("Shell").AddComponent<GameController>(c =>
        {
            c.mainMenu = menu;
            c.gameButtons = [undo];
            c.mainMenuButtons = [settings];
        });
        // A game has to be set beforehand, or the null check at the end would prove nothing.
        controller.CurrentGame = scene.CreateObject("Table").AddComponent<TinyTable>();

        controller.SetMainMenu(menuShown);

        Assert.Equal(menuShown, menu.ActiveSelf);
        Assert.Equal(menuShown, settings.ActiveSelf);
        Assert.Equal(!menuShown, undo.ActiveSelf);
        // Whoever starts a game sets it after the switch.
        Assert.Null(controller.CurrentGame);
    }
}
