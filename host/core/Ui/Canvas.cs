using System.Numerics;

namespace CardTable.Host;

/// <summary>
/// The root of a user-interface tree, drawn over the world and covering the whole screen. Canvases
/// are drawn in <see cref="SortOrder"/> (equal orders in scene order), later ones on top; a canvas
/// inside another canvas's tree is a root of its own.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    /// <summary>
    /// The screen size the layout was made for; zero keeps one unit to one pixel. When set, units
    /// scale with the screen between matching its width (<see cref="MatchWidthOrHeight"/> 0) and its
    /// height (1), geometrically in between.
    /// </summary>
    public Vector2 ReferenceSize { get; set; }

    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Screen pixels per user-interface unit now.</summary>
    public float ScaleFactor
    {
        get
        {
            if (ReferenceSize.X <= 0 || ReferenceSize.Y <= 0 || Scene is null)
            {
                return 1f;
            }
            float w = MathF.Log2(Scene.Screen.Width / ReferenceSize.X);
            float h = MathF.Log2(Scene.Screen.Height / ReferenceSize.Y);
            return MathF.Pow(2, w + (h - w) * Math.Clamp(MatchWidthOrHeight, 0, 1));
        }
    }

    /// <summary>The canvas's own rectangle in its units: the whole screen.</summary>
    internal Rect UnitRect
    {
        get
        {
            float s = ScaleFactor;
            return new Rect(0, 0, (Scene?.Screen.Width ?? 0) / s, (Scene?.Screen.Height ?? 0) / s);
        }
    }
}
