using CardTable.Host;

namespace CardTable.Art.Raster;

/// <summary>Whole-pixel flips and turns, so one drawn picture serves its mirrored variants exactly.</summary>
internal static class Images
{
    public static PixelImage FlipVertical(PixelImage src, string name) =>
        Remap(src, src.Width, src.Height, name, (x, y) => (x, src.Height - 1 - y));

    public static PixelImage FlipHorizontal(PixelImage src, string name) =>
        Remap(src, src.Width, src.Height, name, (x, y) => (src.Width - 1 - x, y));

    /// <summary>Swaps rows and columns (a mirror about the main diagonal).</summary>
    public static PixelImage Transpose(PixelImage src, string name) =>
        Remap(src, src.Height, src.Width, name, (x, y) => (y, x));

    private static PixelImage Remap(PixelImage src, int w, int h, string name, Func<int, int, (int X, int Y)> from)
    {
        var dst = new PixelImage(w, h) { Name = name };
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                (int sx, int sy) = from(x, y);
                Buffer.BlockCopy(src.Rgba, (sy * src.Width + sx) * 4, dst.Rgba, (y * w + x) * 4, 4);
            }
        }
        return dst;
    }
}
