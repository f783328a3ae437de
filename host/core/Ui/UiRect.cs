using System.Numerics;

namespace CardTable.Host;

/// <summary>
/// The rectangle of a user-interface element, placed in its parent's rectangle. The anchors
/// (0 to 1, from the parent's bottom left) fix a point or a stretch of the parent; the pivot (0 to 1
/// within the element) is the point that <see cref="AnchoredPosition"/> moves away from the anchors;
/// <see cref="SizeDelta"/> is the size beyond the anchors' stretch. The object's local scale scales
/// the element and its children about the pivot. Units are canvas units, y up.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The element's rectangle in its parent's units, or null outside any canvas.</summary>
    public Rect? LocalRect => UiGeometry.TryGetSpace(SceneObject, out _, out Rect local) ? local : null;

    /// <summary>The element's rectangle on the screen in pixels, or null outside any canvas.</summary>
    public Rect? ScreenRect => UiGeometry.TryGetSpace(SceneObject, out Affine2 toScreen, out Rect local) ? toScreen.Apply(local) : null;

    /// <summary>The current width and height in canvas units (zero outside any canvas).</summary>
    public Vector2 Size => LocalRect?.Size ?? Vector2.Zero;

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>Fills the parent, less the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
    }

    /// <summary>Anchors, pivot, position and size in one call: a fixed-size element at a point of the parent.</summary>
    public void Place(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>Sets the width, keeping the anchors: the size beyond the anchors' stretch makes up the rest.</summary>
    public void SetWidth(float width) =>
        SizeDelta = SizeDelta with { X = width - ParentSize.X * (AnchorMax.X - AnchorMin.X) };

    /// <summary>Sets the height, keeping the anchors.</summary>
    public void SetHeight(float height) =>
        SizeDelta = SizeDelta with { Y = height - ParentSize.Y * (AnchorMax.Y - AnchorMin.Y) };

    /// <summary>This element's rectangle inside a parent rectangle, both in the parent's units.</summary>
    public Rect Within(Rect parent)
    {
        Vector2 anchorLow = parent.Min + AnchorMin * parent.Size;
        Vector2 anchorHigh = parent.Min + AnchorMax * parent.Size;
        Vector2 size = anchorHigh - anchorLow + SizeDelta;
        Vector2 pivotPoint = anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition;
        Vector2 min = pivotPoint - size * Pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    private Vector2 ParentSize =>
        SceneObject.Parent is { } parent && UiGeometry.TryGetSpace(parent, out _, out Rect rect) ? rect.Size : Vector2.Zero;
}
