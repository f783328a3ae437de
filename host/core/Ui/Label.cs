using System.Numerics;

namespace CardTable.Host;

/// <summary>
/// User-interface text in its element's rectangle: <c>&lt;b&gt;</c> … <c>&lt;/b&gt;</c> marks bold
/// runs, line breaks start new lines, and with <see cref="Wrap"/> long lines break at spaces to fit
/// the width. <see cref="MeasuredSize"/> is the size of the text as laid out. Text overflows its
/// rectangle rather than being cut.
/// </summary>
public sealed class Label : Component, IUiDrawable, IRaycastable
{
    private readonly TextLayoutCache cache = new();

    public string Text { get; set; } = "";

    /// <summary>Letter size in canvas units.</summary>
    public float FontSize { get; set; } = 24f;

    public Colour Colour { get; set; } = Colour.Black;

    /// <summary>The whole text bold.</summary>
    public bool Bold { get; set; }

    /// <summary>Whether <c>&lt;b&gt;</c> marks bold text; off shows the tags as they are written.</summary>
    public bool Markup { get; set; } = true;

    public bool Wrap { get; set; } = true;

    public TextAnchor Anchor { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Labels let taps through to what is behind them unless this is set.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The text as a reader sees it, markup removed.</summary>
    public string PlainText => RichText.Plain(Text, Markup);

    /// <summary>The laid-out text's width and height in canvas units, wrapped at the current width.</summary>
    public Vector2 MeasuredSize
    {
        get
        {
            if (!TryLayout(wrap: Wrap, out TextLayout? layout, out float scale))
            {
                return Vector2.Zero;
            }
            return new Vector2(layout!.Width, layout.Height) / scale;
        }
    }

    /// <summary>The width the text needs on lines that are never wrapped, in canvas units.</summary>
    public float PreferredWidth => TryLayout(wrap: false, out TextLayout? layout, out float scale) ? layout!.Width / scale : 0;

    /// <summary>A shift of the drawn text in pixels; text fields use it to keep the caret in view.</summary>
    internal float ScrollX { get; set; }

    internal override void OnAttached()
    {
        if (SceneObject.GetComponent<UiRect>() is null)
        {
            SceneObject.AddComponent<UiRect>();
        }
    }

    void IUiDrawable.DrawUi(IDrawTarget target, in UiNode node, ITextMeasurer measurer)
    {
        if (Colour.A <= 0)
        {
            return;
        }
        TextLayout layout = Layout(node, measurer, Wrap);
        float pixelSize = FontSize * node.ToScreen.Sy;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            TextLine line = layout.Lines[i];
            Vector2 start = LineStart(node.Screen, layout, line, i);
            foreach (TextRun run in line.Runs)
            {
                var topLeft = new Vector2(start.X + run.X, start.Y);
                target.DrawText(run.Text, topLeft, pixelSize, run.Bold, Colour, topLeft, 0);
            }
        }
    }

    internal TextLayout Layout(in UiNode node, ITextMeasurer measurer, bool wrap)
    {
        float pixelSize = FontSize * node.ToScreen.Sy;
        float width = wrap ? Math.Max(0, node.Screen.Width) : float.PositiveInfinity;
        return cache.Get(Text, pixelSize, width, Bold, Markup, measurer);
    }

    /// <summary>The top-left corner of line i on the screen, the alignment and the text field's shift applied.</summary>
    internal Vector2 LineStart(Rect screen, TextLayout layout, TextLine line, int index)
    {
        float top = screen.Y + layout.Height + Anchor.Vertical() * (screen.Height - layout.Height);
        float left = screen.X + Anchor.Horizontal() * (screen.Width - line.Width) - ScrollX;
        return new Vector2(left, top - index * layout.LineHeight);
    }

    internal bool TryGetNode(out UiNode node)
    {
        if (!UiGeometry.TryGetSpace(SceneObject, out Affine2 map, out Rect local))
        {
            node = default;
            return false;
        }
        node = new UiNode(SceneObject, map, local, map.Apply(local), null, false);
        return true;
    }

    private bool TryLayout(bool wrap, out TextLayout? layout, out float scale)
    {
        layout = null;
        scale = 1;
        if (Scene is not { } scene || !TryGetNode(out UiNode node))
        {
            return false;
        }
        scale = node.ToScreen.Sy == 0 ? 1 : node.ToScreen.Sy;
        layout = Layout(node, scene.TextMeasurer, wrap);
        return true;
    }
}
