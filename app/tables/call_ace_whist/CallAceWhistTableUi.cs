using System.Numerics;
using CardTable.Host;

/// <summary>
/// The Call-Ace Whist table's own user interface: the human's move buttons in a column in the
/// middle of the table, under the exchange (the middle is empty while bids and declarations are
/// made), the end-of-deal panel in the same place, and the tutorial messages. Everything is
/// placed from the screen's centre in the 1280 × 720 reference (72 units to a world unit).
/// </summary>
internal static class CallAceWhistTableUi
{
    /// <summary>The table's canvas draws over its cards and under the shell's controls and dialogs.</summary>
    public const int CanvasOrder = 10;

    /// <summary>The column's top, from the centre: just under the exchange's cards.</summary>
    private static readonly Vector2 ColumnTop = new(0, 56);

    /// <summary>Wide enough for the longest move name, "Declare Ace of Diamonds as Partner".</summary>
    private const float ColumnWidth = 390;

    /// <summary>Six bids at most are offered at once; six buttons end above the human's hand.</summary>
    private const float ButtonHeight = 36;
    private const float ButtonSpacing = 4;
    private const float ButtonFontSize = 16;

    /// <summary>One move button: a light tile with the move's name in dark ink, readable on the felt.</summary>
    public static readonly Template MoveButton = new("Call-Ace Whist move", root =>
    {
        Tile(root, "", ButtonFontSize);
        root.Rect().SizeDelta = new Vector2(ColumnWidth, ButtonHeight);
        AppServices.ClickSound(root);
    });

    public static void Build(SceneObject table)
    {
        SceneObject canvasObject = table.AddChild("Canvas");
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceSize = new Vector2(1280, 720);
        canvas.SortOrder = CanvasOrder;
        canvasObject.AddComponent<CanvasFit>();
        AddMoveList(canvasObject);
        AddEndPanel(canvasObject);
        AddTutorial(canvasObject);
    }

    private static void AddMoveList(SceneObject canvas)
    {
        SceneObject list = canvas.AddChild("Moves");
        list.Rect().Stretch();
        SceneObject buttons = list.AddChild("Buttons");
        buttons.Place(UiKit.Middle, UiKit.Top, ColumnTop, new Vector2(ColumnWidth, 0));
        buttons.AddComponent<StackLayout>(s =>
        {
            s.Spacing = ButtonSpacing;
            s.FitContent = true;
        });
        list.AddComponent<MoveList>(m =>
        {
            m.buttonTemplate = MoveButton;
            m.buttonContainer = buttons;
        });
    }

    /// <summary>
    /// In the middle of the table, where the tricks were: a button to the next deal, or a card with
    /// the match's outcome and the way to a new match or back to the menu.
    /// </summary>
    private static void AddEndPanel(SceneObject canvas)
    {
        SceneObject panel = canvas.AddChild("End panel");
        panel.Place(UiKit.Middle, UiKit.Middle, Vector2.Zero, new Vector2(420, 190));
        MetaButtons meta = panel.AddComponent<MetaButtons>();

        // On paper, as the game-over card: a green button alone would melt into the felt.
        SceneObject roundOver = UiKit.Panel(panel, "Round over", new Vector2(300, 112));
        UiKit.Button(roundOver, "Next round", "Next Round", UiKit.Action, meta.NextRound, 28)
            .SceneObject.Place(UiKit.Middle, UiKit.Middle, Vector2.Zero, new Vector2(250, 72));

        SceneObject gameOver = UiKit.Panel(panel, "Game over", new Vector2(420, 190));
        Label endText = UiKit.Text(gameOver, "End text", "", 34, UiKit.Ink, TextAnchor.MiddleCenter, bold: true);
        endText.Wrap = false;
        endText.SceneObject.Place(UiKit.Top, UiKit.Top, new Vector2(0, -24), new Vector2(380, 56));
        UiKit.Button(gameOver, "New game", "New Game", UiKit.Action, meta.NewGame)
            .SceneObject.Place(UiKit.Bottom, UiKit.Bottom, new Vector2(-95, 26), new Vector2(175, 64));
        UiKit.Button(gameOver, "Quit", "Quit", UiKit.Quiet, meta.Quit)
            .SceneObject.Place(UiKit.Bottom, UiKit.Bottom, new Vector2(95, 26), new Vector2(175, 64));

        meta.endText = endText;
        meta.RoundOverButtons = [roundOver];
        meta.GameOverButtons = [gameOver];
        AppServices.ClickSound(panel);
        panel.SetActive(false);
    }

    /// <summary>A paper card in the middle of the screen over a dimmed table; its button closes it.</summary>
    private static void AddTutorial(SceneObject canvas)
    {
        SceneObject view = canvas.AddChild("Tutorial");
        view.Rect().Stretch();
        SceneObject dialogue = UiKit.Box(view, "Dialogue", UiKit.Backdrop);
        dialogue.Rect().Stretch();
        SceneObject card = UiKit.Panel(dialogue, "Card", new Vector2(680, 300));
        Label title = UiKit.Text(card, "Title", "", 32, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);
        title.Wrap = false;
        title.SceneObject.Place(UiKit.TopLeft, UiKit.TopLeft, new Vector2(32, -24), new Vector2(616, 48));
        Label text = UiKit.Text(card, "Text", "", 22, UiKit.Ink);
        text.SceneObject.Place(UiKit.TopLeft, UiKit.TopLeft, new Vector2(32, -84), new Vector2(616, 130));
        TutorialDialogue tutorial = view.AddComponent<TutorialDialogue>(t =>
        {
            t.dialogue = dialogue;
            t.title = title;
            t.text = text;
        });
        UiKit.Button(card, "Close", "Got it", UiKit.Action, tutorial.Hide, 24)
            .SceneObject.Place(UiKit.BottomRight, UiKit.BottomRight, new Vector2(-28, 22), new Vector2(170, 56));
        AppServices.ClickSound(view);
    }

    /// <summary>Makes the object a light button with a centred dark caption.</summary>
    private static Button Tile(SceneObject obj, string caption, float fontSize)
    {
        obj.AddComponent<Image>().Colour = UiKit.Tile;
        Button button = obj.AddComponent<Button>();
        Label label = UiKit.Text(obj, "Caption", caption, fontSize, UiKit.Ink, TextAnchor.MiddleCenter, bold: true);
        label.Wrap = false;
        label.SceneObject.Rect().Stretch(8, 0, 8, 0);
        return button;
    }
}
