/*
 * Lays out the dialog for one game: heading, statistics, a scrolling list of options and a bottom
 * row of actions. Build creates the widgets empty on a DialogFrame and hands them to a GameModal,
 * along with OptionRow as the template for its settings and the container that holds them.
 * OptionRow in turn passes OptionButton to its RadioButtons, so the two templates nest. The
 * settings dialog uses OptionRow too, so a change to it shows in both places.
 */
using System.Numerics;
using CardTable.Host;

/// <summary>The game dialog and the option row it is filled with.</summary>
internal static class GameDialogLayout
{
    /// <summary>
    /// The width of 120 is only a start: FitToLabel sets it to the larger of 96 and the caption's
    /// width plus 28. A caption 100 wide gives a button of 128, of which the insets of 6 leave it
    /// 116.
    /// </summary>
    public static readonly Template OptionButton = new("Option", root =>
    {
        root.AddComponent<Image>().Colour = UiKit.Option;
        root.AddComponent<Button>();
        root.Rect().SizeDelta = new Vector2(120, 44);
        Label caption = UiKit.Text(root, "Caption", "", 20, UiKit.Ink, TextAnchor.MiddleCenter, bold: true);
        caption.Wrap = false;
        caption.SceneObject.Rect().Stretch(6, 0, 6, 0);
        root.AddComponent<FitToLabel>();
        AppServices.ClickSound(root);
    });

    public static readonly Template OptionRow = new("Option row", root =>
    {
        // The 78 holds the 28-high label, a gap of 4 and the 44-high buttons, with 2 to spare, so
        // a change to one of them needs the others checked.
        root.Rect().SizeDelta = new Vector2(0, 78);
        Label label = UiKit.Text(root, "Label", "", 22, UiKit.Ink, TextAnchor.LowerLeft, bold: true);
        label.SceneObject.Place(UiKit.TopLeft, UiKit.TopLeft, Vector2.Zero, new Vector2(700, 28));
        SceneObject buttons = root.AddChild("Buttons");
        buttons.Place(UiKit.TopLeft, UiKit.TopLeft, new Vector2(0, -32), new Vector2(700, 44));
        buttons.AddComponent<StackLayout>(s =>
        {
            s.Vertical = false;
            s.Spacing = 8;
        });
        root.AddComponent<RadioButtons>(r =>
        {
            r.buttonTemplate = OptionButton;
            r.buttonContainer = buttons;
            r.activeColor = UiKit.Chosen;
            r.label = label;
        });
    });

    public static GameModal Build(SceneObject canvas)
    {
        DialogFrame frame = DialogFrame.Build(canvas, "Game dialog", new Vector2(820, 660));
        SceneObject card = frame.Card;

        SceneObject iconObject = card.AddChild("Icon");
        iconObject.AddComponent<Image>();
        iconObject.Place(UiKit.TopLeft, UiKit.TopLeft, new Vector2(28, -28), new Vector2(112, 112));

        Label title = UiKit.Text(card, "Title", "", 40, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);
        title.Wrap = false;
        title.SceneObject.Place(UiKit.TopLeft, UiKit.TopLeft, new Vector2(160, -28), new Vector2(560, 52));
        Label description = UiKit.Text(card, "Description", "", 22, UiKit.Ink);
        description.SceneObject.Place(UiKit.TopLeft, UiKit.TopLeft, new Vector2(160, -84), new Vector2(620, 60));
        Label stats = UiKit.Text(card, "Stats", "", 20, UiKit.Quiet);
        stats.SceneObject.Place(UiKit.TopLeft, UiKit.TopLeft, new Vector2(28, -150), new Vector2(760, 52));

        SceneObject scroll = card.AddChild("Options");
        // The insets run left, bottom, right, top. 104 clears the buttons, which reach 88 up, and
        // 212 clears the statistics, which end 202 down. That leaves 344 of the card's 660, room
        // for four option rows (4 × 78 + 3 × 6 = 330) before the list has to scroll.
        scroll.Rect().Stretch(28, 104, 28, 212);
        SceneObject rows = scroll.AddChild("Rows");
        rows.Rect().AnchorMin = new Vector2(0, 1);
        rows.Rect().AnchorMax = new Vector2(1, 1);
        // With anchors and pivot on the top edge, the list grows downward as rows are added.
        rows.Rect().Pivot = new Vector2(0.5f, 1);
        rows.Rect().SizeDelta = new Vector2(0, 10);
        rows.AddComponent<StackLayout>(s =>
        {
            s.Spacing = 6;
            s.FitContent = true;
        });
        scroll.AddComponent<ScrollView>().Content = rows.Rect();

        GameModal dialog = frame.Root.AddComponent<GameModal>();
        dialog.modal = frame.Modal;
        dialog.icon = iconObject.GetComponent<Image>();
        dialog.title = title;
        dialog.description = description;
        dialog.stats = stats;
        dialog.radioTemplate = OptionRow;
        dialog.settingsContainer = rows;

        UiKit.Button(card, "Rules", "Rules", UiKit.Quiet, dialog.ShowRules)
            .SceneObject.Place(UiKit.BottomLeft, UiKit.BottomLeft, new Vector2(28, 24), new Vector2(170, 64));
        Button continueButton = UiKit.Button(card, "Continue", "Continue", UiKit.Action, dialog.ContinueGame);
        continueButton.SceneObject.Place(UiKit.BottomRight, UiKit.BottomRight, new Vector2(-226, 24), new Vector2(190, 64));
        UiKit.Button(card, "New", "New", UiKit.Action, dialog.NewGame)
            .SceneObject.Place(UiKit.BottomRight, UiKit.BottomRight, new Vector2(-28, 24), new Vector2(170, 64));
        dialog.continueButton = continueButton.SceneObject;
        Button externalButton = UiKit.Button(card, "External", "External", UiKit.Quiet, dialog.StartExternal);
        externalButton.SceneObject.Place(UiKit.BottomLeft, UiKit.BottomLeft, new Vector2(214, 24), new Vector2(170, 64));
        // Hidden from the start; the dialog receives the object below, so it can show it.
        // Meanwhile its place, 214 to 384, stays empty between Rules and Continue.
        externalButton.SceneObject.SetActive(false);
        dialog.externalButton = externalButton.SceneObject;
        return dialog;
    }
}
