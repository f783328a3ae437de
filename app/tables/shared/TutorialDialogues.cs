using System.Numerics;
using CardTable.Host;

/// <summary>The two ways a table shows its tutorial messages; the table waits while one is open.</summary>
internal static class TutorialDialogues
{
    /// <summary>A paper card in the middle of the screen over a dimmed table; its button closes it.</summary>
    public static void AddDimmed(SceneObject canvas)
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

    /// <summary>A message card over the table, raised from the middle by the offset, closed with its button; the table stays in view.</summary>
    public static void AddMessageCard(SceneObject canvas, Vector2 offset)
    {
        SceneObject view = canvas.AddChild("Tutorial");
        view.Rect().Stretch();
        SceneObject dialogue = UiKit.Panel(view, "Dialogue", new Vector2(640, 250));
        dialogue.Rect().AnchoredPosition = offset;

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
