/*
 * Composes card pictures into one large sheet for viewing and finds the folder to save it in. Grid
 * and Stack each size a new sheet, have Blank fill it with opaque felt and Blit the pictures onto
 * it, so grids can be stacked in turn. Shrink makes a smaller copy first where a picture should
 * appear at table size. Source pictures are only read, which matters because the card pictures are
 * shared.
 */
using CardTable.Host;

namespace Art.Tests;

/// <summary>Lays pictures out on a grid over a felt-green ground, the way a table shows them.</summary>
internal static class ContactSheet
{
    public static readonly (byte R, byte G, byte B) Felt = (30, 110, 60);

    public static PixelImage Grid(IReadOnlyList<PixelImage> images, int columns, int gap)
    {
        // Every cell takes the largest width and height among the images. An empty list makes Max
        // throw.
        int cellW = images.Max(i => i.Width), cellH = images.Max(i => i.Height);
        // Rounds up so that a part-filled last row gets its space: 22 images in 11 columns give 32
        // / 11 = 2 rows, and 23 would give 3.
        int rows = (images.Count + columns - 1) / columns;
        var sheet = Blank(columns * (cellW + gap) + gap, rows * (cellH + gap) + gap);
        for (int i = 0; i < images.Count; i++)
        {
            // The column is i % columns and the row i / columns, so image 14 of a 13-column grid
            // lands in column 1, row 1. The last term centres an image smaller than its cell.
            int x = gap + i % columns * (cellW + gap) + (cellW - images[i].Width) / 2;
            int y = gap + i / columns * (cellH + gap) + (cellH - images[i].Height) / 2;
            Blit(sheet, images[i], x, y);
        }
        return sheet;
    }

    /// <summary>Stacks sheets of different widths one under the other.</summary>
    public static PixelImage Stack(params PixelImage[] parts)
    {
        // No gap is added, since each grid brings its own margin. Narrower parts sit at the left
        // with felt to their right.
        var sheet = Blank(parts.Max(p => p.Width), parts.Sum(p => p.Height));
        int y = 0;
        foreach (PixelImage p in parts)
        {
            Blit(sheet, p, 0, y);
            y += p.Height;
        }
        return sheet;
    }

    public static PixelImage Blank(int width, int height)
    {
        var sheet = new PixelImage(width, height);
        for (int p = 0; p < width * height; p++)
        {
            sheet.Rgba[p * 4] = Felt.R;
            sheet.Rgba[p * 4 + 1] = Felt.G;
            sheet.Rgba[p * 4 + 2] = Felt.B;
            sheet.Rgba[p * 4 + 3] = 255;
        }
        return sheet;
    }

    /// <summary>
    /// Draws src over dst with its top-left corner at (x0, y0), clipping what falls outside. The
    /// blend treats dst as opaque, as sheets from Blank are.
    /// </summary>
    public static void Blit(PixelImage dst, PixelImage src, int x0, int y0)
    {
        for (int y = 0; y < src.Height; y++)
        {
            for (int x = 0; x < src.Width; x++)
            {
                int dx = x + x0, dy = y + y0;
                if (dx < 0 || dy < 0 || dx >= dst.Width || dy >= dst.Height)
                {
                    continue;
                }
                int s = (y * src.Width + x) * 4, d = (dy * dst.Width + dx) * 4;
                int a = src.Rgba[s + 3];
                for (int ch = 0; ch < 3; ch++)
                {
                    // Adding 127 before dividing rounds to the nearest value: 255 at alpha 128
                    // over 30 gives 36577 / 255 = 143, where plain division would give 142. Alpha
                    // 0 leaves the ground unchanged.
                    dst.Rgba[d + ch] = (byte)((src.Rgba[s + ch] * a + dst.Rgba[d + ch] * (255 - a) + 127) / 255);
                }
                dst.Rgba[d + 3] = (byte)Math.Max(dst.Rgba[d + 3], a);
            }
        }
    }

    /// <summary>Area-averaged reduction by an integer factor, as a texture sampler with mipmaps would show it.</summary>
    public static PixelImage Shrink(PixelImage src, int factor)
    {
        // Rows and columns left over when the size is not a multiple of the factor are dropped.
        int w = src.Width / factor, h = src.Height / factor;
        var dst = new PixelImage(w, h) { Name = src.Name };
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                double r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < factor; sy++)
                {
                    for (int sx = 0; sx < factor; sx++)
                    {
                        int s = ((y * factor + sy) * src.Width + x * factor + sx) * 4;
                        // Colours are weighted by alpha so that transparent pixels do not darken
                        // the edges: two opaque pixels of 200 and two clear ones average to colour
                        // 200 at alpha 128.
                        double al = src.Rgba[s + 3];
                        r += src.Rgba[s] * al;
                        g += src.Rgba[s + 1] * al;
                        b += src.Rgba[s + 2] * al;
                        a += al;
                    }
                }
                int d = (y * w + x) * 4;
                // A fully transparent block keeps zero colour, which avoids dividing by zero.
                if (a > 0)
                {
                    dst.Rgba[d] = (byte)Math.Round(r / a);
                    dst.Rgba[d + 1] = (byte)Math.Round(g / a);
                    dst.Rgba[d + 2] = (byte)Math.Round(b / a);
                }
                dst.Rgba[d + 3] = (byte)Math.Round(a / (factor * factor));
            }
        }
        return dst;
    }

    /// <summary>The repository root, found from the test's output folder, so the sheets land in one stable place.</summary>
    public static string OutputFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(System.IO.Path.Combine(dir.FullName, "CardTable.slnx")))
        {
            dir = dir.Parent;
        }
        // If no parent folder holds the solution file, dir ends as null and the sheets go under
        // the test's own output folder.
        string root = dir?.FullName ?? AppContext.BaseDirectory;
        string folder = System.IO.Path.Combine(root, "artifacts", "contact-sheets");
        Directory.CreateDirectory(folder);
        return folder;
    }
}
