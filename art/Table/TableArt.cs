using CardTable.Art.Raster;
using CardTable.Host;

namespace CardTable.Art;

/// <summary>The thinking icon shown over a computer player who is searching, and the table felt.</summary>
public static class TableArt
{
    public const int ThinkingSize = 64;
    public const int FeltSize = 256;

    private static readonly Lazy<PixelImage> ThinkingCache = new(DrawThinking);
    private static readonly Lazy<PixelImage> FeltCache = new(DrawFelt);

    /// <summary>A thought cloud with three dots, 64 × 64.</summary>
    public static PixelImage Thinking => ThinkingCache.Value;

    /// <summary>Green baize, 256 × 256, tiling seamlessly in both directions.</summary>
    public static PixelImage Felt => FeltCache.Value;

    internal static IEnumerable<Func<PixelImage>> All() => [() => Thinking, () => Felt];

    private static PixelImage DrawThinking()
    {
        var c = new Surface(ThinkingSize, ThinkingSize);
        Rgba outline = Rgba.Hex("#3a3a44");
        Shape cloud = c.Shape();
        (float X, float Y, float R)[] puffs = [(20, 26, 12), (32, 18, 14), (46, 24, 12), (48, 36, 10), (34, 40, 12), (20, 38, 10)];
        foreach ((float x, float y, float r) in puffs)
        {
            cloud.Circle(x, y, r);
        }
        Shape trail = c.Shape().Circle(14, 52, 5).Circle(7, 60, 3);
        c.Stroke(cloud, 4, outline);
        c.Stroke(trail, 3, outline);
        c.Fill(cloud, Rgba.White);
        c.Fill(trail, Rgba.White);
        foreach (float x in (ReadOnlySpan<float>)[22f, 33f, 44f])
        {
            c.Fill(c.Shape().Circle(x, 30, 3.6f), outline);
        }
        return c.ToImage("thinking");
    }

    private static PixelImage DrawFelt()
    {
        var c = new Surface(FeltSize, FeltSize);
        c.Clear(Rgba.Hex("#1f6e3c"));
        // Grain from lattice noise whose periods divide the tile, so the edges meet.
        c.Modulate((x, y) =>
        {
            float coarse = Noise.Periodic(x / 32f, y / 32f, FeltSize / 32, FeltSize / 32, 11);
            float fine = Noise.Periodic(x / 4f, y / 4f, FeltSize / 4, FeltSize / 4, 23);
            float thread = Noise.Periodic(x / 2f, y / 8f, FeltSize / 2, FeltSize / 8, 5) * 0.5f
                + Noise.Periodic(x / 8f, y / 2f, FeltSize / 8, FeltSize / 2, 7) * 0.5f;
            return 0.9f + 0.1f * coarse + 0.07f * fine + 0.05f * thread;
        });
        return c.ToImage("felt");
    }
}

/// <summary>Smooth value noise on an integer lattice that wraps, so textures tile.</summary>
internal static class Noise
{
    /// <summary>Noise in [0, 1] at (x, y) in lattice units, repeating every px cells across and py down.</summary>
    public static float Periodic(float x, float y, int px, int py, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float sx = fx * fx * (3 - 2 * fx), sy = fy * fy * (3 - 2 * fy);
        float a = Hash(x0, y0, px, py, seed), b = Hash(x0 + 1, y0, px, py, seed);
        float c = Hash(x0, y0 + 1, px, py, seed), d = Hash(x0 + 1, y0 + 1, px, py, seed);
        return a + (b - a) * sx + (c - a) * sy + (a - b - c + d) * sx * sy;
    }

    private static float Hash(int x, int y, int px, int py, int seed)
    {
        x = ((x % px) + px) % px;
        y = ((y % py) + py) % py;
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
