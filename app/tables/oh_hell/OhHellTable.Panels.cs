using System.Numerics;
using CardTable.Host;

public static partial class OhHellTable
{
    /// <summary>Under the shell's canvas (menu, undo, dialogs), over the table.</summary>
    private const int CanvasOrder = 10;

    /// <summary>World units to reference units at 1280 × 720.</summary>
    private const float Unit = 72f;

    private static readonly Vector2 BidButtonSize = new(96, 52);

    /// <summary>One bid button: a light tile with the bid in dark ink, readable on the felt.</summary>
    public static readonly Template BidButton = new("Oh Hell bid", root =>
    {
        root.AddComponent<Image>().Colour = UiKit.Tile;
        root.AddComponent<Button>();
        Label label = UiKit.Text(root, "Caption", "", 21, UiKit.Ink, TextAnchor.MiddleCenter, bold: true);
        label.Wrap = false;
        label.SceneObject.Rect().Stretch(4, 0, 4, 0);
        root.Rect().SizeDelta = BidButtonSize;
        AppServices.ClickSound(root);
    });

    /// <summary>
    /// The table's own screen layer: the bid buttons, the panel shown when a deal ends and the
    /// tutorial dialogue. Nothing on it catches taps while cards are played, so taps reach the cards.
    /// </summary>
    private static void AddCanvas(SceneObject root)
    {
        SceneObject canvasObject = root.AddChild("Canvas");
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceSize = new Vector2(1280, 720);
        canvas.SortOrder = CanvasOrder;
        canvasObject.AddComponent<CanvasFit>();
        AppServices.ClickSound(canvasObject);
        AddMoveList(canvasObject);
        AddEndPanel(canvasObject);
        AddTutorial(canvasObject);
    }

    /// <summary>One row of bids just above the human's hand, where the trick spot still lies empty while the seats bid.</summary>
    private static void AddMoveList(SceneObject canvas)
    {
        SceneObject list = canvas.AddChild("Moves");
        list.Rect().Stretch();
        SceneObject row = list.AddChild("Bids");
        row.Place(UiKit.Middle, UiKit.Middle, new Vector2(0, -2.05f * Unit), new Vector2(0, BidButtonSize.Y));
        row.AddComponent<StackLayout>(s =>
        {
            s.Vertical = false;
            s.Spacing = 8;
            s.FitContent = true;
        });
        list.AddComponent<MoveList>(m =>
        {
            m.buttonTemplate = BidButton;
            m.buttonContainer = row;
        });
    }

    /// <summary>
    /// In the middle of the table, where the tricks were: a button to the next deal, or a card
    /// with the match's outcome and the way to a new match or back to the menu.
    /// </summary>
    private static void AddEndPanel(SceneObject canvas)
    {
        SceneObject panel = canvas.AddChild("End panel");
        panel.Place(UiKit.Middle, UiKit.Middle, Vector2.Zero, new Vector2(420, 190));
        MetaButtons meta = panel.AddComponent<MetaButtons>();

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
        panel.SetActive(false);
    }

    /// <summary>A message card over the middle of the table, closed with its button; the table waits meanwhile.</summary>
    private static void AddTutorial(SceneObject canvas)
    {
        SceneObject view = canvas.AddChild("Tutorial");
        view.Rect().Stretch();
        SceneObject dialogue = UiKit.Panel(view, "Dialogue", new Vector2(640, 250));
        dialogue.Rect().AnchoredPosition = new Vector2(0, 60);

        Label title = UiKit.Text(dialogue, "Title", "", 30, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);
        title.Wrap = false;
        title.SceneObject.Place(UiKit.TopLeft, UiKit.TopLeft, new Vector2(26, -16), new Vector2(588, 44));
        Label text = UiKit.Text(dialogue, "Message", "", 21, UiKit.Ink);
        text.SceneObject.Rect().Stretch(26, 84, 26, 66);

        TutorialDialogue tutorial = view.AddComponent<TutorialDialogue>(t =>
        {
            t.dialogue = dialogue;
            t.title = title;
            t.text = text;
        });
        UiKit.Button(dialogue, "Close", "OK", UiKit.Action, tutorial.Hide)
            .SceneObject.Place(UiKit.BottomRight, UiKit.BottomRight, new Vector2(-22, 18), new Vector2(130, 56));
    }
}
