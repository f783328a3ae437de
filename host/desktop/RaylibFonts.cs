/*
 * Measures text and supplies the raylib fonts to draw it with, from one cache so that layout and
 * drawing use the same faces. Both MeasureWidth and Face note the characters they see; a new one
 * marks the loaded faces as stale. TakeReloaded, called at the start of a frame, then unloads them
 * all, and Get loads each face again on demand with the larger character set. Until that happens,
 * the new character is missing from faces loaded earlier.
 */
using System.Text;
using Raylib_cs;

namespace CardTable.Host.Desktop;

/// <summary>
/// The app's font in its regular and bold faces, loaded at each pixel size that is drawn (so glyphs
/// are sharp) with the codepoints the app needs: Latin text, punctuation and the card suits. A
/// character met for the first time is added, and the faces are reloaded before the next frame.
/// Without the font files raylib's own font stands in.
/// </summary>
internal sealed unsafe class RaylibFonts : ITextMeasurer, IDisposable
{
    public const float LineSpacing = 1.2f;

    /// <summary>
    /// Bounds on the sizes that are loaded, not on those that can be asked for: text of 300 pixels
    /// is measured on the 256 face and scaled up by about 1.17.
    /// </summary>
    private const int MinimumSize = 6;
    private const int MaximumSize = 256;

    private readonly string? regularPath = FontFiles.Find(bold: false);
    private readonly string? boldPath = FontFiles.Find(bold: true);
    private readonly SortedSet<int> codepoints = BaseCodepoints();
    /// <summary>
    /// Keyed by the rounded and clamped size, so 15.6 and 16.4 share the face of size 16.
    /// </summary>
    private readonly Dictionary<(bool Bold, int Size), LoadedFont> loaded = [];
    /// <summary>
    /// Set by Note and acted on only in TakeReloaded, so fonts handed out during a frame are not
    /// unloaded while it is still being drawn.
    /// </summary>
    private bool stale;

    public RaylibFonts()
    {
        if (regularPath is null)
        {
            Log.Warning("DejaVu Sans was not found; the built-in font is used and card suits will not show.");
        }
    }

    /// <summary>True once after the faces were reloaded for new characters, so the frame should be drawn again.</summary>
    public bool TakeReloaded()
    {
        if (!stale)
        {
            return false;
        }
        foreach (LoadedFont font in loaded.Values)
        {
            font.Unload();
        }
        loaded.Clear();
        stale = false;
        // Widths measured before a reload may no longer hold, and a changed number shows that.
        Generation++;
        return true;
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float pixelSize, bool bold)
    {
        LoadedFont font = Get(bold, pixelSize);
        // Advances are in pixels of the loaded face, whose size can differ from the requested one
        // through rounding, clamping or the built-in font.
        float scale = pixelSize / font.Font.BaseSize;
        float width = 0;
        foreach (Rune rune in text.EnumerateRunes())
        {
            Note(rune.Value);
            width += font.Advance(rune.Value);
        }
        return width * scale;
    }

    public float LineHeight(float pixelSize) => pixelSize * LineSpacing;

    public int Generation { get; private set; }

    /// <summary>
    /// Notes the characters before fetching, so a face first loaded by this call already contains
    /// them.
    /// </summary>
    public Font Face(bool bold, float pixelSize, string text)
    {
        foreach (Rune rune in text.EnumerateRunes())
        {
            Note(rune.Value);
        }
        return Get(bold, pixelSize).Font;
    }

    public void Dispose()
    {
        foreach (LoadedFont font in loaded.Values)
        {
            font.Unload();
        }
        loaded.Clear();
    }

    private LoadedFont Get(bool bold, float pixelSize)
    {
        int size = Math.Clamp((int)MathF.Round(pixelSize), MinimumSize, MaximumSize);
        if (!loaded.TryGetValue((bold, size), out LoadedFont? font))
        {
            // A missing bold file falls back to the regular one; with no path at all, Load uses
            // the built-in font.
            font = Load(bold ? boldPath ?? regularPath : regularPath, size);
            loaded[(bold, size)] = font;
        }
        return font;
    }

    private LoadedFont Load(string? path, int size)
    {
        if (path is null)
        {
            // Raylib owns its default font, so Unload must leave it alone.
            return new LoadedFont(Raylib.GetFontDefault(), owned: false);
        }
        int[] points = [.. codepoints];
        Font font = Raylib.LoadFontEx(path, size, points, points.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new LoadedFont(font, owned: true);
    }

    private void Note(int codepoint)
    {
        // Control characters have no glyph to load, and without a regular file a reload could add
        // nothing. Add returns false for a known codepoint, so only a new one causes a reload.
        if (codepoint >= 32 && regularPath is not null && codepoints.Add(codepoint))
        {
            stale = true;
        }
    }

    /// <summary>
    /// Loading these from the start spares common text a reload: printable ASCII, accented Latin
    /// letters, and symbols such as the suits at 0x2660 to 0x2667.
    /// </summary>
    private static SortedSet<int> BaseCodepoints()
    {
        var set = new SortedSet<int>();
        for (int c = 32; c <= 126; c++)
        {
            set.Add(c);
        }
        for (int c = 160; c <= 383; c++)
        {
            set.Add(c);
        }
        int[] extra =
        [
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC,
            0x2190, 0x2191, 0x2192, 0x2193, 0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x2713, 0x2717,
            0x2660, 0x2661, 0x2662, 0x2663, 0x2664, 0x2665, 0x2666, 0x2667,
        ];
        foreach (int c in extra)
        {
            set.Add(c);
        }
        return set;
    }

    private sealed class LoadedFont(Font font, bool owned)
    {
        /// <summary>
        /// Lives as long as its face, so a reload also drops advances taken from a fallback glyph.
        /// </summary>
        private readonly Dictionary<int, float> advances = [];

        public Font Font { get; } = font;

        public float Advance(int codepoint)
        {
            if (advances.TryGetValue(codepoint, out float advance))
            {
                return advance;
            }
            int index = Raylib.GetGlyphIndex(Font, codepoint);
            GlyphInfo glyph = Font.Glyphs[index];
            // A glyph without an advance uses its width plus offset: 7 wide with offset 1 counts
            // as 8.
            advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width + glyph.OffsetX;
            advances[codepoint] = advance;
            return advance;
        }

        public void Unload()
        {
            if (owned)
            {
                Raylib.UnloadFont(Font);
            }
        }
    }
}
