/*
 * Builds the main menu's widgets under the shell's canvas and returns the ones the caller still
 * has to connect. Build makes the title and an empty two-column scroll area, then calls
 * BuildPlayerName for the editable name at the bottom left, and adds the about button last. No
 * game buttons are made here: AppScene passes the container and GameButtonTemplate to the
 * GameController.
 */
using System.Numerics;
using CardTable.Host;

/// <summary>The main menu: the title, one button per game, the player's name and the about button.</summary>
internal static class MainMenuLayout
{
    /// <summary>
    /// The icon takes 80 of the 96 height and spans 10 to 90 from the left, so the name's inset of
    /// 108 starts 18 clear of it. GameButton receives both widgets to fill in.
    /// </summary>
    public static readonly Template GameButtonTemplate = new("Game button", root =>
    {
        root.AddComponent<Image>().Colour = UiKit.Tile;
        root.AddComponent<Button>();
        root.Rect().SizeDelta = new Vector2(0, 96);
        SceneObject iconObject = root.AddChild("Icon");
        Image icon = iconObject.AddComponent<Image>();
        iconObject.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(80, 80));
        Label name = UiKit.Text(root, "Name", "", 32, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);
        name.Wrap = false;
        name.SceneObject.Rect().Stretch(108, 0, 12, 0);
        root.AddComponent<GameButton>(b =>
        {
            b.text = name;
            b.image = icon;
        });
    });

    /// <summary>
    /// Menu holds the title, the games and the player's name, but not AboutButton, which is a child
    /// of the canvas. Hiding Menu therefore leaves that button showing, and it has to be switched
    /// separately.
    /// </summary>
    public readonly record struct Parts(SceneObject Menu, SceneObject ButtonContainer, PlayerName PlayerName, Button AboutButton);

    public static Parts Build(SceneObject canvas, GameController controller)
    {
        SceneObject menu = canvas.AddChild("Main menu");
        menu.Rect().Stretch();

        Label title = UiKit.Text(menu, "Title", "Card Table", 64, Colour.White, TextAnchor.MiddleCenter, bold: true);
        title.SceneObject.Place(UiKit.Top, UiKit.Top, new Vector2(0, -20), new Vector2(900, 96));

        SceneObject scroll = menu.AddChild("Games");
        UiRect scrollRect = scroll.Rect();
        // Equal horizontal anchors keep the width fixed and centred, while the vertical ones make
        // the height follow the canvas.
        scrollRect.AnchorMin = new Vector2(0.5f, 0);
        scrollRect.AnchorMax = new Vector2(0.5f, 1);
        scrollRect.Pivot = new Vector2(0.5f, 0.5f);
        // Two columns, so all eight games fit at 1280×720 without scrolling.
        scrollRect.SizeDelta = new Vector2(1140, -(130 + 110));
        // Moves the centre down by 10 to share the 240 unevenly: 130 at the top for the title,
        // which ends at 116, and 110 at the bottom for the controls, which reach 84. On a 720-high
        // canvas the area is 480 high, and four rows need 4 × 96 + 3 × 12 = 420.
        scrollRect.AnchoredPosition = new Vector2(0, (110 - 130) / 2f);
        SceneObject buttons = scroll.AddChild("Buttons");
        UiRect buttonsRect = buttons.Rect();
        buttonsRect.AnchorMin = new Vector2(0, 1);
        buttonsRect.AnchorMax = new Vector2(1, 1);
        buttonsRect.Pivot = new Vector2(0.5f, 1);
        buttonsRect.SizeDelta = new Vector2(0, 10);
        buttons.AddComponent<StackLayout>(s =>
        {
            s.Spacing = 12;
            s.FitContent = true;
            s.Columns = 2;
        });
        scroll.AddComponent<ScrollView>().Content = buttonsRect;

        PlayerName playerName = BuildPlayerName(menu, controller);

        // No handler yet, since the about dialog is built after the menu; AppScene connects the
        // click.
        Button aboutButton = UiKit.Button(canvas, "About button", "About", UiKit.Quiet, null);
        aboutButton.SceneObject.Place(UiKit.BottomRight, UiKit.BottomRight, new Vector2(-24, 24), new Vector2(150, 60));
        return new Parts(menu, buttons, playerName, aboutButton);
    }

    private static PlayerName BuildPlayerName(SceneObject menu, GameController controller)
    {
        SceneObject row = menu.AddChild("Player");
        row.Place(UiKit.BottomLeft, UiKit.BottomLeft, new Vector2(24, 24), new Vector2(560, 60));

        SceneObject tapArea = row.AddChild("Name button");
        tapArea.Rect().Stretch();
        // The clear image and its button cover the whole row, so a tap beside a short name counts
        // as well.
        tapArea.AddComponent<Image>().Colour = Colour.Clear;
        Button tap = tapArea.AddComponent<Button>();
        Label text = UiKit.Text(tapArea, "Name", "", 28, Colour.White, TextAnchor.MiddleLeft, bold: true);
        text.Wrap = false;
        text.SceneObject.Rect().Stretch();

        SceneObject field = UiKit.Box(row, "Name field", Colour.White);
        field.Rect().Stretch();
        InputField input = field.AddComponent<InputField>();
        Label typed = UiKit.Text(field, "Text", "", 28, UiKit.Ink, TextAnchor.MiddleLeft);
        typed.SceneObject.Rect().Stretch(12, 0, 12, 0);
        Label placeholder = UiKit.Text(field, "Placeholder", "Your name", 28, UiKit.Quiet, TextAnchor.MiddleLeft);
        placeholder.SceneObject.Rect().Stretch(12, 0, 12, 0);
        input.TextLabel = typed;
        input.Placeholder = placeholder;
        // The field lies over the name as a later sibling and starts hidden, so the plain text
        // shows until editing begins.
        field.SetActive(false);

        // Placed on the row and not on the field, so that it is not switched off along with the
        // hidden field.
        PlayerName playerName = row.AddComponent<PlayerName>();
        playerName.input = input;
        playerName.text = text;
        playerName.controller = controller;
        tap.Clicked += playerName.Click;
        return playerName;
    }
}
