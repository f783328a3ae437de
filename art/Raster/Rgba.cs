using System.Globalization;

namespace CardTable.Art.Raster;

/// <summary>A straight (not premultiplied) colour with float channels in [0, 1].</summary>
internal readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba Hex(string hex)
    {
        string h = hex.TrimStart('#');
        float Channel(int i) => int.Parse(h.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Rgba(Channel(0), Channel(1), Channel(2), h.Length >= 8 ? Channel(3) : 1f);
    }

    public Rgba WithAlpha(float a) => this with { A = a };

    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Mixes towards white (t &gt; 0) or black (t &lt; 0), keeping alpha.</summary>
    public Rgba Shade(float t) => t >= 0 ? Lerp(this, White with { A = A }, t) : Lerp(this, Black with { A = A }, -t);

    /// <summary>A colour from hue (0..360), saturation and value, for palettes that vary by index.</summary>
    public static Rgba Hsv(float hue, float sat, float val)
    {
        float h = ((hue % 360f) + 360f) % 360f / 60f;
        float c = val * sat;
        float x = c * (1 - MathF.Abs(h % 2 - 1));
        float m = val - c;
        (float r, float g, float b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Rgba(r + m, g + m, b + m);
    }
}
