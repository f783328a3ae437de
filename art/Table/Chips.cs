using CardTable.Art.Raster;
using CardTable.Host;

namespace CardTable.Art;

/// <summary>
/// Chip stacks for one, two and many units: <see cref="Size"/> square pictures whose chips sit on
/// a common bottom line, so swapping the picture as an amount grows does not make it jump.
/// </summary>
public static class Chips
{
    public const int Size = 96;

    private static readonly Lazy<PixelImage> OneCache = new(() => Draw(1));
    private static readonly Lazy<PixelImage> TwoCache = new(() => Draw(2));
    private static readonly Lazy<PixelImage> ManyCache = new(() => Draw(3));

    /// <summary>One chip for 1 unit, two for 2, a heap for 3 units and more.</summary>
    public static PixelImage Get(int units) => units switch
    {
        < 1 => throw new ArgumentOutOfRangeException(nameof(units), units, "A chip picture shows at least one unit."),
        1 => OneCache.Value,
        2 => TwoCache.Value,
        _ => ManyCache.Value,
    };

    internal static IEnumerable<Func<PixelImage>> All() => [() => Get(1), () => Get(2), () => Get(3)];

    private static readonly Rgba[] Colours =
        [Rgba.Hex("#c62832"), Rgba.Hex("#1f5fb4"), Rgba.Hex("#2b8a4b"), Rgba.Hex("#24242a")];

    private static PixelImage Draw(int kind)
    {
        var c = new Surface(Size, Size);
        switch (kind)
        {
            case 1:
                Chip(c, 48, 70, Colours[0]);
                break;
            case 2:
                Chip(c, 48, 76, Colours[0]);
                Chip(c, 48, 67, Colours[1]);
                break;
            default:
                for (int i = 0; i < 4; i++)
                {
                    Chip(c, 34, 80 - i * 9, Colours[i % 4]);
                }
                for (int i = 0; i < 6; i++)
                {
                    Chip(c, 62, 80 - i * 9, Colours[(i + 2) % 4]);
                }
                break;
        }
        return c.ToImage("chips_" + (kind == 3 ? "many" : kind.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>One chip seen slightly from above; (cx, cy) is the centre of its top face.</summary>
    private static void Chip(Surface c, float cx, float cy, Rgba colour)
    {
        const float rx = 26, ry = 11, thick = 8;
        Rgba edge = colour.Shade(-0.3f);
        Shape side = c.Shape().Arc(cx, cy, rx, ry, 180, 0).Arc(cx, cy + thick, rx, ry, 0, 180).Close();
        c.Fill(side, edge);
        // White inlays on the rim, as on casino chips; only the front half shows.
        for (int i = 0; i < 5; i++)
        {
            float a0 = (18 + i * 36) * MathF.PI / 180, a1 = a0 + 12 * MathF.PI / 180;
            float x0 = cx + rx * MathF.Cos(a0), x1 = cx + rx * MathF.Cos(a1);
            float y0 = cy + ry * MathF.Sin(a0), y1 = cy + ry * MathF.Sin(a1);
            c.Fill(c.Shape().Polygon(x0, y0, x1, y1, x1, y1 + thick, x0, y0 + thick), Rgba.White.WithAlpha(0.9f));
        }
        Shape top = c.Shape().Ellipse(cx, cy, rx, ry);
        c.Fill(top, c.Linear(cx, cy - ry, cx, cy + ry, colour.Shade(0.15f), colour));
        Shape rim = c.Shape();
        for (int i = 0; i < 8; i++)
        {
            float a0 = (i * 45 + 8) * MathF.PI / 180, a1 = a0 + 20 * MathF.PI / 180;
            rim.MoveTo(cx + rx * 0.86f * MathF.Cos(a0), cy + ry * 0.86f * MathF.Sin(a0));
            rim.LineTo(cx + rx * 0.86f * MathF.Cos(a1), cy + ry * 0.86f * MathF.Sin(a1));
        }
        c.Stroke(rim, 2.4f, Rgba.White.WithAlpha(0.95f));
        c.Stroke(c.Shape().Ellipse(cx, cy, rx * 0.58f, ry * 0.58f), 1.4f, Rgba.White.WithAlpha(0.7f));
        c.Stroke(c.Shape().Arc(cx, cy, rx, ry, 180, 0).Arc(cx, cy + thick, rx, ry, 0, 180).Close(), 1.2f, edge.Shade(-0.4f));
    }
}
