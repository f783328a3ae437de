using System.Numerics;
using CardTable.Host;

/// <summary>The in-game menu and the two controls shown over a running table.</summary>
internal static class GameMenuLayout
{
    /// <param name="openSettings">Shows the settings dialog, which holds the game paused while it shows.</param>
    public static GameMenuModal Build(SceneObject canvas, GameController controller, Action openSettings)
    {
        DialogFrame frame = DialogFrame.Build(canvas, "Game menu", new Vector2(480, 520));
        Label title = UiKit.Text(frame.Card, "Title", "Menu", 36, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);
        title.SceneObject.Place(UiKit.TopLeft, UiKit.TopLeft, new Vector2(28, -24), new Vector2(340, 56));

        GameMenuModal menu = frame.Root.AddComponent<GameMenuModal>();
        menu.controller = controller;
        menu.modal = frame.Modal;
        Modal modal = frame.Modal;
        // Each choice also closes the menu, which ends the pause the menu took; the settings dialog
        // opens first, so its own pause begins before the menu's ends.
        (string Caption, Action Act, Colour Colour)[] choices =
        [
            ("Resume", () => { }, UiKit.Action),
            ("New Game", menu.NewGame, UiKit.Action),
            ("Settings", openSettings, UiKit.Quiet),
            ("Save & Quit", menu.SaveAndQuit, UiKit.Quiet),
            ("Quit Without Saving", menu.QuitWithoutSaving, UiKit.Quiet),
        ];
        for (int i = 0; i < choices.Length; i++)
        {
            (string caption, Action act, Colour colour) = choices[i];
            UiKit.Button(frame.Card, caption, caption, colour, () =>
            {
                act();
                modal.Hide(true);
            }).SceneObject.Place(UiKit.Top, UiKit.Top, new Vector2(0, -104 - i * 80), new Vector2(400, 64));
        }
        return menu;
    }

    /// <summary>The menu and undo buttons; shown only while a game runs.</summary>
    public static SceneObject[] BuildGameButtons(SceneObject canvas, GameController controller, GameMenuModal menu)
    {
        Button menuButton = UiKit.Button(canvas, "Menu button", "Menu", UiKit.Quiet, () => menu.modal?.Show(true));
        menuButton.SceneObject.Place(UiKit.TopLeft, UiKit.TopLeft, new Vector2(16, -16), new Vector2(130, 56));
        Button undoButton = UiKit.Button(canvas, "Undo button", "Undo", UiKit.Quiet, null);
        undoButton.SceneObject.Place(UiKit.TopRight, UiKit.TopRight, new Vector2(-16, -16), new Vector2(130, 56));
        UndoButton undo = undoButton.SceneObject.AddComponent<UndoButton>();
        undo.controller = controller;
        undoButton.Clicked += undo.Undo;
        // These wake hidden, after the canvas gave its buttons their sound; each brings its own.
        AppServices.ClickSound(menuButton.SceneObject);
        AppServices.ClickSound(undoButton.SceneObject);
        return [menuButton.SceneObject, undoButton.SceneObject];
    }
}
