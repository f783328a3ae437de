/*
 * Draws the dialog pieces in code on first use and keeps each for the life of the process. A
 * public property reads its Lazy field, which runs a Draw method once, even when threads race for
 * it; later reads return the same object. The Draw methods paint from back to front on a new
 * Surface, then name the image.
 */
using CardTable.Art.Raster;
using CardTable.Host;

namespace CardTable.Art;

/// <summary>
/// Dialog pieces, nine-slice ready. Panel: 96 × 96, borders 28 on every side (rounded 22, a
/// soft shadow below). Button, ButtonPressed: 64 × 64, borders 20 (rounded 14); the button is
/// light grey on white so a tint (the chosen option's colour) shows through. Toggle on and off:
/// 80 × 44 switches, not meant to stretch.
/// </summary>
public static class Ui
{
    private static readonly Lazy<NineSlice> PanelCache = new(DrawPanel);
    private static readonly Lazy<NineSlice> ButtonCache = new(() => DrawButton(pressed: false));
    private static readonly Lazy<NineSlice> PressedCache = new(() => DrawButton(pressed: true));
    private static readonly Lazy<PixelImage> ToggleOnCache = new(() => DrawToggle(on: true));
    private static readonly Lazy<PixelImage> ToggleOffCache = new(() => DrawToggle(on: false));

    public static NineSlice Panel => PanelCache.Value;

    public static NineSlice Button => ButtonCache.Value;

    public static NineSlice ButtonPressed => PressedCache.Value;

    public static PixelImage ToggleOn => ToggleOnCache.Value;

    public static PixelImage ToggleOff => ToggleOffCache.Value;

    /// <summary>
    /// Listing these functions draws nothing; calling one fills or reads the same cache as the
    /// property it wraps.
    /// </summary>
    internal static IEnumerable<Func<PixelImage>> All() =>
        [() => Panel.Image, () => Button.Image, () => ButtonPressed.Image, () => ToggleOn, () => ToggleOff];

    private static NineSlice DrawPanel()
    {
        var c = new Surface(96, 96);
        // The shadow is layered rings of falling alpha: cheap, and it stays inside the border slices.
        for (int i = 0; i < 6; i++)
        {
            // The shapes share the centre (48, 51), 3 below the body's, and overlap most in the
            // middle: the first spans x 6 to 90, the last 1 to 95.
            c.Fill(c.Shape().RoundRect(6 - i, 9 - i, 84 + 2 * i, 84 + 2 * i, 22 + i), Rgba.Black.WithAlpha(0.05f));
        }
        Shape body = c.Shape().RoundRect(6, 6, 84, 84, 22);
        c.Fill(body, c.Linear(0, 6, 0, 90, Rgba.Hex("#fbf8f1"), Rgba.Hex("#efe9dc")));
        c.Stroke(c.Shape().RoundRect(7.5f, 7.5f, 81, 81, 20.5f), 3, Rgba.Hex("#b89a5a"));
        // The rounded corner ends at 6 + 22 = 28, exactly the border, so a larger inset or radius
        // needs wider borders.
        return new NineSlice(c.ToImage("ui_panel"), 28, 28, 28, 28);
    }

    private static NineSlice DrawButton(bool pressed)
    {
        var c = new Surface(64, 64);
        float drop = pressed ? 1 : 3;
        c.Fill(c.Shape().RoundRect(3, 3 + drop, 58, 56, 14), Rgba.Black.WithAlpha(0.28f));
        // Released, the face ends at 59 and the shadow at 62, so 3 units show below; pressed, the
        // face ends at 61 and covers the shadow's lower edge at 60.
        float y = pressed ? 5 : 3;
        Shape body = c.Shape().RoundRect(3, y, 58, 56, 14);
        Rgba top = pressed ? Rgba.Hex("#d9d9de") : Rgba.Hex("#ffffff");
        Rgba bottom = pressed ? Rgba.Hex("#c4c4cb") : Rgba.Hex("#e1e1e6");
        c.Fill(body, c.Linear(0, y, 0, y + 56, top, bottom));
        c.Stroke(c.Shape().RoundRect(4, y + 1, 56, 54, 13), 2, Rgba.Hex("#8a8a96"));
        return new NineSlice(c.ToImage(pressed ? "ui_button_pressed" : "ui_button"), 20, 20, 20, 20);
    }

    private static PixelImage DrawToggle(bool on)
    {
        var c = new Surface(80, 44);
        Shape track = c.Shape().RoundRect(3, 5, 74, 34, 17);
        c.Fill(track, on ? Rgba.Hex("#3a9a5b") : Rgba.Hex("#b9b9c2"));
        c.Stroke(c.Shape().RoundRect(3.5f, 5.5f, 73, 33, 16.5f), 1.5f, Rgba.Black.WithAlpha(0.25f));
        // The two centres mirror each other about x = 40, each leaving 4 units to the track's end:
        // 22 - 15 - 3 and 77 - 58 - 15.
        float kx = on ? 58 : 22;
        c.Fill(c.Shape().Circle(kx, 24, 15), Rgba.Black.WithAlpha(0.2f));
        Shape knob = c.Shape().Circle(kx, 22, 15);
        c.Fill(knob, c.Linear(0, 7, 0, 37, Rgba.White, Rgba.Hex("#e6e6ea")));
        c.Stroke(knob, 1.2f, Rgba.Hex("#8a8a96"));
        return c.ToImage(on ? "ui_toggle_on" : "ui_toggle_off");
    }
}
