/*
 * Paints shapes into a float pixel buffer and turns the result into a PixelImage. Callers set the
 * transform, take a Shape, which keeps the transform of that moment, add outlines and pass it to
 * Fill or Stroke. Both let Bounds choose the pixel rectangle, Coverage write a mask for it and
 * Composite blend the paint through the mask and the current clip. ClipTo swaps the clip until its
 * scope is disposed, and ToImage comes last, since it gives up the pixel buffer.
 */
using System.Buffers;
using CardTable.Host;

namespace CardTable.Art.Raster;

/// <summary>
/// A software drawing surface: premultiplied float pixels, a transform stack, an optional
/// clip mask, anti-aliased fills and strokes composited source-over. Buffers come from a pool
/// and go back when the picture is taken: fresh memory for every card would make the parallel
/// start-up build wait on the system's page faults.
/// </summary>
internal sealed class Surface
{
    /// <summary>
    /// Four floats per pixel, row by row, with R, G and B already multiplied by A. A rented array
    /// can be longer than asked for, so loops run to Width * Height and not to its length.
    /// </summary>
    private float[] pixels;
    private readonly Stack<Affine> saved = new();
    /// <summary>
    /// Null means no clip; otherwise one factor per surface pixel, which Composite multiplies into
    /// the coverage.
    /// </summary>
    private float[]? clip;

    /// <summary>
    /// Shared by the surfaces drawn on one thread, so a mask holds only until the next Scratch
    /// call; ClipTo therefore copies its mask out.
    /// </summary>
    [ThreadStatic]
    private static float[]? maskScratch;

    public Surface(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = ArrayPool<float>.Shared.Rent(width * height * 4);
        Array.Clear(pixels, 0, width * height * 4);
    }

    public int Width { get; }

    public int Height { get; }

    public Affine Transform { get; set; } = Affine.Identity;

    public void Save() => saved.Push(Transform);

    public void Restore() => Transform = saved.Pop();

    /// <summary>
    /// A new step acts on points before the older ones: after Translate(10, 0) and Scale(2), x = 3
    /// lands at 16.
    /// </summary>
    public void Translate(float x, float y) => Transform = Transform.Then(Affine.Translation(x, y));

    public void Rotate(float degrees) => Transform = Transform.Then(Affine.Rotation(degrees));

    public void Scale(float s) => Transform = Transform.Then(Affine.Scaling(s, s));

    public void Scale(float sx, float sy) => Transform = Transform.Then(Affine.Scaling(sx, sy));

    /// <summary>Turns the drawing half a turn about a point: the lower half of a card repeats the upper.</summary>
    public void RotateAbout(float degrees, float cx, float cy)
    {
        // Points go through these steps from last to first: the centre moves to the origin, the
        // turn is made, and the centre moves back. The angle is free; 180 gives the half turn.
        Translate(cx, cy);
        Rotate(degrees);
        Translate(-cx, -cy);
    }

    public Shape Shape() => new(Transform);

    public Paint Linear(float x0, float y0, float x1, float y1, Rgba c0, Rgba c1) =>
        Paint.Linear(Transform.Apply(x0, y0), Transform.Apply(x1, y1), c0, c1);

    /// <summary>
    /// The radius uses the mean scale, so uneven scaling still leaves the gradient circular.
    /// </summary>
    public Paint Radial(float cx, float cy, float r, Rgba inner, Rgba outer) =>
        Paint.Radial(Transform.Apply(cx, cy), r * Transform.Scale, inner, outer);

    public void Fill(Shape path, Paint paint)
    {
        if (!Bounds(path, 1, out int x0, out int y0, out int w, out int h))
        {
            return;
        }
        float[] mask = Scratch(w * h);
        Coverage.Fill(path, x0, y0, w, h, mask);
        Composite(mask, x0, y0, w, h, paint);
    }

    /// <summary>Strokes every contour with round caps and joins; width in user units.</summary>
    public void Stroke(Shape path, float width, Paint paint)
    {
        float half = width * path.Transform.Scale / 2;
        // The padding must cover the half + 1 pixels that Coverage.Segment reaches from the centre
        // line.
        if (!Bounds(path, half + 2, out int x0, out int y0, out int w, out int h))
        {
            return;
        }
        float[] mask = Scratch(w * h);
        Coverage.Stroke(path, half, x0, y0, w, h, mask);
        Composite(mask, x0, y0, w, h, paint);
    }

