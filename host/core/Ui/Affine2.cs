using System.Numerics;

namespace CardTable.Host;

/// <summary>A scale per axis followed by a shift: how a user-interface element's space maps to the screen.</summary>
internal readonly record struct Affine2(float Sx, float Sy, float Tx, float Ty)
{
    public static readonly Affine2 Identity = new(1, 1, 0, 0);

    public static Affine2 Scale(float s) => new(s, s, 0, 0);

    /// <summary>Scales by (sx, sy) about the point c.</summary>
    public static Affine2 ScaleAbout(Vector2 c, float sx, float sy) => new(sx, sy, c.X * (1 - sx), c.Y * (1 - sy));

    public Vector2 Apply(Vector2 p) => new(Sx * p.X + Tx, Sy * p.Y + Ty);

    public Rect Apply(Rect r)
    {
        Vector2 a = Apply(r.Min);
        Vector2 b = Apply(r.Max);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>This map applied after <paramref name="inner"/>.</summary>
    public Affine2 After(Affine2 inner) => new(Sx * inner.Sx, Sy * inner.Sy, Sx * inner.Tx + Tx, Sy * inner.Ty + Ty);
}
