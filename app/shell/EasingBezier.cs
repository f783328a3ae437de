using System.Numerics;

/// <summary>
/// A cubic Bézier easing curve from (0, 0) to (1, 1) through two inner control points. Only the
/// y values shape the result: the input is taken as the curve parameter itself, which keeps the
/// evaluation a single polynomial and lets a curve overshoot 1 before it settles.
/// </summary>
public sealed class EasingBezier
{
    /// <summary>Rises past 1 (about 1.111 at 0.619) and settles back, so a panel slides slightly past its place.</summary>
    public static readonly EasingBezier Charge = new(new Vector2(0.88f, 1.47f), new Vector2(0.16f, 1.09f));

    public static readonly EasingBezier EaseInOut = new(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f));

    public readonly Vector2 start;
    public readonly Vector2 end;

    public EasingBezier(Vector2 start, Vector2 end)
    {
        this.start = start;
        this.end = end;
    }

    /// <summary>The curve at an input clamped into 0..1.</summary>
    public float Convert(float input) => ConvertUnclamped(Math.Clamp(input, 0f, 1f));

    public float ConvertUnclamped(float input)
    {
        float t = input;
        float u = 1 - t;
        return 3 * u * u * t * start.Y + 3 * u * t * t * end.Y + t * t * t;
    }
}
