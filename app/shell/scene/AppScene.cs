using System.Numerics;
using CardTable.Art;
using CardTable.Host;

/// <summary>
/// The app's one scene, written as code: the camera over the felt, the scene-wide services, the
/// shell with its main menu, dialogs and in-game controls. The world is laid out for a camera at
/// (0, 0, -10) that shows <see cref="CameraHalfHeight"/> units above and below the centre; tables are
/// made for a 16:9 view of it and shrink on narrower screens.
/// </summary>
public static class AppScene
{
    public const float CameraHalfHeight = 5f;

    /// <summary>The shell's canvas draws over the tables' own canvases and under the screen fade.</summary>
    public const int ShellCanvasOrder = 100;

    /// <summary>The difficulties in menu order. Their names key statistics and saves: never rename one.</summary>
    public static Difficulty[] Difficulties() =>
    [
        new("Fast", 1f),
        new("Normal", 2.5f),
        new("Slow", 5f),
    ];

    public static PixelImage[] AvatarPictures() => Enumerable.Range(0, Avatars.Count).Select(Avatars.Get).ToArray();

    /// <summary>
    /// Builds the scene with the given table templates, in menu order, and wakes it. The CPU
    /// throttle searches for six seconds of a core at start and at every return to the menu, so
    /// only the app itself asks for it; a scene built for a test leaves it out unless it asks too.
    /// </summary>
    public static GameController Build(Scene scene, IEnumerable<Template> tables, Difficulty[]? difficulties = null, bool cpuThrottle = false)
    {
        var root = new SceneObject("App");
        SceneObject cameraObject = root.AddChild("Camera");
        cameraObject.LocalPosition = new Vector3(0, 0, -10);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraHalfHeight;
        camera.Background = Colour.FromBytes(22, 92, 52);

        SceneObject felt = root.AddChild("Background");
        SpriteRenderer feltRenderer = felt.AddComponent<SpriteRenderer>();
        feltRenderer.Sprite = new Sprite(TableArt.Felt, pixelsPerUnit: TableArt.Felt.Width);
        feltRenderer.SortingOrder = -1000;
        felt.AddComponent<Background>().camera = camera;

        AppServices.Add(root.AddChild("Services"));

        SceneObject shell = root.AddChild("Shell");
        SceneObject canvasObject = shell.AddChild("Canvas");
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceSize = new Vector2(1280, 720);
        canvasObject.AddComponent<CanvasFit>();
        canvas.SortOrder = ShellCanvasOrder;
        canvasObject.AddComponent<CanvasFixer>().canvas = canvas;
        AppServices.ClickSound(canvasObject);

        GameController controller = shell.AddComponent<GameController>();
        controller.difficulties = difficulties ?? Difficulties();
        controller.avatars = AvatarPictures();
        controller.gamemodes = tables.ToArray();

        // Later siblings draw on top: the menu and the in-game controls first, the dialogs over them.
        MainMenuLayout.Parts menu = MainMenuLayout.Build(canvasObject, controller);
        Button settingsButton = SettingsDialogLayout.BuildMenuButton(canvasObject);
        // The settings dialog is built later, over everything; the in-game menu opens it too.
        Modal? settingsDialog = null;
        GameMenuModal gameMenu = GameMenuLayout.Build(canvasObject, controller, () => settingsDialog?.Show(true));
        SceneObject[] gameButtons = GameMenuLayout.BuildGameButtons(canvasObject, controller, gameMenu);
        // The in-game menu covers the controls that open it.
        gameMenu.SceneObject.SetAsLastSibling();
        GameModal gameModal = GameDialogLayout.Build(canvasObject);
        RulesModal rules = RulesDialogLayout.Build(canvasObject);
        Modal about = AboutDialogLayout.Build(canvasObject, Gamemode.ApplicationVersion);
        menu.AboutButton.Clicked += () => about.Show(true);
        SettingsDialogLayout.Parts settings = SettingsDialogLayout.Build(canvasObject, controller);
        settingsButton.Clicked += () => settings.Modal.Show(true);
        settingsDialog = settings.Modal;
        DisplayFrameRate overlay = OverlayLayout.Build(shell, controller);
        if (cpuThrottle)
        {
            shell.AddComponent<ThrottleController>().gameController = controller;
        }

        controller.mainMenu = menu.Menu;
        controller.mainMenuButtons = [menu.AboutButton.SceneObject, settingsButton.SceneObject];
        controller.gameButtons = gameButtons;
        controller.mainMenuGamemodeButtonContainer = menu.ButtonContainer;
        controller.mainMenuGameModeButtonTemplate = MainMenuLayout.GameButtonTemplate;
        controller.gameModal = gameModal;
        controller.rulesModal = rules;
        controller.externalControllerTemplate = ExternalScreenLayout.Screen;

        scene.Add(root);
        OverlayLayout.AddTapArea(menu.Menu.FindChild("Title")!, overlay);
        return controller;
    }
}
