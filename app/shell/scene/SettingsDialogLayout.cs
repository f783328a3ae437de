/*
 * Builds the settings dialog and, separately, the main menu button that opens it. Build makes the
 * heading and an empty scrolling list, has BuildStatsCode add the statistics group to that list,
 * and passes the widgets and templates to a SettingsModal. AppScene connects the showing: the menu
 * button and the in-game menu both open the one Modal returned in Parts. Option rows are not
 * created here; the modal gets the template and the container for them.
 */
using System.Numerics;
using CardTable.Host;

/// <summary>The settings dialog: its rows scroll, with the statistics code below the last of them.</summary>
internal static class SettingsDialogLayout
{
    public static readonly Template LogConsole = new("Log console", root => root.AddComponent<LogConsoleOpener>());

    public readonly record struct Parts(SettingsModal Settings, Modal Modal);

    /// <summary>The main menu's button that opens the dialog, beside the about button.</summary>
    public static Button BuildMenuButton(SceneObject canvas)
    {
        // The click is left unconnected because this button is made before the dialog. Its right
        // edge lies 186 from the canvas's, and the about button's left edge 24 + 150 = 174, so a
        // gap of 12 remains at any canvas width.
        Button button = UiKit.Button(canvas, "Settings button", "Settings", UiKit.Quiet, null);
        button.SceneObject.Place(UiKit.BottomRight, UiKit.BottomRight, new Vector2(-186, 24), new Vector2(170, 60));
        return button;
    }

    public static Parts Build(SceneObject canvas, GameController controller)
    {
        DialogFrame frame = DialogFrame.Build(canvas, "Settings dialog", new Vector2(820, 660));
        SceneObject card = frame.Card;

        Label title = UiKit.Text(card, "Title", "Settings", 40, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);
        title.SceneObject.Place(UiKit.TopLeft, UiKit.TopLeft, new Vector2(28, -28), new Vector2(400, 52));
        Label version = UiKit.Text(card, "Version", "", 20, UiKit.Quiet, TextAnchor.MiddleRight);
        version.Wrap = false;
        // The offset of 84 keeps the text clear of the close button, which takes the 66 nearest
        // the card's right edge (14 + 52).
        version.SceneObject.Place(UiKit.TopRight, UiKit.TopRight, new Vector2(-84, -28), new Vector2(260, 52));

        SceneObject scroll = card.AddChild("Options");
        scroll.Rect().Stretch(28, 24, 28, 100);
        SceneObject rows = scroll.AddChild("Rows");
        rows.Rect().AnchorMin = new Vector2(0, 1);
        rows.Rect().AnchorMax = new Vector2(1, 1);
        rows.Rect().Pivot = new Vector2(0.5f, 1);
        rows.Rect().SizeDelta = new Vector2(0, 10);
        rows.AddComponent<StackLayout>(s =>
        {
            s.Spacing = 6;
            s.FitContent = true;
        });
        scroll.AddComponent<ScrollView>().Content = rows.Rect();

        (SceneObject group, InputField input, Button export, Button import) = BuildStatsCode(rows);

        // Created after the statistics group, whose widgets it receives, and before the clicks are
        // connected, since those handlers are its own methods.
        SettingsModal settings = frame.Root.AddComponent<SettingsModal>();
        settings.versionText = version;
        settings.modal = frame.Modal;
        settings.gameController = controller;
        settings.radioButtonTemplate = GameDialogLayout.OptionRow;
        settings.logConsoleTemplate = LogConsole;
        settings.scrollViewContent = rows;
        // At this point the group is the only child of the rows container. The modal gets both, so
        // whatever adds option rows also decides whether the group stays below them.
        settings.statsCode = group;
        settings.statsInput = input;
        export.Clicked += settings.GetCode;
        import.Clicked += settings.ReadCode;
        return new Parts(settings, frame.Modal);
    }

    /// <summary>
    /// Returns the buttons without handlers, because the SettingsModal that answers them does not
    /// exist yet; Build connects Export to GetCode and Import to ReadCode.
    /// </summary>
    private static (SceneObject Group, InputField Input, Button Export, Button Import) BuildStatsCode(SceneObject rows)
    {
        SceneObject group = rows.AddChild("Stats code");
        // Measured from the group's top, the label ends at 34, the field spans 40 to 84 and the
        // buttons 92 to 138, so 140 just holds them. Anything added below needs a larger height
        // here, or it would run past the group's bounds.
        group.Rect().SizeDelta = new Vector2(0, 140);
        Label label = UiKit.Text(group, "Label", "Statistics code (to carry them to another device)", 20, UiKit.Ink, TextAnchor.LowerLeft, bold: true);
        label.Wrap = false;
        label.SceneObject.Place(UiKit.TopLeft, UiKit.TopLeft, new Vector2(0, -6), new Vector2(760, 28));

        SceneObject field = UiKit.Box(group, "Code field", Colour.White);
        // Narrower than the rows' area, clear of the scroll bar along its right edge.
        field.Place(UiKit.TopLeft, UiKit.TopLeft, new Vector2(0, -40), new Vector2(740, 44));
        InputField input = field.AddComponent<InputField>();
        Label typed = UiKit.Text(field, "Text", "", 20, UiKit.Ink, TextAnchor.MiddleLeft);
        typed.Wrap = false;
        typed.SceneObject.Rect().Stretch(10, 0, 10, 0);
        Label placeholder = UiKit.Text(field, "Placeholder", "Statistics code", 20, UiKit.Quiet, TextAnchor.MiddleLeft);
        placeholder.SceneObject.Rect().Stretch(10, 0, 10, 0);
        input.TextLabel = typed;
        input.Placeholder = placeholder;

        Button export = UiKit.Button(group, "Export", "Export", UiKit.Action, null, 22);
        // Export spans 0 to 170 and Import starts at 182, so widening this button by more than 12
        // makes the two overlap.
        export.SceneObject.Place(UiKit.TopLeft, UiKit.TopLeft, new Vector2(0, -92), new Vector2(170, 46));
        Button import = UiKit.Button(group, "Import", "Import", UiKit.Action, null, 22);
        import.SceneObject.Place(UiKit.TopLeft, UiKit.TopLeft, new Vector2(182, -92), new Vector2(170, 46));
        return (group, input, export, import);
    }
}
