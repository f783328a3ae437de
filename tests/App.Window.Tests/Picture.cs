using CardTable.Host;
using CardTable.Host.Imaging;

namespace App.Window.Tests;

/// <summary>A screenshot read back from its file, with the questions the tests ask of its regions.</summary>
public sealed class Picture(PixelImage image)
{
    public static Picture Load(string path) => new(Png.Decode(File.ReadAllBytes(path)));

    public int Width => image.Width;

    public int Height => image.Height;

    public Colour At(int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return Colour.FromBytes(image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]);
    }

    /// <summary>The share of the region's pixels (rows from the top) within a tolerance of the colour.</summary>
    public double ShareOf(Rect region, Colour colour, int tolerance = 24)
    {
        int hits = 0;
        int total = 0;
        foreach ((int x, int y) in Pixels(region))
        {
            total++;
            Colour c = At(x, y);
            if (Math.Abs(c.RByte - colour.RByte) <= tolerance && Math.Abs(c.GByte - colour.GByte) <= tolerance && Math.Abs(c.BByte - colour.BByte) <= tolerance)
            {
                hits++;
            }
        }
        return total == 0 ? 0 : hits / (double)total;
    }

    /// <summary>The share of the region's pixels that meet the condition.</summary>
    public double Share(Rect region, Func<Colour, bool> condition)
    {
        int hits = 0;
        int total = 0;
        foreach ((int x, int y) in Pixels(region))
        {
            total++;
            if (condition(At(x, y)))
            {
                hits++;
            }
        }
        return total == 0 ? 0 : hits / (double)total;
    }

    /// <summary>The share of the region's pixels that differ from the other picture's by more than the tolerance in any channel.</summary>
    public double ShareDiffering(Picture other, Rect region, int tolerance = 24)
    {
        int hits = 0;
        int total = 0;
        foreach ((int x, int y) in Pixels(region))
        {
            total++;
            Colour a = At(x, y);
            Colour b = other.At(x, y);
            if (Math.Abs(a.RByte - b.RByte) > tolerance || Math.Abs(a.GByte - b.GByte) > tolerance || Math.Abs(a.BByte - b.BByte) > tolerance)
            {
                hits++;
            }
        }
        return total == 0 ? 0 : hits / (double)total;
    }

    /// <summary>The region shrunk by a margin, so that edges and rounding do not count.</summary>
    public static Rect Inner(Rect r, float margin) => new(r.X + margin, r.Y + margin, r.Width - 2 * margin, r.Height - 2 * margin);

    private IEnumerable<(int X, int Y)> Pixels(Rect region)
    {
        int x0 = Math.Max(0, (int)MathF.Ceiling(region.X));
        int y0 = Math.Max(0, (int)MathF.Ceiling(region.Y));
        int x1 = Math.Min(image.Width, (int)MathF.Floor(region.XMax));
        int y1 = Math.Min(image.Height, (int)MathF.Floor(region.YMax));
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                yield return (x, y);
            }
        }
    }
}
