using CardTable.Art.Raster;
using CardTable.Host;

namespace CardTable.Art;

/// <summary>Which way a speech bubble's tail points: towards the speaker.</summary>
public enum BubbleTail
{
    Down,
    Up,
    Left,
    Right,
}

/// <summary>
/// A speech bubble, nine-slice ready: the tail lies wholly inside one corner slice, so the
/// bubble stretches to any text without bending it. (TipX, TipY) is the tail's point in the
/// unstretched picture, measured from its top-left corner; the tip keeps its distance from that
/// corner when the bubble stretches.
/// </summary>
public sealed record Bubble(PixelImage Image, int Left, int Top, int Right, int Bottom, BubbleTail Tail, int TipX, int TipY)
    : NineSlice(Image, Left, Top, Right, Bottom);

/// <summary>
/// The four speech bubbles. Down: 96 × 80, tail under the bottom-left corner, borders left 44,
/// top 20, right 20, bottom 38. Up is Down mirrored top to bottom (tail above the top-left
/// corner). Right is Down mirrored about its diagonal (80 × 96, tail off the top-right corner
/// pointing right); Left is Right mirrored side to side. Text belongs inside the body, which
/// is the centre slice grown by 10 pixels on each side.
/// </summary>
public static class Bubbles
{
    private static readonly Lazy<Bubble> DownCache = new(DrawDown);
    private static readonly Lazy<Bubble> UpCache = new(() =>
    {
        Bubble d = DownCache.Value;
        return new Bubble(Images.FlipVertical(d.Image, "bubble_up"), d.Left, d.Bottom, d.Right, d.Top, BubbleTail.Up,
            d.TipX, d.Image.Height - 1 - d.TipY);
    });
    private static readonly Lazy<Bubble> RightCache = new(() =>
    {
        Bubble d = DownCache.Value;
        return new Bubble(Images.Transpose(d.Image, "bubble_right"), d.Top, d.Left, d.Bottom, d.Right, BubbleTail.Right,
            d.TipY, d.TipX);
    });
    private static readonly Lazy<Bubble> LeftCache = new(() =>
    {
        Bubble r = RightCache.Value;
        return new Bubble(Images.FlipHorizontal(r.Image, "bubble_left"), r.Right, r.Top, r.Left, r.Bottom, BubbleTail.Left,
            r.Image.Width - 1 - r.TipX, r.TipY);
    });

    public static Bubble Get(BubbleTail tail) => tail switch
    {
        BubbleTail.Down => DownCache.Value,
        BubbleTail.Up => UpCache.Value,
        BubbleTail.Left => LeftCache.Value,
        BubbleTail.Right => RightCache.Value,
        _ => throw new ArgumentOutOfRangeException(nameof(tail), tail, "Unknown bubble tail."),
    };

    internal static IEnumerable<Func<PixelImage>> All() =>
        Enum.GetValues<BubbleTail>().Select(t => (Func<PixelImage>)(() => Get(t).Image));

    private static Bubble DrawDown()
    {
        const int w = 96, h = 80;
        var c = new Surface(w, h);
        Rgba outline = Rgba.Hex("#3a3a44");
        Shape body = c.Shape().RoundRect(3, 3, w - 6, 55, 16);
        Shape tail = c.Shape().MoveTo(18, 52).LineTo(38, 52).QuadTo(28, 66, 12, 77).QuadTo(20, 64, 18, 52).Close();
        c.Stroke(body, 5, outline);
        c.Stroke(tail, 5, outline);
        c.Fill(body, Rgba.White);
        c.Fill(tail, Rgba.White);
        return new Bubble(c.ToImage("bubble_down"), 44, 20, 20, 38, BubbleTail.Down, 12, 77);
    }
}
