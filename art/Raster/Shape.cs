namespace CardTable.Art.Raster;

/// <summary>
/// Outlines flattened into device-space polylines as they are added, so curves are cut into
/// pieces a few pixels long whatever the transform; the canvas fills or strokes them.
/// </summary>
internal sealed class Shape(Affine transform)
{
    /// <summary>Device pixels per flattened piece: small enough that curves look round at card size.</summary>
    private const float PieceLength = 2.5f;

    private readonly List<Contour> contours = [];
    private Contour? current;
    private Vec cursor;

    internal sealed class Contour
    {
        public readonly List<Vec> Points = [];
        public bool Closed;
        public bool Hole;
    }

    internal IReadOnlyList<Contour> Contours => contours;

    public Affine Transform => transform;

    public Shape MoveTo(float x, float y)
    {
        current = new Contour();
        contours.Add(current);
        cursor = new Vec(x, y);
        current.Points.Add(transform.Apply(cursor));
        return this;
    }

    public Shape LineTo(float x, float y)
    {
        if (current == null)
        {
            return MoveTo(x, y);
        }
        cursor = new Vec(x, y);
        current.Points.Add(transform.Apply(cursor));
        return this;
    }

    public Shape QuadTo(float cx, float cy, float x, float y)
    {
        Vec p0 = cursor, c = new(cx, cy), p1 = new(x, y);
        int n = Pieces((c - p0).Length + (p1 - c).Length);
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n, u = 1 - t;
            Vec p = p0 * (u * u) + c * (2 * u * t) + p1 * (t * t);
            LineTo(p.X, p.Y);
        }
        return this;
    }

    public Shape CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        Vec p0 = cursor, c1 = new(c1x, c1y), c2 = new(c2x, c2y), p1 = new(x, y);
        int n = Pieces((c1 - p0).Length + (c2 - c1).Length + (p1 - c2).Length);
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n, u = 1 - t;
            Vec p = p0 * (u * u * u) + c1 * (3 * u * u * t) + c2 * (3 * u * t * t) + p1 * (t * t * t);
            LineTo(p.X, p.Y);
        }
        return this;
    }

    /// <summary>
    /// An elliptic arc from <paramref name="startDeg"/> to <paramref name="endDeg"/> (0 points
    /// right, 90 down); joins the open contour with a line, or starts one.
    /// </summary>
    public Shape Arc(float cx, float cy, float rx, float ry, float startDeg, float endDeg)
    {
        float a0 = startDeg * MathF.PI / 180f, a1 = endDeg * MathF.PI / 180f;
        int n = Math.Max(2, Pieces(MathF.Abs(a1 - a0) * MathF.Max(rx, ry)));
        for (int i = 0; i <= n; i++)
        {
            float a = a0 + (a1 - a0) * i / n;
            float x = cx + rx * MathF.Cos(a), y = cy + ry * MathF.Sin(a);
            if (i == 0 && current == null)
            {
                MoveTo(x, y);
            }
            else
            {
                LineTo(x, y);
            }
        }
        return this;
    }

    /// <summary>Adds an outline already flattened by another path (glyph by glyph, one stroke).</summary>
    internal void Append(Contour contour)
    {
        contours.Add(contour);
        current = null;
    }

    public Shape Close()
    {
        if (current != null)
        {
            current.Closed = true;
        }
        current = null;
        return this;
    }

    /// <summary>Marks the last contour as a hole, cut out of the shapes around it.</summary>
    public Shape AsHole()
    {
        contours[^1].Hole = true;
        return this;
    }

    public Shape Ellipse(float cx, float cy, float rx, float ry)
    {
        current = null;
        Arc(cx, cy, rx, ry, 0, 360);
        return Close();
    }

    public Shape Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public Shape Rect(float x, float y, float w, float h)
    {
        MoveTo(x, y).LineTo(x + w, y).LineTo(x + w, y + h).LineTo(x, y + h);
        return Close();
    }

    public Shape RoundRect(float x, float y, float w, float h, float r)
    {
        r = MathF.Min(r, MathF.Min(w, h) / 2);
        current = null;
        Arc(x + w - r, y + r, r, r, -90, 0);
        Arc(x + w - r, y + h - r, r, r, 0, 90);
        Arc(x + r, y + h - r, r, r, 90, 180);
        Arc(x + r, y + r, r, r, 180, 270);
        return Close();
    }

    public Shape Polygon(params ReadOnlySpan<float> xy)
    {
        MoveTo(xy[0], xy[1]);
        for (int i = 2; i + 1 < xy.Length; i += 2)
        {
            LineTo(xy[i], xy[i + 1]);
        }
        return Close();
    }

    /// <summary>A star of <paramref name="points"/> spikes, the first pointing up.</summary>
    public Shape Star(float cx, float cy, float outer, float inner, int points)
    {
        current = null;
        for (int i = 0; i < points * 2; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            LineTo(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Close();
    }

    private int Pieces(float userLength) =>
        Math.Clamp((int)MathF.Ceiling(userLength * transform.Scale / PieceLength), 1, 256);
}
