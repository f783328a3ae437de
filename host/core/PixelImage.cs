namespace CardTable.Host;

/// <summary>
/// A picture drawn by our own code: straight (not premultiplied) RGBA, 8 bits a channel, rows
/// from the top. The window backend turns it into a texture once; headless hosts keep it as is.
/// </summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height)
        : this(width, height, new byte[checked(width * height * 4)])
    {
    }

    public PixelImage(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException("Image size and pixel buffer disagree.");
        }
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>A name for logs and caches ("card_AS", "chip_1").</summary>
    public string Name { get; init; } = "";
}
