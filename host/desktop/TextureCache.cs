/*
 * Get uploads a picture to the graphics card on a miss and Dispose frees the uploads, so both need
 * raylib's window still open.
 */
using Raylib_cs;

namespace CardTable.Host.Desktop;

/// <summary>One texture per picture, made the first time it is drawn and kept until the window closes.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>
    /// Keys compare by identity, so pixels changed after the first Get never reach the texture.
    /// </summary>
    private readonly Dictionary<PixelImage, Texture2D> textures = new(ReferenceEqualityComparer.Instance);

    public int Count => textures.Count;

    public Texture2D Get(PixelImage picture)
    {
        if (textures.TryGetValue(picture, out Texture2D texture))
        {
            return texture;
        }
        // Pinned just for the upload, which copies the pixels; the image borrows managed memory,
        // so UnloadImage must not free it.
        fixed (byte* pixels = picture.Rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        textures[picture] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (Texture2D texture in textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }
        // Emptied so that a second Dispose unloads nothing twice.
        textures.Clear();
    }
}
