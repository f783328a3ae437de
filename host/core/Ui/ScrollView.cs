using System.Numerics;

namespace CardTable.Host;

/// <summary>
/// Shows part of a larger <see cref="Content"/> (a direct child) inside its own rectangle, clipped
/// to it. Dragging inside it or turning the mouse wheel over it moves the content, never past its
/// edges; content smaller than the view sticks to the top (and left). The view itself catches the
/// pointer where nothing inside it does, so text alone scrolls too. While the content does not fit,
/// a scroll bar along the right (or bottom) edge shows how much there is and where the view stands.
/// </summary>
public sealed class ScrollView : Component, IRaycastable, IUiDrawableOver
{
    /// <summary>Thickness of the scroll bar in canvas units, and its gap to the edge.</summary>
    public const float BarThickness = 8f;
    public const float BarInset = 3f;

    /// <summary>The scroll bar's thumb never gets shorter than this, in canvas units.</summary>
    public const float MinimumThumb = 28f;

    public UiRect? Content { get; set; }

    /// <summary>Whether the view takes taps and drags on its empty parts (on by default).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether the scroll bar shows when the content does not fit.</summary>
    public bool ShowScrollBar { get; set; } = true;

    /// <summary>The thumb's colour; the track under it is the same at a quarter of its opacity.</summary>
    public Colour ScrollBarColour { get; set; } = new(0, 0, 0, 0.4f);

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

    /// <summary>Whether part of the content lies below (or right of) the view.</summary>
    public bool HasMoreAfter => TryGetRects(out Rect view, out Rect content) && (Vertical ? content.Y < view.Y - 0.5f : content.XMax > view.XMax + 0.5f);

    /// <summary>Whether part of the content lies above (or left of) the view.</summary>
    public bool HasMoreBefore => TryGetRects(out Rect view, out Rect content) && (Vertical ? content.YMax > view.YMax + 0.5f : content.X < view.X - 0.5f);

    /// <summary>The thumb of the scroll bar on the screen, in pixels; null while everything fits.</summary>
    public Rect? ScrollBarThumb => UiGeometry.TryGetSpace(SceneObject, out Affine2 map, out Rect local)
        && TryGetRects(out Rect view, out Rect content) && Bar(map, local, view, content) is { } bar ? bar.Thumb : null;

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

    void IUiDrawableOver.DrawOver(IDrawTarget target, in UiNode node, ITextMeasurer measurer)
    {
        if (!ShowScrollBar || ScrollBarColour.A <= 0 || !TryGetRects(out Rect view, out Rect content)
            || Bar(node.ToScreen, node.Local, view, content) is not { } bar)
        {
            return;
        }
        target.FillRect(bar.Track, ScrollBarColour.WithAlpha(ScrollBarColour.A / 4));
        target.FillRect(bar.Thumb, ScrollBarColour);
    }

    /// <summary>Track and thumb in screen pixels, from the view's place on the screen; null while the content fits.</summary>
    private (Rect Track, Rect Thumb)? Bar(Affine2 map, Rect local, Rect view, Rect content)
    {
        Rect screen = map.Apply(local);
        if (Vertical && content.Height > view.Height + 0.5f)
        {
            float thickness = BarThickness * map.Sx;
            float inset = BarInset * map.Sx;
            var track = new Rect(screen.XMax - inset - thickness, screen.Y + inset, thickness, Math.Max(0, screen.Height - 2 * inset));
            float thumbHeight = Math.Min(track.Height, Math.Max(MinimumThumb * map.Sy, track.Height * view.Height / content.Height));
            float above = Math.Clamp((content.YMax - view.YMax) / (content.Height - view.Height), 0, 1);
            float top = track.YMax - above * (track.Height - thumbHeight);
            return (track, new Rect(track.X, top - thumbHeight, thickness, thumbHeight));
        }
        if (Horizontal && content.Width > view.Width + 0.5f)
        {
            float thickness = BarThickness * map.Sy;
            float inset = BarInset * map.Sy;
            var track = new Rect(screen.X + inset, screen.Y + inset, Math.Max(0, screen.Width - 2 * inset), thickness);
            float thumbWidth = Math.Min(track.Width, Math.Max(MinimumThumb * map.Sx, track.Width * view.Width / content.Width));
            float before = Math.Clamp((view.X - content.X) / (content.Width - view.Width), 0, 1);
            float left = track.X + before * (track.Width - thumbWidth);
            return (track, new Rect(left, track.Y, thumbWidth, thickness));
        }
        return null;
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
