using System.Numerics;

namespace CardTable.Host;

/// <summary>
/// Text placed in the world: its <see cref="Anchor"/> point sits at the object's position, it turns
/// with the object and its size is in world units (times the object's scale). Understands the bold
/// markup of <see cref="RichText"/>.
/// </summary>
public sealed class WorldLabel : Component, IWorldDrawable
{
    private readonly TextLayoutCache cache = new();

    public string Text { get; set; } = "";

    /// <summary>Height of the letters in world units.</summary>
    public float FontSize { get; set; } = 0.5f;

    public Colour Colour { get; set; } = Colour.White;

    public bool Bold { get; set; }

    /// <summary>Whether <c>&lt;b&gt;</c> marks bold text; off shows the tags as they are written.</summary>
    public bool Markup { get; set; } = true;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Wrap lines wider than this many world units; 0 never wraps.</summary>
    public float WrapWidth { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>The size of the laid-out text in world units, with the object's scale.</summary>
    public Vector2 MeasuredSize
    {
        get
        {
            Scene? scene = Scene;
            if (scene?.MainCamera is not { } camera)
            {
                return Vector2.Zero;
            }
            float ppu = camera.PixelsPerUnit;
            TextLayout layout = Layout(scene.TextMeasurer, ppu);
            return new Vector2(layout.Width, layout.Height) / ppu;
        }
    }

    void IWorldDrawable.Draw(IDrawTarget target, Camera camera, ITextMeasurer measurer)
    {
        float ppu = camera.PixelsPerUnit;
        TextLayout layout = Layout(measurer, ppu);
        if (layout.Lines.Count == 0)
        {
            return;
        }
        Vector2 anchorPoint = camera.WorldToScreen(SceneObject.Position);
        float h = Anchor.Horizontal();
        float top = anchorPoint.Y + (1f - Anchor.Vertical()) * layout.Height;
        float left = anchorPoint.X - h * layout.Width;
        float pixelSize = PixelSize(ppu);
        float angle = SceneObject.AngleDegrees;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            TextLine line = layout.Lines[i];
            float lineLeft = left + h * (layout.Width - line.Width);
            float lineTop = top - i * layout.LineHeight;
            foreach (TextRun run in line.Runs)
            {
                target.DrawText(run.Text, new Vector2(lineLeft + run.X, lineTop), pixelSize, run.Bold, Colour, anchorPoint, angle);
            }
        }
    }

    private float PixelSize(float ppu) => FontSize * MathF.Abs(SceneObject.LossyScale.Y) * ppu;

    private TextLayout Layout(ITextMeasurer measurer, float ppu)
    {
        float wrap = WrapWidth > 0 ? WrapWidth * MathF.Abs(SceneObject.LossyScale.X) * ppu : float.PositiveInfinity;
        return cache.Get(Text, PixelSize(ppu), wrap, Bold, Markup, measurer);
    }
}
