/*
 * Builds an empty rules dialog, a title over a scrolling text, and hands its widgets to the
 * RulesModal it returns, so one dialog can serve every game.
 */
using System.Numerics;
using CardTable.Host;

internal static class RulesDialogLayout
{
    public static RulesModal Build(SceneObject canvas)
    {
        DialogFrame frame = DialogFrame.Build(canvas, "Rules dialog", new Vector2(820, 660));
        Label title = UiKit.Text(frame.Card, "Title", "", 36, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);
        title.Wrap = false;
        title.SceneObject.Place(UiKit.TopLeft, UiKit.TopLeft, new Vector2(28, -24), new Vector2(680, 56));

        SceneObject scroll = frame.Card.AddChild("Scroll");
        // The top inset of 96 leaves 16 under the title, which ends at 80; with 24 at the bottom,
        // 540 of the card's 660 scrolls.
        scroll.Rect().Stretch(28, 24, 28, 96);
        SceneObject content = scroll.AddChild("Content");
        UiRect contentRect = content.Rect();
        contentRect.AnchorMin = new Vector2(0, 1);
        contentRect.AnchorMax = new Vector2(1, 1);
        contentRect.Pivot = new Vector2(0.5f, 1);
        // The 10 is no measure of the text: nothing in this method sizes the content to it, and
        // the rect goes to RulesModal as rulesContainer.
        contentRect.SizeDelta = new Vector2(0, 10);
        scroll.AddComponent<ScrollView>().Content = contentRect;
        Label text = UiKit.Text(content, "Text", "", 22, UiKit.Ink);
        // The scroll bar runs down the right edge, clear of the text.
        text.SceneObject.Rect().Stretch(0, 0, ScrollView.BarThickness + 2 * ScrollView.BarInset, 0);

        RulesModal rules = frame.Root.AddComponent<RulesModal>();
        rules.titleText = title;
        rules.rulesText = text;
        rules.rulesContainer = contentRect;
        rules.modal = frame.Modal;
        return rules;
    }
}
