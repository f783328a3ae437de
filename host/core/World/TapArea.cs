using System.Numerics;

namespace CardTable.Host;

/// <summary>
/// Makes a world object tappable: a tap that starts and ends on it raises <see cref="Tapped"/>. Its
/// area is the sprite of the object's <see cref="SpriteRenderer"/>, or <see cref="Area"/> when set.
/// Overlapping areas go to the one drawn on top; any user-interface element on the spot wins over both.
/// </summary>
public sealed class TapArea : Component
{
    private int sortingOrder;

    public event Action? Tapped;

    /// <summary>The tappable rectangle in the object's own space; null uses the sprite's rectangle.</summary>
    public Rect? Area { get; set; }

    /// <summary>The order that decides which area is on top: the sprite's sorting order, else this value.</summary>
    public int SortingOrder
    {
        get => GetComponent<SpriteRenderer>() is { } renderer ? renderer.SortingOrder : sortingOrder;
        set => sortingOrder = value;
    }

    public bool Contains(Vector3 worldPoint)
    {
        Rect area = Area ?? GetComponent<SpriteRenderer>()?.LocalBounds ?? default;
        if (area.Width <= 0 || area.Height <= 0)
        {
            return false;
        }
        Vector3 local = SceneObject.InverseTransformPoint(new Vector3(worldPoint.X, worldPoint.Y, SceneObject.Position.Z));
        return area.Contains(new Vector2(local.X, local.Y));
    }

    internal void RaiseTapped() => Tapped?.Invoke();
}