    /// <summary>Limits drawing to the inside of <paramref name="path"/> until the scope ends.</summary>
    public IDisposable ClipTo(Shape path)
    {
        float[]? before = clip;
        float[] next = ArrayPool<float>.Shared.Rent(Width * Height);
        Array.Clear(next, 0, Width * Height);
        if (Bounds(path, 1, out int x0, out int y0, out int w, out int h))
        {
            float[] mask = Scratch(w * h);
            Coverage.Fill(path, x0, y0, w, h, mask);
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    int i = (y + y0) * Width + x + x0;
                    // Nested clips multiply, so a new one can only narrow the one before; outside
                    // the path's bounds next stays 0.
                    next[i] = mask[y * w + x] * (before?[i] ?? 1f);
                }
            }
        }
        clip = next;
        return new ClipScope(this, next, before);
    }

    public void Clear(Rgba color)
    {
        for (int i = 0; i < Width * Height; i++)
        {
            pixels[i * 4] = color.R * color.A;
            pixels[i * 4 + 1] = color.G * color.A;
            pixels[i * 4 + 2] = color.B * color.A;
            pixels[i * 4 + 3] = color.A;
        }
    }

    /// <summary>Multiplies the colour of every pixel by a per-pixel factor; textures use it for grain.</summary>
    public void Modulate(Func<int, int, float> factor)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float f = factor(x, y);
                int i = (y * Width + x) * 4;
                // Capping at alpha keeps the colour premultiplied: 0.4 at alpha 0.5 with factor
                // 1.5 would be 0.6 and becomes 0.5.
                pixels[i] = Math.Clamp(pixels[i] * f, 0, pixels[i + 3]);
                pixels[i + 1] = Math.Clamp(pixels[i + 1] * f, 0, pixels[i + 3]);
                pixels[i + 2] = Math.Clamp(pixels[i + 2] * f, 0, pixels[i + 3]);
            }
        }
    }

    /// <summary>The finished picture; the canvas gives its buffer back and cannot be drawn on afterwards.</summary>
    public PixelImage ToImage(string name)
    {
        byte[] rgba = new byte[Width * Height * 4];
        for (int i = 0; i < Width * Height; i++)
        {
            float a = pixels[i * 4 + 3];
            // Skipped pixels stay at zero bytes, and the division below needs a positive alpha.
            if (a <= 0)
            {
                continue;
            }
            float inv = 1 / a;
            rgba[i * 4] = ToByte(pixels[i * 4] * inv);
            rgba[i * 4 + 1] = ToByte(pixels[i * 4 + 1] * inv);
            rgba[i * 4 + 2] = ToByte(pixels[i * 4 + 2] * inv);
            rgba[i * 4 + 3] = ToByte(a);
        }
        ArrayPool<float>.Shared.Return(pixels);
        // With the empty array, a later pixel access throws instead of touching a buffer that the
        // pool may have lent out again.
        pixels = [];
        return new PixelImage(Width, Height, rgba) { Name = name };
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>
    /// The array may be longer than size and holds old values; Coverage.Fill and Coverage.Stroke
    /// each set the whole w * h part.
    /// </summary>
    private static float[] Scratch(int size)
    {
        if (maskScratch == null || maskScratch.Length < size)
        {
            maskScratch = new float[Math.Max(size, 1 << 16)];
        }
        return maskScratch;
    }

    /// <summary>
    /// Takes the box around the points, pads it and cuts it to the surface, so mask positions map
    /// to valid pixels. False tells the caller that there is nothing to draw.
    /// </summary>
    private bool Bounds(Shape path, float pad, out int x0, out int y0, out int w, out int h)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Shape.Contour c in path.Contours)
        {
            foreach (Vec p in c.Points)
            {
                minX = MathF.Min(minX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxX = MathF.Max(maxX, p.X);
                maxY = MathF.Max(maxY, p.Y);
            }
        }
        x0 = Math.Max(0, (int)MathF.Floor(minX - pad));
        y0 = Math.Max(0, (int)MathF.Floor(minY - pad));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(maxX + pad));
        int y1 = Math.Min(Height, (int)MathF.Ceiling(maxY + pad));
        w = x1 - x0;
        h = y1 - y0;
        return w > 0 && h > 0;
    }

    private void Composite(float[] mask, int x0, int y0, int w, int h, Paint paint)
    {
        Rgba solid = paint.Solid;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float cov = mask[y * w + x];
                // This is well under one 8-bit step of 1/255, so the blend is skipped.
                if (cov <= 1f / 1024)
                {
                    continue;
                }
                int p = (y + y0) * Width + x + x0;
                if (clip != null)
                {
                    cov *= clip[p];
                    if (cov <= 1f / 1024)
                    {
                        continue;
                    }
                }
                Rgba c = paint.IsSolid ? solid : paint.At(x + x0 + 0.5f, y + y0 + 0.5f);
                float a = c.A * cov;
                float keep = 1 - a;
                int i = p * 4;
                // Source-over: the straight paint colour is multiplied by a here, while the pixel
                // already is premultiplied. White with a = 0.5 over opaque black gives colour 0.5
                // and alpha 0.5 + 1 * 0.5 = 1.
                pixels[i] = c.R * a + pixels[i] * keep;
                pixels[i + 1] = c.G * a + pixels[i + 1] * keep;
                pixels[i + 2] = c.B * a + pixels[i + 2] * keep;
                pixels[i + 3] = a + pixels[i + 3] * keep;
            }
        }
    }

    /// <summary>
    /// Scopes must end innermost first and once each: Dispose puts back the clip that ClipTo found
    /// and returns its own buffer to the pool, where another renter may get it.
    /// </summary>
    private sealed class ClipScope(Surface canvas, float[] mine, float[]? before) : IDisposable
    {
        public void Dispose()
        {
            canvas.clip = before;
            ArrayPool<float>.Shared.Return(mine);
        }
    }
}
