using System.Numerics;
using CardTable.Host;

public static partial class NuukRummyTable
{
    /// <summary>Under the shell's canvas (menu, undo, dialogs), over the table.</summary>
    private const int CanvasOrder = 10;

    /// <summary>World units to reference units at 1280 × 720.</summary>
    private const float Unit = 72f;

    /// <summary>Wide enough for "Reject as Joker"; two buttons at most are offered at once.</summary>
    private static readonly Vector2 MoveButtonSize = new(200, 46);

    /// <summary>Right of the human's pile, clear of the right-hand seat's pile and of the human's hand.</summary>
    private static readonly Vector2 MoveColumnTop = new(2.75f * Unit, -0.75f * Unit);

    /// <summary>One move button: a light tile with the move's name in dark ink, readable on the felt.</summary>
    public static readonly Template MoveButton = new("Nuuk Rummy move", root =>
    {
        root.AddComponent<Image>().Colour = UiKit.Tile;
        root.AddComponent<Button>();
        Label label = UiKit.Text(root, "Caption", "", 20, UiKit.Ink, TextAnchor.MiddleCenter, bold: true);
        label.Wrap = false;
        label.SceneObject.Rect().Stretch(8, 0, 8, 0);
        root.Rect().SizeDelta = MoveButtonSize;
        AppServices.ClickSound(root);
    });

    /// <summary>
    /// The table's own screen layer: the move buttons, the panel shown when a deal ends and the
    /// tutorial dialogue. Nothing on it catches taps while cards are drawn, so taps reach the cards.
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

    private static void AddMoveList(SceneObject canvas)
    {
        SceneObject list = canvas.AddChild("Moves");
        list.Rect().Stretch();
        SceneObject buttons = list.AddChild("Buttons");
        buttons.Place(UiKit.Middle, UiKit.Top, MoveColumnTop, new Vector2(MoveButtonSize.X, 0));
        buttons.AddComponent<StackLayout>(s =>
        {
            s.Spacing = 8;
            s.FitContent = true;
        });
        list.AddComponent<MoveList>(m =>
        {
            m.buttonTemplate = MoveButton;
            m.buttonContainer = buttons;
        });
    }

    /// <summary>
    /// Over the stock and the joker spot, clear of the hands laid open at the knock: a button to the
    /// next deal, or a card with the match's outcome and the way to a new match or back to the menu.
    /// </summary>
    private static void AddEndPanel(SceneObject canvas)
    {
        SceneObject panel = canvas.AddChild("End panel");
        panel.Place(UiKit.Middle, UiKit.Middle, new Vector2(0, 0.3f * Unit), new Vector2(420, 190));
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
        dialogue.Rect().AnchoredPosition = new Vector2(0, 40);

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
