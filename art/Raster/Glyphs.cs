/*
 * Measures and draws short labels from a table of glyphs, each a width and a callback that adds
 * centre lines to a Shape. DrawCentred asks Measure for the width, turns it into a left edge and
 * hands over to Draw. Draw lets the surface's transform scale the unit box to size, gathers the
 * contours of all glyphs in one Shape and strokes them together. A character outside the table
 * raises KeyNotFoundException in Measure and Draw alike.
 */
namespace CardTable.Art.Raster;

/// <summary>
/// A small stroke font of our own for card indices and labels: each glyph is a few centre lines
/// in a box one unit high (y 0 at the top, 1 on the baseline), drawn with round pens.
/// </summary>
internal static class Glyphs
{
    private readonly record struct Glyph(float Width, Action<Shape> Draw);

    /// <summary>
    /// An entry must begin with MoveTo, or with Ellipse or Arc, which start a contour themselves,
    /// because curves run on from the cursor. Widths are those of the centre lines; the pen reaches
    /// past them.
    /// </summary>
    private static readonly Dictionary<char, Glyph> Set = new()
    {
        ['0'] = new(0.58f, p => p.Ellipse(0.29f, 0.5f, 0.29f, 0.5f)),
        ['1'] = new(0.50f, p =>
        {
            p.MoveTo(0.06f, 0.22f).LineTo(0.30f, 0f).LineTo(0.30f, 1f);
            p.MoveTo(0.08f, 1f).LineTo(0.50f, 1f);
        }),
        ['2'] = new(0.58f, p => p.MoveTo(0.03f, 0.24f)
            .CubicTo(0.05f, -0.04f, 0.56f, -0.06f, 0.56f, 0.26f)
            .CubicTo(0.56f, 0.48f, 0.22f, 0.66f, 0.02f, 1f)
            .LineTo(0.58f, 1f)),
        ['3'] = new(0.58f, p =>
        {
            // Control points lie outside the box so that the curve itself just reaches its edge:
            // halfway along this first curve, y = (0.14 - 0.12 - 0.18 + 0.22) / 8 = 0.0075.
            p.MoveTo(0.04f, 0.14f).CubicTo(0.14f, -0.04f, 0.54f, -0.06f, 0.54f, 0.22f)
                .CubicTo(0.54f, 0.40f, 0.40f, 0.46f, 0.22f, 0.46f);
            p.MoveTo(0.22f, 0.46f).CubicTo(0.46f, 0.46f, 0.58f, 0.58f, 0.58f, 0.72f)
                .CubicTo(0.58f, 1.04f, 0.12f, 1.06f, 0.02f, 0.86f);
        }),
        ['4'] = new(0.60f, p => p.MoveTo(0.45f, 1f).LineTo(0.45f, 0f).LineTo(0f, 0.68f).LineTo(0.60f, 0.68f)),
        ['5'] = new(0.58f, p => p.MoveTo(0.54f, 0f).LineTo(0.10f, 0f).LineTo(0.06f, 0.44f)
            .CubicTo(0.30f, 0.32f, 0.58f, 0.40f, 0.58f, 0.68f)
            .CubicTo(0.58f, 1.04f, 0.12f, 1.06f, 0.02f, 0.88f)),
        ['6'] = new(0.58f, p =>
        {
            // The stem ends at (0.02, 0.70), the leftmost point of the bowl: 0.30 - 0.28 = 0.02.
            p.MoveTo(0.50f, 0.05f).CubicTo(0.26f, -0.06f, 0.02f, 0.10f, 0.02f, 0.70f);
            p.Ellipse(0.30f, 0.70f, 0.28f, 0.30f);
        }),
        ['7'] = new(0.58f, p => p.MoveTo(0f, 0f).LineTo(0.58f, 0f).CubicTo(0.40f, 0.30f, 0.26f, 0.60f, 0.22f, 1f)),
        ['8'] = new(0.58f, p =>
        {
            p.Ellipse(0.29f, 0.245f, 0.22f, 0.245f);
            p.Ellipse(0.29f, 0.735f, 0.27f, 0.265f);
        }),
        ['9'] = new(0.58f, p =>
        {
            p.Ellipse(0.28f, 0.30f, 0.28f, 0.30f);
            p.MoveTo(0.56f, 0.30f).CubicTo(0.56f, 0.90f, 0.32f, 1.06f, 0.08f, 0.95f);
        }),
        ['A'] = new(0.66f, p =>
        {
            p.MoveTo(0f, 1f).LineTo(0.33f, 0f).LineTo(0.66f, 1f);
            // At y = 0.66 the legs stand near x = 0.11 and 0.55, so the bar stops just short of
            // both and the pen's thickness closes the gap.
            p.MoveTo(0.12f, 0.66f).LineTo(0.54f, 0.66f);
        }),
        ['K'] = new(0.60f, p =>
        {
            p.MoveTo(0f, 0f).LineTo(0f, 1f);
            p.MoveTo(0.58f, 0f).LineTo(0.02f, 0.60f);
            p.MoveTo(0.20f, 0.42f).LineTo(0.60f, 1f);
        }),
        ['Q'] = new(0.68f, p =>
        {
            p.Ellipse(0.34f, 0.5f, 0.34f, 0.5f);
            p.MoveTo(0.40f, 0.70f).LineTo(0.70f, 1.04f);
        }),
        ['J'] = new(0.50f, p => p.MoveTo(0.50f, 0f).LineTo(0.50f, 0.70f)
            .CubicTo(0.50f, 1.06f, 0.04f, 1.08f, 0f, 0.74f)),
        ['C'] = new(0.60f, p => p.Arc(0.36f, 0.5f, 0.36f, 0.5f, -42, -318)),
        ['O'] = new(0.66f, p => p.Ellipse(0.33f, 0.5f, 0.33f, 0.5f)),
        ['E'] = new(0.52f, p =>
        {
            p.MoveTo(0.52f, 0f).LineTo(0f, 0f).LineTo(0f, 1f).LineTo(0.52f, 1f);
            p.MoveTo(0f, 0.5f).LineTo(0.44f, 0.5f);
        }),
        ['R'] = new(0.58f, p =>
        {
            p.MoveTo(0f, 1f).LineTo(0f, 0f).LineTo(0.28f, 0f)
                .CubicTo(0.62f, 0f, 0.62f, 0.52f, 0.28f, 0.52f).LineTo(0f, 0.52f);
            p.MoveTo(0.26f, 0.52f).LineTo(0.58f, 1f);
        }),
    };

