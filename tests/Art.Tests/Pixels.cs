/*
 * Reads RGBA pictures for the art tests. IsRed and IsDark classify one pixel through At and are
 * passed as the ink test to Count and Blobs, which scan a box. Crop copies a box as bytes, and
 * AllDifferent compares such byte arrays through their digests. Boxes include their left and top
 * edge but not the right and bottom, and must lie inside the picture.
 */
using System.Security.Cryptography;
using CardTable.Host;

namespace Art.Tests;

/// <summary>Ways of reading a picture the way a player's eye would: ink colours, blobs, regions.</summary>
internal static class Pixels
{
    public static (byte R, byte G, byte B, byte A) At(PixelImage img, int x, int y)
    {
        // Pixels lie row by row, four bytes each. Only the array's bounds are checked, so an x
        // past the width would read from the next row.
        int i = (y * img.Width + x) * 4;
        return (img.Rgba[i], img.Rgba[i + 1], img.Rgba[i + 2], img.Rgba[i + 3]);
    }

    public static bool IsRed(PixelImage img, int x, int y)
    {
        var (r, g, b, a) = At(img, x, y);
        // Red needs r above 150 and dark needs r below 90, so no pixel is both, and shades between
        // are neither.
        return a > 200 && r > 150 && g < 110 && b < 110;
    }

    public static bool IsDark(PixelImage img, int x, int y)
    {
        var (r, g, b, a) = At(img, x, y);
        return a > 200 && r < 90 && g < 90 && b < 110;
    }

    public static int Count(PixelImage img, (int X0, int Y0, int X1, int Y1) box, Func<PixelImage, int, int, bool> test)
    {
        int n = 0;
        for (int y = box.Y0; y < box.Y1; y++)
        {
            for (int x = box.X0; x < box.X1; x++)
            {
                n += test(img, x, y) ? 1 : 0;
            }
        }
        return n;
    }

    /// <summary>Separate blobs of ink in the box (8-connected), ignoring specks under a few pixels.</summary>
    public static int Blobs(PixelImage img, (int X0, int Y0, int X1, int Y1) box, Func<PixelImage, int, int, bool> ink)
    {
        int w = box.X1 - box.X0, h = box.Y1 - box.Y0;
        // Indexed from the box's corner, while ink is asked in picture coordinates, hence the
        // added X0 and Y0.
        var seen = new bool[w * h];
        int blobs = 0;
        var stack = new Stack<(int, int)>();
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                if (seen[y * w + x] || !ink(img, x + box.X0, y + box.Y0))
                {
                    continue;
                }
                int size = 0;
                // Pixels are marked when pushed, not when popped, so each enters the stack once
                // and size is exact.
                seen[y * w + x] = true;
                stack.Push((x, y));
                while (stack.Count > 0)
                {
                    var (cx, cy) = stack.Pop();
                    size++;
                    for (int dy = -1; dy <= 1; dy++)
                    {
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = cx + dx, ny = cy + dy;
                            // The bounds come first because they protect the index into seen. Ink
                            // beyond the box is ignored, so a blob crossing the edge counts by its
                            // inside part. The centre pixel is already seen and drops out here.
                            if (nx < 0 || ny < 0 || nx >= w || ny >= h || seen[ny * w + nx] || !ink(img, nx + box.X0, ny + box.Y0))
                            {
                                continue;
                            }
                            seen[ny * w + nx] = true;
                            stack.Push((nx, ny));
                        }
                    }
                }
                // A blob of 12 pixels counts, one of 11 does not.
                blobs += size >= 12 ? 1 : 0;
            }
        }
        return blobs;
    }

    /// <summary>The region's bytes, for comparing the same region of two pictures.</summary>
    public static byte[] Crop(PixelImage img, (int X0, int Y0, int X1, int Y1) box)
    {
        var bytes = new List<byte>();
        for (int y = box.Y0; y < box.Y1; y++)
        {
            bytes.AddRange(img.Rgba.AsSpan((y * img.Width + box.X0) * 4, (box.X1 - box.X0) * 4).ToArray());
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// A string digest works as a dictionary key by content, whereas byte arrays would compare by
    /// reference.
    /// </summary>
    public static string Digest(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));

    public static void AllDifferent(IEnumerable<(string Name, byte[] Bytes)> items)
    {
        var seen = new Dictionary<string, string>();
        foreach (var (name, bytes) in items)
        {
            string d = Digest(bytes);
            // Stops at the first repeat and names both items. Only bytes are compared, not picture
            // dimensions.
            Assert.False(seen.TryGetValue(d, out string? twin), $"{name} looks exactly like {twin}");
            seen[d] = name;
        }
    }
}
