using System.Numerics;
using CardTable.Host;

/// <summary>
/// The two ways a table shows its tutorial messages; the table waits while one is open. Both put
/// the message in a wide, low card along the top of the table, above the tricks, so that what a
/// tutorial speaks of stays in view while it is read.
/// </summary>
internal static class TutorialDialogues
{
    /// <summary>The card spans the table between the menu and undo buttons.</summary>
    private static readonly Vector2 CardSize = new(960, 150);

    /// <summary>From the screen's middle: the card's top a few units under the top of the table.</summary>
    private static readonly Vector2 CardPlace = new(0, 360 - 4 - 150 / 2);

    /// <summary>The message card over a dimmed table; its button closes it.</summary>
    public static void AddDimmed(SceneObject canvas)
    {
        SceneObject view = canvas.AddChild("Tutorial");
        view.Rect().Stretch();
        SceneObject dialogue = UiKit.Box(view, "Dialogue", UiKit.Backdrop);
        dialogue.Rect().Stretch();
        AddCard(view, dialogue, "Card", "Got it");
        AppServices.ClickSound(view);
    }

    /// <summary>The message card over the table, closed with its button; the table stays in full view.</summary>
    public static void AddMessageCard(SceneObject canvas)
    {
        SceneObject view = canvas.AddChild("Tutorial");
        view.Rect().Stretch();
        AddCard(view, view, "Dialogue", "OK");
    }

    /// <summary>
    /// The paper card with the title, the message and the close button under the parent; the
    /// dialogue is what shows and hides (the card itself, or a backdrop it lies on).
    /// </summary>
    private static void AddCard(SceneObject view, SceneObject parent, string name, string close)
    {
        SceneObject card = UiKit.Panel(parent, name, CardSize);
        card.Rect().AnchoredPosition = CardPlace;
        SceneObject dialogue = parent == view ? card : parent;

        Label title = UiKit.Text(card, "Title", "", 24, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);
        title.Wrap = false;
        title.SceneObject.Place(UiKit.TopLeft, UiKit.TopLeft, new Vector2(24, -10), new Vector2(760, 36));
        Label text = UiKit.Text(card, "Message", "", 18, UiKit.Ink);
        text.SceneObject.Rect().Stretch(24, 10, 24, 52);

        TutorialDialogue tutorial = view.AddComponent<TutorialDialogue>(t =>
        {
            t.dialogue = dialogue;
            t.title = title;
            t.text = text;
        });
        UiKit.Button(card, "Close", close, UiKit.Action, tutorial.Hide, 22)
            .SceneObject.Place(UiKit.TopRight, UiKit.TopRight, new Vector2(-14, -10), new Vector2(120, 40));
    }
}