    /// <summary>Width of the text's centre lines, in units of its height.</summary>
    public static float Measure(string text, float spacing, float squeeze = 1f)
    {
        float w = 0;
        for (int i = 0; i < text.Length; i++)
        {
            // As in Draw, squeeze narrows the glyphs but not the gaps. The first glyph has no gap
            // before it: "10" with spacing 0.16 and no squeeze is 0.50 + 0.16 + 0.58 = 1.24, and
            // an empty text is 0.
            w += Set[text[i]].Width * squeeze + (i > 0 ? spacing : 0);
        }
        return w;
    }

    /// <summary>
    /// Draws <paramref name="text"/> with its centre-line box centred on (cx, top .. top + size);
    /// <paramref name="weight"/> is the pen width in units of the size.
    /// </summary>
    public static void DrawCentred(Surface canvas, string text, float cx, float top, float size, Paint paint,
        float weight = 0.15f, float spacing = 0.16f, float squeeze = 1f)
    {
        float width = Measure(text, spacing, squeeze) * size;
        Draw(canvas, text, cx - width / 2, top, size, paint, weight, spacing, squeeze);
    }

    public static void Draw(Surface canvas, string text, float left, float top, float size, Paint paint,
        float weight = 0.15f, float spacing = 0.16f, float squeeze = 1f)
    {
        canvas.Save();
        canvas.Translate(left, top);
        canvas.Scale(size);
        // Taken before the squeeze, so its transform holds the size but not the narrowing. Stroke
        // derives the pen width from this transform, which keeps the pen round and equally thick
        // for squeezed text.
        Shape path = canvas.Shape();
        float x = 0;
        foreach (char c in text)
        {
            Glyph g = Set[c];
            canvas.Save();
            canvas.Translate(x, 0);
            canvas.Scale(squeeze, 1);
            Shape one = canvas.Shape();
            g.Draw(one);
            canvas.Restore();
            foreach (Shape.Contour contour in one.Contours)
            {
                path.Append(contour);
            }
            x += g.Width * squeeze + spacing;
        }
        // One stroke for the whole text, so a translucent paint is laid down once where pieces
        // overlap.
        canvas.Stroke(path, weight, paint);
        canvas.Restore();
    }
}
