/*
 * Gives the colour for a position in device pixels; Surface builds gradients through its
 * transform, and its Composite reads Solid when IsSolid holds and otherwise calls At for each
 * pixel it paints.
 */
namespace CardTable.Art.Raster;

/// <summary>A solid colour or a two-stop gradient whose geometry is already in device pixels.</summary>
internal readonly struct Paint
{
    private enum Kind { Solid, Linear, Radial }

    private readonly Kind kind;
    private readonly Rgba c0, c1;
    private readonly Vec p0;
    private readonly Vec axis;
    private readonly float inverseLengthSquared;
    private readonly float radius;

    private Paint(Kind kind, Rgba c0, Rgba c1, Vec p0, Vec axis, float radius)
    {
        this.kind = kind;
        this.c0 = c0;
        this.c1 = c1;
        this.p0 = p0;
        this.axis = axis;
        float l2 = axis.X * axis.X + axis.Y * axis.Y;
        // Equal end points give 0, so t stays 0 and the gradient shows c0 everywhere.
        inverseLengthSquared = l2 > 0 ? 1 / l2 : 0;
        this.radius = radius;
    }

    public bool IsSolid => kind == Kind.Solid;

    public Rgba Solid => c0;

    public static implicit operator Paint(Rgba color) => new(Kind.Solid, color, color, default, default, 0);

    public static Paint Linear(Vec from, Vec to, Rgba c0, Rgba c1) => new(Kind.Linear, c0, c1, from, to - from, 0);

    /// <summary>
    /// The floor on the radius keeps At from dividing by zero.
    /// </summary>
    public static Paint Radial(Vec centre, float radius, Rgba inner, Rgba outer) =>
        new(Kind.Radial, inner, outer, centre, default, MathF.Max(radius, 1e-3f));

    public Rgba At(float x, float y)
    {
        // Linear projects the point onto the axis: with p0 at the origin and axis (10, 0), x = 2.5
        // gives 25 / 100 = 0.25.
        float t = kind switch
        {
            Kind.Linear => ((x - p0.X) * axis.X + (y - p0.Y) * axis.Y) * inverseLengthSquared,
            Kind.Radial => new Vec(x - p0.X, y - p0.Y).Length / radius,
            _ => 0,
        };
        return Rgba.Lerp(c0, c1, Math.Clamp(t, 0, 1));
    }
}
