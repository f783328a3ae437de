using System.Runtime.CompilerServices;
using CardTable.Host;

/// <summary>One sprite per picture, so that a picture shown in many places becomes one texture.</summary>
public static class Sprites
{
    private static readonly ConditionalWeakTable<PixelImage, Sprite> cache = [];

    public static Sprite? Of(PixelImage? image) => image is null ? null : cache.GetValue(image, i => new Sprite(i));
}
