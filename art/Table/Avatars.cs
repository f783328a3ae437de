/*
 * Paints the portraits from a table of looks and hands them out as cached images. Get checks the
 * index and reads a lazy cache entry, whose first use runs Draw. Draw looks up the row and paints
 * back to front on a fresh surface: disc, back hair, shoulders, head, Features, front hair and
 * finally the ring. Names, the look table and the cache share one index, so a player's name, look
 * and picture must stay at the same position in each.
 */
using CardTable.Art.Raster;
using CardTable.Host;

namespace CardTable.Art;

/// <summary>
/// The computer players' portraits: <see cref="Size"/> square, a face on a coloured disc, the
/// outside transparent. Each picture's <see cref="PixelImage.Name"/> is its player's first name,
/// which saved matches store, so <see cref="Names"/> keeps its order and spelling forever.
/// </summary>
public static class Avatars
{
    /// <summary>
    /// The shapes below use fixed coordinates for a 128-pixel canvas centred on (64, 64), so
    /// changing this value alone resizes the canvas but not the drawing.
    /// </summary>
    public const int Size = 128;

    /// <summary>The players' first names, index i belonging to <see cref="Get"/>(i). Append only.</summary>
    public static IReadOnlyList<string> Names { get; } =
        ["Alma", "Bruno", "Clara", "Dario", "Edith", "Felix", "Greta", "Hugo", "Ines", "Jonas", "Kira", "Leon"];

    /// <summary>
    /// A style may paint in two passes, BackHair behind the body and FrontHair over the face.
    /// SidePart has no case of its own: it is what FrontHair draws by default, so a new value
    /// without a case would get that hair too.
    /// </summary>
    private enum Hair { Long, Short, Bob, Curly, Bun, Spiky, Braids, Bald, Ponytail, Beanie, Pixie, SidePart }

    /// <summary>
    /// Chooses the mouth as well as the beard: None falls to the default branch in Features, which
    /// draws the wider smile.
    /// </summary>
    private enum Beard { None, Full, Moustache, Grey }

    /// <summary>
    /// Four of the fields are plain colours, so swapping two arguments in a row of the table still
    /// compiles and only shows in the picture.
    /// </summary>
    private sealed record Look(Rgba Disc, Rgba Skin, Rgba HairColour, Hair Hair, Rgba Shirt, bool Glasses, Beard Beard, bool Earrings);

