/*
 * Turns outlines into per-pixel coverage from 0 to 1 for a rectangle of the surface, in a mask the
 * caller supplies. Fill sends each contour edge through ClippedLine, which cuts it at the left and
 * right borders, to Line, which records signed area changes; summing along a row then gives the
 * mask. Stroke needs no such buffer: Segment measures the distance from pixel centres to each
 * piece and keeps the highest value. Points arrive in device pixels, and ox, oy shift them into
 * the rectangle.
 */
namespace CardTable.Art.Raster;

/// <summary>
/// Exact-area anti-aliasing: every outline edge adds its signed area to an accumulation row, and
/// a running sum along each row gives each pixel's covered fraction. Overlapping outlines of one
/// orientation add up and clamp, so a shape built of several pieces fills as their union; holes
/// run the other way and subtract.
/// </summary>
internal static class Coverage
{
    /// <summary>
    /// One buffer per thread, so parallel fills do not mix. It is reused with old values still in
    /// it, hence the clear in Fill.
    /// </summary>
    [ThreadStatic]
    private static float[]? accumulation;

    /// <summary>Writes coverage of the outlines into <paramref name="mask"/> (rw × rh, origin ox, oy).</summary>
    public static void Fill(Shape path, int ox, int oy, int rw, int rh, float[] mask)
    {
        // Two spare columns: an edge pressed onto the right border has x = rw, and Line then
        // writes columns rw and rw + 1, which must not spill into the next row.
        int stride = rw + 2;
        int size = stride * (rh + 1);
        if (accumulation == null || accumulation.Length < size)
        {
            accumulation = new float[Math.Max(size, 1 << 16)];
        }
        float[] acc = accumulation;
        Array.Clear(acc, 0, size);
        foreach (Shape.Contour contour in path.Contours)
        {
            List<Vec> pts = contour.Points;
            if (pts.Count < 3)
            {
                continue;
            }
            // Orientation decides whether a contour adds or subtracts; fix it from the flag alone.
            bool flip = SignedArea(pts) < 0 != contour.Hole;
            for (int i = 0; i < pts.Count; i++)
            {
                // The modulo joins the last point to the first, so an open contour fills as if
                // closed.
                Vec a = pts[i], b = pts[(i + 1) % pts.Count];
                if (flip)
                {
                    (a, b) = (b, a);
                }
                ClippedLine(acc, stride, rw, rh, new Vec(a.X - ox, a.Y - oy), new Vec(b.X - ox, b.Y - oy));
            }
        }
        for (int y = 0; y < rh; y++)
        {
            float sum = 0;
            int row = y * stride, outRow = y * rw;
            for (int x = 0; x < rw; x++)
            {
                sum += acc[row + x];
                // Two overlapping pieces sum to 2 and are cut to 1; an outline and its hole sum to
                // 1 - 1 = 0.
                mask[outRow + x] = MathF.Min(1f, MathF.Abs(sum));
            }
        }
    }

    /// <summary>
    /// Round-capped, round-joined strokes as a distance field: each piece only touches the pixels
    /// near it, and taking the highest coverage of the pieces gives their exact union.
    /// </summary>
    public static void Stroke(Shape path, float halfWidth, int ox, int oy, int rw, int rh, float[] mask)
    {
        Array.Clear(mask, 0, rw * rh);
        foreach (Shape.Contour contour in path.Contours)
        {
            List<Vec> pts = contour.Points;
            int n = contour.Closed ? pts.Count : pts.Count - 1;
            // A lone point of an open contour leaves n at 0; a piece from the point to itself
            // gives a round dot.
            if (pts.Count == 1)
            {
                Segment(mask, rw, rh, ox, oy, pts[0], pts[0], halfWidth);
            }
            for (int i = 0; i < n; i++)
            {
                Segment(mask, rw, rh, ox, oy, pts[i], pts[(i + 1) % pts.Count], halfWidth);
            }
        }
    }

