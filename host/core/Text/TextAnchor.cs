namespace CardTable.Host;

/// <summary>Where text sits in its box: the row (upper, middle, lower) and the column (left, center, right).</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

internal static class TextAnchorExtensions
{
    /// <summary>0 left, 0.5 center, 1 right.</summary>
    public static float Horizontal(this TextAnchor anchor) => ((int)anchor % 3) * 0.5f;

    /// <summary>0 lower, 0.5 middle, 1 upper.</summary>
    public static float Vertical(this TextAnchor anchor) => 1f - ((int)anchor / 3) * 0.5f;
}