    /// <summary>
    /// Row i belongs to Names[i]. A row added here without a name makes Draw fail at its last step,
    /// where it reads the name. Must stay above Cache, because static initialisers run in textual
    /// order and Cache reads the length of this array.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new(Rgba.Hex("#5aa469"), Rgba.Hex("#f3cfae"), Rgba.Hex("#9b3f1c"), Hair.Long, Rgba.Hex("#f2e6c9"), false, Beard.None, true),
        new(Rgba.Hex("#4a7fc1"), Rgba.Hex("#d9a57c"), Rgba.Hex("#2b1d14"), Hair.Short, Rgba.Hex("#c0392b"), false, Beard.Full, false),
        new(Rgba.Hex("#e58fb0"), Rgba.Hex("#fbe0c8"), Rgba.Hex("#e8c25a"), Hair.Bob, Rgba.Hex("#2e6e8e"), true, Beard.None, false),
        new(Rgba.Hex("#ef9a3c"), Rgba.Hex("#b9784f"), Rgba.Hex("#1c1410"), Hair.Curly, Rgba.Hex("#3c6e47"), false, Beard.Moustache, false),
        new(Rgba.Hex("#8e6bbf"), Rgba.Hex("#f1d2b8"), Rgba.Hex("#c9c9cf"), Hair.Bun, Rgba.Hex("#7b2d42"), true, Beard.None, true),
        new(Rgba.Hex("#3aa6a0"), Rgba.Hex("#f6d6bd"), Rgba.Hex("#d9642a"), Hair.Spiky, Rgba.Hex("#f0c93a"), false, Beard.None, false),
        new(Rgba.Hex("#e8c547"), Rgba.Hex("#e9b98f"), Rgba.Hex("#6b3e1f"), Hair.Braids, Rgba.Hex("#4b5bb0"), false, Beard.None, false),
        new(Rgba.Hex("#c8553d"), Rgba.Hex("#e3b18c"), Rgba.Hex("#9a9aa2"), Hair.Bald, Rgba.Hex("#2d3e50"), false, Beard.Grey, false),
        new(Rgba.Hex("#4fb3d9"), Rgba.Hex("#8d5a3b"), Rgba.Hex("#17100c"), Hair.Ponytail, Rgba.Hex("#e85d75"), false, Beard.None, true),
        new(Rgba.Hex("#9c7a54"), Rgba.Hex("#f4d3b5"), Rgba.Hex("#4a3020"), Hair.Beanie, Rgba.Hex("#5f8f3e"), false, Beard.Full, false),
        new(Rgba.Hex("#b39ddb"), Rgba.Hex("#c68e66"), Rgba.Hex("#2a1a40"), Hair.Pixie, Rgba.Hex("#f5f5f5"), true, Beard.None, false),
        new(Rgba.Hex("#6fbf73"), Rgba.Hex("#f7dcc4"), Rgba.Hex("#d8b552"), Hair.SidePart, Rgba.Hex("#34495e"), true, Beard.None, false),
    ];

    /// <summary>
    /// One lazy entry per look, so a portrait is drawn on first request and the same image instance
    /// is returned afterwards. Lazy lets a single thread run the drawing while others wait, and it
    /// also keeps an exception thrown by Draw and rethrows it on later reads.
    /// </summary>
    private static readonly Lazy<PixelImage>[] Cache =
        Enumerable.Range(0, Looks.Length).Select(i => new Lazy<PixelImage>(() => Draw(i))).ToArray();

    public static int Count => Looks.Length;

    public static PixelImage Get(int index)
    {
        // Checked here so that a bad index, such as -1 or 12 with twelve looks, is reported under
        // the caller's parameter name instead of as a failed array access.
        if (index < 0 || index >= Looks.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "No avatar with that number.");
        }
        return Cache[index].Value;
    }

    /// <summary>
    /// Yields delegates, not pictures: enumerating draws nothing, and calling one goes through Get
    /// and so fills or reuses the cache.
    /// </summary>
    internal static IEnumerable<Func<PixelImage>> All() => Enumerable.Range(0, Looks.Length).Select(i => (Func<PixelImage>)(() => Get(i)));

    /// <summary>
    /// Later shapes cover earlier ones, so the order of the calls is what puts the hair behind the
    /// shoulders, the ears behind the face and the fringe over the brows.
    /// </summary>
    private static PixelImage Draw(int index)
    {
        Look l = Looks[index];
        var c = new Surface(Size, Size);
        Shape disc = c.Shape().Circle(64, 64, 62);
        // The gradient is centred at (54, 44), up and to the left of the disc's centre, which
        // makes the disc look lit from that side.
        c.Fill(disc, c.Radial(54, 44, 80, l.Disc.Shade(0.25f), l.Disc.Shade(-0.15f)));
        // Keeps hair and shoulders inside the disc; the shoulders run down to y = 130, past the
        // canvas. The clip ends with this block, before the ring is drawn.
        using (c.ClipTo(c.Shape().Circle(64, 64, 61)))
        {
            BackHair(c, l);
            // Shoulders and neck.
            Shape shoulders = c.Shape().MoveTo(14, 130).CubicTo(16, 104, 36, 96, 64, 96).CubicTo(92, 96, 112, 104, 114, 130).Close();
            c.Fill(shoulders, l.Shirt);
            // The collar's curve sinks to y = 104 in the middle. The neck painted next ends at
            // 102, so a sliver of the collar stays visible under it.
            c.Stroke(c.Shape().MoveTo(50, 98).QuadTo(64, 110, 78, 98), 2, l.Shirt.Shade(-0.3f));
            c.Fill(c.Shape().RoundRect(55, 80, 18, 22, 6), l.Skin.Shade(-0.12f));
            // Ears, then the face over them.
            c.Fill(c.Shape().Ellipse(41, 62, 6, 9), l.Skin.Shade(-0.05f));
            c.Fill(c.Shape().Ellipse(87, 62, 6, 9), l.Skin.Shade(-0.05f));
            if (l.Earrings)
            {
                // Centred at y = 73 because the ears end at 62 + 9 = 71, so the rings hang from
                // the lobes.
                c.Fill(c.Shape().Circle(41, 73, 2.6f), Rgba.Hex("#e2a927"));
                c.Fill(c.Shape().Circle(87, 73, 2.6f), Rgba.Hex("#e2a927"));
            }
            // Spans x 42 to 86 and reaches down to y = 90, covering the inner part of both ears
            // and the top of the neck.
            Shape face = c.Shape().MoveTo(42, 52).CubicTo(42, 30, 86, 30, 86, 52).CubicTo(86, 78, 76, 90, 64, 90)
                .CubicTo(52, 90, 42, 78, 42, 52).Close();
            c.Fill(face, l.Skin);
            Features(c, l);
            FrontHair(c, l);
        }
        // Drawn after the clip is released. At radius 62 and width 3 the ring covers 60.5 to 63.5,
        // which hides the clip's edge at 61 and still fits the 64-pixel half canvas.
        c.Stroke(c.Shape().Circle(64, 64, 62), 3, l.Disc.Shade(-0.4f));
        return c.ToImage(Names[index]);
    }

    /// <summary>
    /// Paints eyes, brows, nose, cheeks, then beard and mouth, then glasses. The glasses come last
    /// so that their frames and faint lenses lie over the eyes; FrontHair can still cover parts of
    /// all this.
    /// </summary>
    private static void Features(Surface c, Look l)
    {
        Rgba ink = Rgba.Hex("#2a2420");
        Rgba brow = l.HairColour.Shade(-0.2f);
        c.Fill(c.Shape().Ellipse(55, 60, 3.2f, 3.8f), ink);
        c.Fill(c.Shape().Ellipse(73, 60, 3.2f, 3.8f), ink);
        // Both highlights sit one pixel right of and above their eye's centre. They are shifted
        // the same way, not mirrored, as under a single light.
        c.Fill(c.Shape().Circle(56, 59, 1.1f), Rgba.White);
        c.Fill(c.Shape().Circle(74, 59, 1.1f), Rgba.White);
        c.Stroke(c.Shape().MoveTo(49, 52).QuadTo(55, 49, 60, 51), 2.2f, brow);
        c.Stroke(c.Shape().MoveTo(68, 51).QuadTo(73, 49, 79, 52), 2.2f, brow);
        c.Stroke(c.Shape().MoveTo(64, 62).QuadTo(61, 70, 65, 71), 1.8f, l.Skin.Shade(-0.35f));
        c.Fill(c.Shape().Circle(50, 70, 4), Rgba.Hex("#f08a80").WithAlpha(0.35f));
        c.Fill(c.Shape().Circle(78, 70, 4), Rgba.Hex("#f08a80").WithAlpha(0.35f));
        switch (l.Beard)
        {
            case Beard.Full:
            case Beard.Grey:
                // A grey beard has its own fixed colour, so it can differ from the hair colour
                // that tints the brows.
                Rgba b = l.Beard == Beard.Grey ? Rgba.Hex("#d7d7dc") : l.HairColour;
                // The outer edge dips to y = 95, five below the chin, and the inner edge stays at
                // about 76. The mouth at 81 therefore falls on the beard and has to be drawn after
                // it.
                c.Fill(c.Shape().MoveTo(42, 58).CubicTo(42, 80, 50, 95, 64, 95).CubicTo(78, 95, 86, 80, 86, 58)
                    .CubicTo(82, 72, 76, 76, 64, 76).CubicTo(52, 76, 46, 72, 42, 58).Close(), b);
                c.Fill(c.Shape().MoveTo(54, 76).QuadTo(64, 70, 74, 76).QuadTo(64, 74, 54, 76).Close(), b.Shade(-0.15f));
                c.Stroke(c.Shape().MoveTo(58, 81).QuadTo(64, 84, 70, 81), 2, Rgba.Hex("#8e3b3b"));
                break;
            case Beard.Moustache:
                c.Fill(c.Shape().MoveTo(52, 77).QuadTo(58, 71, 64, 74).QuadTo(70, 71, 76, 77).QuadTo(64, 75, 52, 77).Close(), l.HairColour);
                c.Stroke(c.Shape().MoveTo(58, 81).QuadTo(64, 84, 70, 81), 2, Rgba.Hex("#8e3b3b"));
                break;
            default:
                c.Stroke(c.Shape().MoveTo(56, 77).QuadTo(64, 83, 72, 77), 2.2f, Rgba.Hex("#a8434a"));
                break;
        }
        if (l.Glasses)
        {
            Rgba frame = Rgba.Hex("#3a3a44");
            c.Stroke(c.Shape().Circle(55, 60, 8), 2, frame);
            c.Stroke(c.Shape().Circle(73, 60, 8), 2, frame);
            // The lenses have radius 8 around x = 55 and x = 73, so their inner edges are at 63
            // and 65, and the bridge spans just that gap.
            c.Stroke(c.Shape().MoveTo(63, 59).QuadTo(64, 57, 65, 59), 2, frame);
            c.Fill(c.Shape().Circle(55, 60, 7), Rgba.White.WithAlpha(0.15f));
            c.Fill(c.Shape().Circle(73, 60, 7), Rgba.White.WithAlpha(0.15f));
        }
    }

    /// <summary>Hair that falls behind the head and shoulders, drawn first.</summary>
    private static void BackHair(Surface c, Look l)
    {
        Rgba h = l.HairColour;
        switch (l.Hair)
        {
            case Hair.Long:
                // The crown peaks at y = 30 while the front piece peaks at 33.5, so a rim of back
                // hair shows above it.
                c.Fill(c.Shape().MoveTo(34, 54).CubicTo(30, 22, 98, 22, 94, 54).CubicTo(96, 80, 102, 98, 96, 112)
                    .LineTo(32, 112).CubicTo(26, 98, 32, 80, 34, 54).Close(), h);
                break;
            case Hair.Bob:
                c.Fill(c.Shape().MoveTo(34, 56).CubicTo(30, 20, 98, 20, 94, 56).LineTo(96, 86).QuadTo(88, 90, 82, 86)
                    .LineTo(46, 86).QuadTo(40, 90, 32, 86).Close(), h);
                break;
            case Hair.Bun:
                // Reaches down to y = 35, just past the front hair's top at 34.5, so bun and hair
                // join without a gap.
                c.Fill(c.Shape().Circle(64, 22, 13), h);
                break;
            case Hair.Braids:
                foreach (float x in (ReadOnlySpan<float>)[38f, 90f])
                {
                    for (int i = 0; i < 4; i++)
                    {
                        // The beads are 14 high but only 11 apart, so each overlaps the next by 3
                        // and the braid has no holes.
                        c.Fill(c.Shape().Ellipse(x, 70 + i * 11, 6.5f, 7), h);
                    }
                    c.Fill(c.Shape().Circle(x, 114, 4), Rgba.Hex("#e85d75"));
                }
                break;
            case Hair.Ponytail:
                c.Fill(c.Shape().MoveTo(80, 34).CubicTo(108, 30, 112, 64, 100, 92).CubicTo(104, 64, 96, 46, 80, 44).Close(), h);
                break;
        }
    }

    /// <summary>
    /// Runs after Features, so the hairline lies over the forehead, and over brows or glasses where
    /// they meet.
    /// </summary>
    private static void FrontHair(Surface c, Look l)
    {
        Rgba h = l.HairColour;
        switch (l.Hair)
        {
            case Hair.Long:
            case Hair.Bob:
                c.Fill(c.Shape().MoveTo(40, 56).CubicTo(38, 26, 90, 26, 88, 56).QuadTo(80, 40, 64, 42)
                    .QuadTo(50, 42, 40, 56).Close(), h);
                break;
            case Hair.Short:
                c.Fill(c.Shape().MoveTo(40, 54).CubicTo(36, 24, 92, 24, 88, 54).QuadTo(84, 42, 74, 40)
                    .QuadTo(60, 44, 44, 42).QuadTo(41, 46, 40, 54).Close(), h);
                break;
            case Hair.Curly:
                for (int i = 0; i < 9; i++)
                {
                    // Nine curls run along the upper half of an ellipse, from 180 to 360 degrees;
                    // y grows downwards, so these angles point up. i = 0 gives (40, 48), i = 4
                    // gives (64, 30) and i = 8 gives (88, 48).
                    float a = (180 + i * 22.5f) * MathF.PI / 180;
                    c.Fill(c.Shape().Circle(64 + 24 * MathF.Cos(a), 48 + 18 * MathF.Sin(a), 9), h);
                }
                break;
            case Hair.Bun:
                c.Fill(c.Shape().MoveTo(40, 54).CubicTo(38, 28, 90, 28, 88, 54).QuadTo(78, 38, 64, 38)
                    .QuadTo(50, 38, 40, 54).Close(), h);
                break;
            case Hair.Spiky:
                // The arguments are x, y pairs: five spikes from left to right, the tallest at
                // (64, 16), then the hairline back from right to left.
                c.Fill(c.Shape().Polygon(40, 52, 38, 30, 48, 36, 50, 20, 58, 32, 64, 16, 70, 32, 78, 20, 80, 36, 90, 30, 88, 52,
                    80, 42, 64, 44, 48, 42), h);
                break;
            case Hair.Braids:
                c.Fill(c.Shape().MoveTo(40, 56).CubicTo(38, 26, 90, 26, 88, 56).QuadTo(76, 38, 64, 44)
                    .QuadTo(52, 38, 40, 56).Close(), h);
                break;
            case Hair.Bald:
                c.Fill(c.Shape().Ellipse(41, 50, 4, 10), h);
                c.Fill(c.Shape().Ellipse(87, 50, 4, 10), h);
                c.Fill(c.Shape().Ellipse(56, 38, 8, 3), Rgba.White.WithAlpha(0.35f));
                break;
            case Hair.Ponytail:
                c.Fill(c.Shape().MoveTo(40, 54).CubicTo(38, 26, 90, 26, 88, 54).QuadTo(74, 36, 52, 42)
                    .QuadTo(44, 46, 40, 54).Close(), h);
                c.Fill(c.Shape().RoundRect(40, 38, 48, 5, 2.5f), Rgba.Hex("#f0c93a"));
                break;
            case Hair.Beanie:
                // The hat stands in for hair, so the look's hair colour is not used here. Brim and
                // bobble follow the hat because they overlap its lower edge and its top.
                Shape hat = c.Shape().MoveTo(38, 50).CubicTo(36, 16, 92, 16, 90, 50).Close();
                c.Fill(hat, Rgba.Hex("#d8563c"));
                c.Fill(c.Shape().RoundRect(36, 42, 56, 11, 5), Rgba.Hex("#b8412b"));
                c.Fill(c.Shape().Circle(64, 18, 7), Rgba.Hex("#f2e6c9"));
                break;
            case Hair.Pixie:
                c.Fill(c.Shape().MoveTo(40, 56).CubicTo(34, 24, 94, 22, 88, 52).QuadTo(70, 46, 58, 36)
                    .QuadTo(54, 48, 40, 56).Close(), h);
                break;
            default:
                c.Fill(c.Shape().MoveTo(40, 54).CubicTo(36, 22, 92, 24, 88, 54).QuadTo(86, 44, 78, 40)
                    .QuadTo(60, 40, 52, 34).QuadTo(44, 42, 40, 54).Close(), h);
                break;
        }
    }
}
