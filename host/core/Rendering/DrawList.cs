using System.Numerics;

namespace CardTable.Host;

/// <summary>
/// A frame's draw calls kept as they were made, to be compared with another frame's and played to
/// a real target later. Two lists that are <see cref="SameAs"/> each other draw the same picture,
/// so a backend can leave the window as it is instead of drawing it again. Pictures are compared
/// by identity: a sprite's image never changes once drawn. Calls that would draw nothing, wholly
/// outside the screen or the clipping in force (a dialog parked beside the screen, the hidden lines
/// of a long scrolled text), are left out, so what changes there neither costs drawing nor counts
/// as a change of the picture.
/// </summary>
public sealed class DrawList : IDrawTarget
{
    /// <summary>
    /// Bounds of a run of text from its size alone: no glyph of the fonts used is wider than this
    /// many times the size, nor reaches further below the top of its line.
    /// </summary>
    private const float GlyphWidthBound = 1.3f;
    private const float LineDepthBound = 1.6f;

    /// <summary>
    /// Differences below these draw the same pixels: easings that settle leave the last digits of
    /// a position wavering, and colours reach the screen as bytes.
    /// </summary>
    private const float PixelTolerance = 0.02f;
    private const float AngleTolerance = 0.01f;

    private readonly List<DrawCall> calls = [];
    private readonly Stack<Rect> clips = new();
    private Rect? visible;

    public int Count => calls.Count;

    /// <summary>Forgets the recorded calls, keeping the room they took; nothing is left out as unseen.</summary>
    public void Reset() => Reset(null);

    /// <summary>Forgets the recorded calls; from now on calls wholly outside the screen rectangle are left out.</summary>
    public void Reset(Rect? screen)
    {
        calls.Clear();
        clips.Clear();
        visible = screen;
    }

    /// <summary>Whether both lists hold the same calls with the same arguments (to well below a pixel) in the same order.</summary>
    public bool SameAs(DrawList other)
    {
        if (other.calls.Count != calls.Count)
        {
            return false;
        }
        for (int i = 0; i < calls.Count; i++)
        {
            if (!calls[i].Matches(other.calls[i]))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Makes the recorded calls on the target, in order.</summary>
    public void ReplayTo(IDrawTarget target)
    {
        foreach (DrawCall c in calls)
        {
            switch (c.Kind)
            {
                case CallKind.Clear:
                    target.Clear(c.Colour);
                    break;
                case CallKind.Rect:
                    target.FillRect(c.Rect, c.Colour);
                    break;
                case CallKind.Image:
                    target.DrawImage((Sprite)c.Item!, c.Rect, c.Colour);
                    break;
                case CallKind.Sprite:
                    target.DrawSprite((Sprite)c.Item!, c.A, c.B, c.Angle, c.Colour);
                    break;
                case CallKind.Text:
                    target.DrawText((string)c.Item!, c.A, c.Size, c.Bold, c.Colour, c.B, c.Angle);
                    break;
                case CallKind.Clip:
                    target.PushClip(c.Rect);
                    break;
                case CallKind.Unclip:
                    target.PopClip();
                    break;
            }
        }
    }

    public void Clear(Colour colour) => calls.Add(new DrawCall { Kind = CallKind.Clear, Colour = colour });

    public void FillRect(Rect rect, Colour colour)
    {
        if (Seen(rect))
        {
            calls.Add(new DrawCall { Kind = CallKind.Rect, Rect = rect, Colour = colour });
        }
    }

    public void DrawImage(Sprite sprite, Rect rect, Colour colour)
    {
        if (Seen(rect))
        {
            calls.Add(new DrawCall { Kind = CallKind.Image, Rect = rect, Colour = colour, Item = sprite });
        }
    }

    public void DrawSprite(Sprite sprite, Vector2 pivot, Vector2 size, float angleDegrees, Colour colour)
    {
        // However it is turned and wherever its pivot lies, the sprite stays within this square.
        float reach = MathF.Abs(size.X) + MathF.Abs(size.Y);
        if (Seen(new Rect(pivot.X - reach, pivot.Y - reach, 2 * reach, 2 * reach)))
        {
            calls.Add(new DrawCall { Kind = CallKind.Sprite, A = pivot, B = size, Angle = angleDegrees, Colour = colour, Item = sprite });
        }
    }

    public void DrawText(string text, Vector2 topLeft, float pixelSize, bool bold, Colour colour, Vector2 turnCenter, float angleDegrees)
    {
        var bounds = new Rect(topLeft.X, topLeft.Y - LineDepthBound * pixelSize, text.Length * GlyphWidthBound * pixelSize, LineDepthBound * pixelSize);
        if (angleDegrees == 0 && !Seen(bounds))
        {
            return;
        }
        calls.Add(new DrawCall { Kind = CallKind.Text, A = topLeft, B = turnCenter, Size = pixelSize, Bold = bold, Angle = angleDegrees, Colour = colour, Item = text });
    }

    public void PushClip(Rect rect)
    {
        clips.Push(clips.Count > 0 ? clips.Peek().Intersect(rect) : rect);
        calls.Add(new DrawCall { Kind = CallKind.Clip, Rect = rect });
    }

    public void PopClip()
    {
        if (clips.Count > 0)
        {
            clips.Pop();
        }
        calls.Add(new DrawCall { Kind = CallKind.Unclip });
    }

    /// <summary>Whether any of the rectangle lies on the screen and within the clipping in force.</summary>
    private bool Seen(Rect r)
    {
        if (clips.Count > 0 && !Overlaps(r, clips.Peek()))
        {
            return false;
        }
        return visible is not { } screen || Overlaps(r, screen);
    }

    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private enum CallKind : byte
    {
        Clear,
        Rect,
        Image,
        Sprite,
        Text,
        Clip,
        Unclip,
    }

    /// <summary>One call; a sprite compares by identity, a text by its characters.</summary>
    private readonly record struct DrawCall
    {
        public bool Matches(in DrawCall o) =>
            Kind == o.Kind && Bold == o.Bold
            && Near(Rect.X, o.Rect.X) && Near(Rect.Y, o.Rect.Y) && Near(Rect.Width, o.Rect.Width) && Near(Rect.Height, o.Rect.Height)
            && Near(A.X, o.A.X) && Near(A.Y, o.A.Y) && Near(B.X, o.B.X) && Near(B.Y, o.B.Y) && Near(Size, o.Size)
            && MathF.Abs(Angle - o.Angle) <= AngleTolerance
            && Colour.RByte == o.Colour.RByte && Colour.GByte == o.Colour.GByte && Colour.BByte == o.Colour.BByte && Colour.AByte == o.Colour.AByte
            && (ReferenceEquals(Item, o.Item) || (Item is string text && o.Item is string other && text == other));

        private static bool Near(float a, float b) => MathF.Abs(a - b) <= PixelTolerance;

        public CallKind Kind { get; init; }

        public Rect Rect { get; init; }

        public Vector2 A { get; init; }

        public Vector2 B { get; init; }

        public float Size { get; init; }

        public float Angle { get; init; }

        public bool Bold { get; init; }

        public Colour Colour { get; init; }

        public object? Item { get; init; }
    }
}
