using System.Numerics;
using CardTable.Host;

/// <summary>
/// The French Tarot table's own user interface: the human's move buttons, the end-of-deal buttons and the
/// tutorial messages. Everything is placed from the screen's centre in the 1280 × 720 reference
/// (72 units to a world unit there), so it keeps its place over the table on any window shape.
/// </summary>
internal static class FrenchTarotTableUi
{
    /// <summary>The table's canvas draws over its cards and under the shell's controls and dialogs.</summary>
    public const int CanvasOrder = 10;

    /// <summary>World units to reference units at 1280 × 720.</summary>
    private const float Unit = 72f;

    /// <summary>The column of buttons right of the middle: its top left corner, from the centre.</summary>
    private static readonly Vector2 ColumnTopLeft = new(2.35f * Unit, 1.45f * Unit);

    private const float ColumnWidth = 330;
    private const float ButtonHeight = 42;
    private const float ButtonSpacing = 6;
    private const float ButtonFontSize = 18;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>One move button: a light tile with the move's name in dark ink, readable on the felt.</summary>
    public static readonly Template MoveButton = new("French Tarot move", root =>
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
        SceneObject buttons = Column(list, "Buttons");
        list.AddComponent<MoveList>(m =>
        {
            m.buttonTemplate = MoveButton;
            m.buttonContainer = buttons;
        });
    }

    /// <summary>The closing line and the buttons of a finished deal, where the move buttons were.</summary>
    private static void AddEndPanel(SceneObject canvas)
    {
        SceneObject panel = canvas.AddChild("End panel");
        panel.Rect().Stretch();
        SceneObject column = Column(panel, "Column");

        Label endText = UiKit.Text(column, "End text", "", 30, Colour.White, TextAnchor.MiddleCenter, bold: true);
        endText.SceneObject.Rect().SizeDelta = new Vector2(ColumnWidth, 48);
        endText.SceneObject.SetActive(false);

        SceneObject roundOver = Group(column, "Round over");
        SceneObject gameOver = Group(column, "Game over");
        MetaButtons meta = panel.AddComponent<MetaButtons>(m =>
        {
            m.RoundOverButtons = [roundOver];
            m.GameOverButtons = [gameOver];
            m.endText = endText;
        });
        Tile(Sized(roundOver, "Next round"), "Next Round", 24).Clicked += meta.NextRound;
        Tile(Sized(gameOver, "New game"), "New Game", 24).Clicked += meta.NewGame;
        Tile(Sized(gameOver, "Quit"), "Quit", 24).Clicked += meta.Quit;
        AppServices.ClickSound(panel);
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
        title.SceneObject.Place(TopLeft, TopLeft, new Vector2(32, -24), new Vector2(616, 48));
        Label text = UiKit.Text(card, "Text", "", 22, UiKit.Ink);
        text.SceneObject.Place(TopLeft, TopLeft, new Vector2(32, -84), new Vector2(616, 130));
        TutorialDialogue tutorial = view.AddComponent<TutorialDialogue>(t =>
        {
            t.dialogue = dialogue;
            t.title = title;
            t.text = text;
        });
        UiKit.Button(card, "Close", "Got it", UiKit.Action, tutorial.Hide, 24)
            .SceneObject.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(-28, 22), new Vector2(170, 56));
        AppServices.ClickSound(view);
    }

    /// <summary>A top-down column of full-width entries right of the middle of the table.</summary>
    private static SceneObject Column(SceneObject parent, string name)
    {
        SceneObject column = parent.AddChild(name);
        column.Place(Centre, TopLeft, ColumnTopLeft, new Vector2(ColumnWidth, 0));
        column.AddComponent<StackLayout>(s =>
        {
            s.Spacing = ButtonSpacing;
            s.FitContent = true;
        });
        return column;
    }

    /// <summary>An entry of the column that lines up buttons of its own.</summary>
    private static SceneObject Group(SceneObject column, string name)
    {
        SceneObject group = column.AddChild(name);
        group.Rect().SizeDelta = new Vector2(ColumnWidth, 0);
        group.AddComponent<StackLayout>(s =>
        {
            s.Spacing = ButtonSpacing;
            s.FitContent = true;
        });
        return group;
    }

    private static SceneObject Sized(SceneObject parent, string name)
    {
        SceneObject obj = parent.AddChild(name);
        obj.Rect().SizeDelta = new Vector2(ColumnWidth, 52);
        return obj;
    }

    /// <summary>Makes the object a light button with a centred dark caption.</summary>
    private static Button Tile(SceneObject obj, string caption, float fontSize)
    {
        obj.AddComponent<Image>().Colour = UiKit.Tile;
        Button button = obj.AddComponent<Button>();
        Label label = UiKit.Text(obj, "Caption", caption, fontSize, UiKit.Ink, TextAnchor.MiddleCenter, bold: true);
        label.Wrap = false;
        label.SceneObject.Rect().Stretch(10, 0, 10, 0);
        return button;
    }
}
