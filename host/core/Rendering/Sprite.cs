using System.Numerics;

namespace CardTable.Host;

/// <summary>
/// A picture ready to be drawn: a <see cref="PixelImage"/> with the size it has in the world
/// (<see cref="PixelsPerUnit"/>) and the point it turns about (<see cref="Pivot"/>, 0 to 1 from the
/// bottom left). The window backend turns each image into a texture once, on first draw.
/// </summary>
public sealed class Sprite
{
    public Sprite(PixelImage image, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (pixelsPerUnit <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "A sprite needs a positive number of pixels per unit.");
        }
        Image = image;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public PixelImage Image { get; }

    public string Name => Image.Name;

    public float PixelsPerUnit { get; }

    public Vector2 Pivot { get; }

    /// <summary>Width and height in world units at scale one.</summary>
    public Vector2 WorldSize => new(Image.Width / PixelsPerUnit, Image.Height / PixelsPerUnit);

    public override string ToString() => Name;
}
