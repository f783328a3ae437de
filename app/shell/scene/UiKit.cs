/*
 * Supplies the palette, the anchor points and the builders from which the shell's layouts are
 * assembled. Box is the base: Panel nests two of them, and Button adds a click target and a Text
 * caption to one. The builders create and style objects but mostly leave position to the caller,
 * who follows up with Place or Stretch; both go through Rect.
 */
using System.Numerics;
using CardTable.Host;

/// <summary>The look of the shell's screens: colours, and the small builders every screen is made of.</summary>
internal static class UiKit
{
    public static readonly Colour Ink = Colour.FromBytes(40, 36, 30);
    public static readonly Colour Paper = Colour.FromBytes(251, 248, 241);
    public static readonly Colour PaperEdge = Colour.FromBytes(184, 154, 90);
    public static readonly Colour Tile = Colour.FromBytes(244, 238, 220);
    public static readonly Colour Action = Colour.FromBytes(47, 125, 79);
    /// <summary>
    /// Serves both as a button fill under white captions and as the colour of secondary text on
    /// paper, so a new shade has to stay readable in both uses.
    /// </summary>
    public static readonly Colour Quiet = Colour.FromBytes(120, 120, 132);
    public static readonly Colour Option = Colour.FromBytes(226, 222, 210);
    public static readonly Colour Chosen = Colour.FromBytes(250, 199, 64);
    public static readonly Colour Backdrop = new(0, 0, 0, 0.55f);

    /// <summary>
    /// Returns the existing rect or adds one, so repeated calls in a layout keep adjusting the same
    /// rect.
    /// </summary>
    public static UiRect Rect(this SceneObject obj) => obj.GetComponent<UiRect>() ?? obj.AddComponent<UiRect>();

    public static SceneObject Box(SceneObject parent, string name, Colour colour)
    {
        SceneObject box = parent.AddChild(name);
        box.AddComponent<Image>().Colour = colour;
        return box;
    }

    /// <summary>A paper panel with a thin gilt edge; content goes under the returned object.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 size)
    {
        SceneObject edge = Box(parent, name, PaperEdge);
        edge.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        SceneObject paper = Box(edge, "Paper", Paper);
        paper.Rect().Stretch(3, 3, 3, 3);
        // The edge is returned, not the paper, so content is measured from the outer border and,
        // added later, draws over the paper. A size of 820 × 660 shows 814 × 654 of paper.
        return edge;
    }

    public static Label Text(SceneObject parent, string name, string text, float size, Colour colour, TextAnchor anchor = TextAnchor.UpperLeft, bool bold = false)
    {
        Label label = parent.AddChild(name).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Colour = colour;
        label.Anchor = anchor;
        label.Bold = bold;
        return label;
    }

    /// <summary>A flat button with a centred caption; its image is the button's own, so the press and disabled tints show.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Colour colour, Action? onClick, float fontSize = 26)
    {
        SceneObject obj = Box(parent, name, colour);
        Button button = obj.AddComponent<Button>();
        // Option and Tile are the pale fills and get a dark caption; any other colour gets white,
        // so a new pale fill must be added to this test.
        Label label = Text(obj, "Caption", caption, fontSize, colour == Option || colour == Tile ? Ink : Colour.White, TextAnchor.MiddleCenter, bold: true);
        label.Wrap = false;
        label.SceneObject.Rect().Stretch(8, 0, 8, 0);
        // With null the caller adds its own Clicked handler later, typically because the target is
        // not built yet.
        if (onClick is not null)
        {
            button.Clicked += onClick;
        }
        return button;
    }

    /// <summary>
    /// When anchor and pivot are the same corner, position is the offset between the parent's
    /// corner and the object's. Y points up, so TopLeft with (28, -24) means 28 in and 24 down.
    /// </summary>
    public static void Place(this SceneObject obj, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size) =>
        obj.Rect().Place(anchor, pivot, position, size);

    /// <summary>
    /// Fractions of a rect, x from the left and y from the bottom, used for anchors and pivots
    /// alike.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
}
