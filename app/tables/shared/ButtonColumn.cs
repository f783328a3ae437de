using System.Numerics;
using CardTable.Host;

/// <summary>
/// A top-down column of full-width tiles placed from the screen's centre by its top left corner:
/// the move buttons, and in their place when a deal ends, the closing line and the way on.
/// </summary>
internal sealed record ButtonColumn(Vector2 TopLeft, float Width, float ButtonHeight, float Spacing, float FontSize)
{
    /// <summary>The end-of-deal buttons are taller than the move buttons.</summary>
    private const float EndButtonHeight = 52;

    private const float EndFontSize = 24;

    private const float CaptionPadding = 10;

    public Template MoveButton(string name) =>
        TableUiKit.MoveButton(name, new Vector2(Width, ButtonHeight), FontSize, CaptionPadding);

    public SceneObject Add(SceneObject parent, string name) =>
        TableUiKit.Stack(parent, name, UiKit.Middle, UiKit.TopLeft, TopLeft, new Vector2(Width, 0), Spacing);

    /// <summary>
    /// The table's own screen layer: the human's move buttons, made from the template, in this
    /// column; the end-of-deal panel, returned, in their place; and the tutorial messages over a
    /// dimmed table.
    /// </summary>
    public SceneObject AddCanvas(SceneObject table, Template moveButton, Action<Label> shapeEndText)
    {
        SceneObject canvas = TableCanvas.Add(table);
        TableUiKit.AddMoveList(canvas, moveButton, list => Add(list, "Buttons"));
        SceneObject panel = AddEndPanel(canvas, shapeEndText);
        TutorialDialogues.AddDimmed(canvas);
        return panel;
    }

    /// <summary>
    /// The closing line and the buttons of a finished deal, where the move buttons were; the table
    /// shapes the closing line as it likes.
    /// </summary>
    private SceneObject AddEndPanel(SceneObject canvas, Action<Label> shapeEndText)
    {
        SceneObject panel = canvas.AddChild("End panel");
        panel.Rect().Stretch();
        SceneObject column = Add(panel, "Column");

        Label endText = UiKit.Text(column, "End text", "", 30, Colour.White, TextAnchor.MiddleCenter, bold: true);
        shapeEndText(endText);

        SceneObject roundOver = Group(column, "Round over");
        SceneObject gameOver = Group(column, "Game over");
        MetaButtons meta = panel.AddComponent<MetaButtons>(m =>
        {
            m.RoundOverButtons = [roundOver];
            m.GameOverButtons = [gameOver];
            m.endText = endText;
        });
        EndButton(roundOver, "Next round", "Next Round").Clicked += meta.NextRound;
        // The game-over buttons stand side by side one row below where "Next Round" stood, so the
        // click a person makes after every deal starts no new match before its outcome is seen.
        SceneObject gap = gameOver.AddChild("Gap");
        gap.Rect().SizeDelta = new Vector2(Width, EndButtonHeight);
        SceneObject row = gameOver.AddChild("Buttons");
        row.Rect().SizeDelta = new Vector2(Width, EndButtonHeight);
        Vector2 half = new((Width - Spacing) / 2, EndButtonHeight);
        EndButton(row, "New game", "New Game", UiKit.TopLeft, half).Clicked += meta.NewGame;
        EndButton(row, "Quit", "Quit", UiKit.TopRight, half).Clicked += meta.Quit;
        AppServices.ClickSound(panel);
        return panel;
    }

    /// <summary>An entry of the column that lines up buttons of its own.</summary>
    private SceneObject Group(SceneObject column, string name)
    {
        SceneObject group = column.AddChild(name);
        group.Rect().SizeDelta = new Vector2(Width, 0);
        group.AddComponent<StackLayout>(s =>
        {
            s.Spacing = Spacing;
            s.FitContent = true;
        });
        return group;
    }

    private Button EndButton(SceneObject group, string name, string caption)
    {
        SceneObject obj = group.AddChild(name);
        obj.Rect().SizeDelta = new Vector2(Width, EndButtonHeight);
        return TableUiKit.Tile(obj, caption, EndFontSize, CaptionPadding);
    }

    /// <summary>A button in a corner of a row.</summary>
    private static Button EndButton(SceneObject row, string name, string caption, Vector2 corner, Vector2 size)
    {
        SceneObject obj = row.AddChild(name);
        obj.Place(corner, corner, Vector2.Zero, size);
        return TableUiKit.Tile(obj, caption, EndFontSize, CaptionPadding);
    }
}
