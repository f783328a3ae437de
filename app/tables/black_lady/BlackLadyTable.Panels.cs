using System.Numerics;
using CardTable.Host;

public static partial class BlackLadyTable
{
    /// <summary>Under the shell's canvas (menu, undo, dialogs), over the table.</summary>
    private const int CanvasOrder = 10;

    /// <summary>
    /// The table's own screen layer: the panel shown when a deal ends and the tutorial dialogue.
    /// Nothing on it catches taps while a deal is played, so taps reach the cards.
    /// </summary>
    private static void AddCanvas(SceneObject root)
    {
        SceneObject canvasObject = root.AddChild("Canvas");
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceSize = new Vector2(1280, 720);
        canvas.SortOrder = CanvasOrder;
        canvasObject.AddComponent<CanvasFit>();
        AppServices.ClickSound(canvasObject);
        AddEndPanel(canvasObject);
        AddTutorial(canvasObject);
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
        panel.SetActive(false);
    }

    /// <summary>A message card over the upper middle of the table, closed with its button; the table waits meanwhile.</summary>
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
