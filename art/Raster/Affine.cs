namespace CardTable.Art.Raster;

internal readonly record struct Vec(float X, float Y)
{
    public static Vec operator +(Vec a, Vec b) => new(a.X + b.X, a.Y + b.Y);
    public static Vec operator -(Vec a, Vec b) => new(a.X - b.X, a.Y - b.Y);
    public static Vec operator *(Vec a, float s) => new(a.X * s, a.Y * s);
    public float Length => MathF.Sqrt(X * X + Y * Y);
}

/// <summary>x' = A x + C y + E, y' = B x + D y + F; y grows downwards as in the pixel buffer.</summary>
internal readonly record struct Affine(float A, float B, float C, float D, float E, float F)
{
    public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0);

    public static Affine Translation(float x, float y) => new(1, 0, 0, 1, x, y);

    public static Affine Scaling(float sx, float sy) => new(sx, 0, 0, sy, 0, 0);

    /// <summary>Rotation by degrees, clockwise on screen.</summary>
    public static Affine Rotation(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Affine(c, s, -s, c, 0, 0);
    }

    /// <summary>First applies <paramref name="inner"/>, then this.</summary>
    public Affine Then(Affine inner) => new(
        A * inner.A + C * inner.B,
        B * inner.A + D * inner.B,
        A * inner.C + C * inner.D,
        B * inner.C + D * inner.D,
        A * inner.E + C * inner.F + E,
        B * inner.E + D * inner.F + F);

    public Vec Apply(Vec p) => new(A * p.X + C * p.Y + E, B * p.X + D * p.Y + F);

    public Vec Apply(float x, float y) => new(A * x + C * y + E, B * x + D * y + F);

    /// <summary>The mean linear scale; strokes and flattening use it, transforms being similarities in practice.</summary>
    public float Scale => MathF.Sqrt(MathF.Abs(A * D - B * C));
}
