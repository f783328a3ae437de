using System.Numerics;

namespace CardTable.Host;

/// <summary>
/// Shows part of a larger <see cref="Content"/> (a direct child) inside its own rectangle, clipped
/// to it. Dragging inside it or turning the mouse wheel over it moves the content, never past its
/// edges; content smaller than the view sticks to the top (and left).
/// </summary>
public sealed class ScrollView : Component
{
    public UiRect? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Canvas units moved per step of the mouse wheel.</summary>
    public float WheelStep { get; set; } = 40f;

    /// <summary>1 with the content's top in view, 0 with its bottom in view.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!TryGetRects(out Rect view, out Rect content) || content.Height <= view.Height)
            {
                return 1f;
            }
            return Math.Clamp(1f - (content.YMax - view.YMax) / (content.Height - view.Height), 0, 1);
        }
        set
        {
            if (Content is null || !TryGetRects(out Rect view, out Rect content) || content.Height <= view.Height)
            {
                return;
            }
            float wantedTop = view.YMax + (1f - Math.Clamp(value, 0, 1)) * (content.Height - view.Height);
            Content.AnchoredPosition += new Vector2(0, wantedTop - content.YMax);
        }
    }

    internal override void OnAttached()
    {
        if (SceneObject.GetComponent<UiRect>() is null)
        {
            SceneObject.AddComponent<UiRect>();
        }
    }

    /// <summary>Moves the content by a drag of the given screen pixels.</summary>
    internal void DragBy(Vector2 screenDelta)
    {
        if (Content is null || !UiGeometry.TryGetSpace(SceneObject, out Affine2 map, out _))
        {
            return;
        }
        var units = new Vector2(Horizontal ? screenDelta.X / map.Sx : 0, Vertical ? screenDelta.Y / map.Sy : 0);
        Content.AnchoredPosition += units;
        Clamp();
    }

    /// <summary>Positive steps (the wheel turned away from the user) move towards the top (or the left).</summary>
    internal void Wheel(float steps)
    {
        if (Content is null)
        {
            return;
        }
        Content.AnchoredPosition -= Vertical ? new Vector2(0, steps * WheelStep) : new Vector2(-steps * WheelStep, 0);
        Clamp();
    }

    /// <summary>Brings the content back within its limits, as after the view or the content changed size.</summary>
    internal void Clamp()
    {
        if (Content is null || !TryGetRects(out Rect view, out Rect content))
        {
            return;
        }
        float dy = 0;
        if (content.Height <= view.Height || !Vertical)
        {
            dy = Vertical ? view.YMax - content.YMax : 0;
        }
        else if (content.YMax < view.YMax)
        {
            dy = view.YMax - content.YMax;
        }
        else if (content.Y > view.Y)
        {
            dy = view.Y - content.Y;
        }
        float dx = 0;
        if (content.Width <= view.Width || !Horizontal)
        {
            dx = Horizontal ? view.X - content.X : 0;
        }
        else if (content.X > view.X)
        {
            dx = view.X - content.X;
        }
        else if (content.XMax < view.XMax)
        {
            dx = view.XMax - content.XMax;
        }
        if (dx != 0 || dy != 0)
        {
            Content.AnchoredPosition += new Vector2(dx, dy);
        }
    }

    /// <summary>The view's and the content's rectangles, both in the view's own units.</summary>
    private bool TryGetRects(out Rect view, out Rect content)
    {
        content = default;
        if (Content is null || Content.SceneObject.Parent != SceneObject || !UiGeometry.TryGetSpace(SceneObject, out _, out view))
        {
            view = default;
            return false;
        }
        content = Content.Within(view);
        return true;
    }
}