    private static void Segment(float[] mask, int rw, int rh, int ox, int oy, Vec a, Vec b, float hw)
    {
        float reach = hw + 1;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, b.X) - reach) - ox);
        int x1 = Math.Min(rw, (int)MathF.Ceiling(MathF.Max(a.X, b.X) + reach) - ox);
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, b.Y) - reach) - oy);
        int y1 = Math.Min(rh, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + reach) - oy);
        float dx = b.X - a.X, dy = b.Y - a.Y;
        float l2 = dx * dx + dy * dy;
        // A piece of almost no length gets inv = 0, which pins t to 0 and measures the distance to
        // a alone.
        float inv = l2 > 1e-9f ? 1 / l2 : 0;
        for (int y = y0; y < y1; y++)
        {
            float py = y + oy + 0.5f - a.Y;
            int row = y * rw;
            for (int x = x0; x < x1; x++)
            {
                float px = x + ox + 0.5f - a.X;
                float t = Math.Clamp((px * dx + py * dy) * inv, 0, 1);
                float ex = px - t * dx, ey = py - t * dy;
                // The edge is a ramp one pixel wide: with hw = 2, a centre 1.5 away gets 1, at 2
                // it gets 0.5 and at 2.5 it gets 0.
                float c = hw + 0.5f - MathF.Sqrt(ex * ex + ey * ey);
                if (c > mask[row + x])
                {
                    mask[row + x] = MathF.Min(c, 1f);
                }
            }
        }
    }

    /// <summary>
    /// Twice the shoelace area, of which Fill uses only the sign: positive is clockwise on screen,
    /// as y grows down. The points (0,0), (1,0), (1,1) give 1.
    /// </summary>
    private static float SignedArea(List<Vec> pts)
    {
        float area = 0;
        for (int i = 0; i < pts.Count; i++)
        {
            Vec a = pts[i], b = pts[(i + 1) % pts.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area;
    }

    /// <summary>
    /// Cuts the edge where it leaves the region sideways; the outside parts are pressed flat
    /// onto the border, which leaves the running sums inside unchanged.
    /// </summary>
    private static void ClippedLine(float[] acc, int stride, int rw, int rh, Vec p0, Vec p1)
    {
        // At most four cuts: both ends and one crossing per border. With rw = 10, an edge from x =
        // -5 to 15 is cut at 0, 0.25, 0.75 and 1.
        Span<float> cuts = stackalloc float[4];
        int n = 0;
        cuts[n++] = 0;
        float dx = p1.X - p0.X;
        if (dx != 0)
        {
            foreach (float edge in (ReadOnlySpan<float>)[0f, rw])
            {
                float t = (edge - p0.X) / dx;
                if (t > 0 && t < 1)
                {
                    cuts[n++] = t;
                }
            }
        }
        cuts[n++] = 1;
        cuts[..n].Sort();
        for (int i = 0; i + 1 < n; i++)
        {
            Vec a = Lerp(p0, p1, cuts[i]), b = Lerp(p0, p1, cuts[i + 1]);
            Line(acc, stride, rh,
                new Vec(Math.Clamp(a.X, 0, rw), a.Y),
                new Vec(Math.Clamp(b.X, 0, rw), b.Y));
        }
    }

    private static Vec Lerp(Vec a, Vec b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    private static void Line(float[] acc, int stride, int rh, Vec p0, Vec p1)
    {
        // A level edge spans no height and so adds no area, and its slope would divide by about
        // zero.
        if (MathF.Abs(p0.Y - p1.Y) <= 1e-6f)
        {
            return;
        }
        float dir = 1;
        if (p0.Y > p1.Y)
        {
            (p0, p1) = (p1, p0);
            dir = -1;
        }
        float dxdy = (p1.X - p0.X) / (p1.Y - p0.Y);
        float x = p0.X;
        if (p0.Y < 0)
        {
            x -= p0.Y * dxdy;
        }
        int yStart = Math.Max(0, (int)MathF.Floor(p0.Y));
        int yEnd = Math.Min(rh, (int)MathF.Ceiling(p1.Y));
        for (int y = yStart; y < yEnd; y++)
        {
            int line = y * stride;
            float dy = MathF.Min(y + 1, p1.Y) - MathF.Max(y, p0.Y);
            float xNext = x + dxdy * dy;
            float d = dy * dir;
            float xa = MathF.Min(x, xNext), xb = MathF.Max(x, xNext);
            float xaFloor = MathF.Floor(xa);
            int xai = (int)xaFloor;
            float xbCeil = MathF.Ceiling(xb);
            int xbi = (int)xbCeil;
            // The edge stays within one pixel column here. From x = 2.25 to 2.75 over a full row,
            // xmf is 0.5, so columns 2 and 3 get 0.5 each: the running sum is 0.5 in pixel 2 and 1
            // after it.
            if (xbi <= xai + 1)
            {
                float xmf = 0.5f * (x + xNext) - xaFloor;
                acc[line + xai] += d - d * xmf;
                acc[line + xai + 1] += d * xmf;
            }
            else
            {
                // The edge crosses several columns, and their shares add up to d. From x = 0.5 to
                // 2.5 over a full row, s = 0.5 and a0 = am = 0.0625, so columns 0 to 3 get 0.0625,
                // 0.4375, 0.4375 and 0.0625.
                float s = 1 / (xb - xa);
                float xaf = xa - xaFloor;
                float a0 = 0.5f * s * (1 - xaf) * (1 - xaf);
                float xbf = xb - xbCeil + 1;
                float am = 0.5f * s * xbf * xbf;
                acc[line + xai] += d * a0;
                if (xbi == xai + 2)
                {
                    acc[line + xai + 1] += d * (1 - a0 - am);
                }
                else
                {
                    float a1 = s * (1.5f - xaf);
                    acc[line + xai + 1] += d * (a1 - a0);
                    for (int xi = xai + 2; xi < xbi - 1; xi++)
                    {
                        acc[line + xi] += d * s;
                    }
                    float a2 = a1 + (xbi - xai - 3) * s;
                    acc[line + xbi - 1] += d * (1 - a2 - am);
                }
                acc[line + xbi] += d * am;
            }
            x = xNext;
        }
    }
}
