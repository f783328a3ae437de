/*
 * Builds the about dialog once on a shared DialogFrame and returns only its Modal, the handle
 * through which the caller shows it.
 */
using System.Numerics;
using CardTable.Host;

internal static class AboutDialogLayout
{
    public static Modal Build(SceneObject canvas, string version)
    {
        DialogFrame frame = DialogFrame.Build(canvas, "About dialog", new Vector2(620, 400));
        Label title = UiKit.Text(frame.Card, "Title", "Card Table", 36, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);
        title.SceneObject.Place(UiKit.TopLeft, UiKit.TopLeft, new Vector2(28, -24), new Vector2(480, 56));
        Label text = UiKit.Text(frame.Card, "Text",
            "Traditional card games against computer players.\nVersion " + version, 22, UiKit.Ink);
        text.SceneObject.Place(UiKit.TopLeft, UiKit.TopLeft, new Vector2(28, -100), new Vector2(560, 120));

        // AboutModal has to exist before the two buttons below, because they take its methods as
        // their click handlers.
        AboutModal about = frame.Root.AddComponent<AboutModal>();
        UiKit.Button(frame.Card, "Other games", "Other Games", UiKit.Action, about.OtherGames)
            .SceneObject.Place(UiKit.BottomLeft, UiKit.BottomLeft, new Vector2(28, 28), new Vector2(260, 64));
        // On the 620-wide card the left button spans 28 to 288 and this one 332 to 592, which
        // leaves 44 between them.
        UiKit.Button(frame.Card, "Donate", "Donate", UiKit.Action, about.Donate)
            .SceneObject.Place(UiKit.BottomRight, UiKit.BottomRight, new Vector2(-28, 28), new Vector2(260, 64));
        return frame.Modal;
    }
}
