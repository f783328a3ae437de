/*
 * Holds the fixed colours that the card drawing classes share, each parsed once from its hex
 * string when the type is initialised.
 */
using CardTable.Art.Raster;

namespace CardTable.Art.Cards;

/// <summary>The few colours every card shares, so the packs look like one set.</summary>
internal static class Palette
{
    public static readonly Rgba Red = Rgba.Hex("#cc1f2d");
    public static readonly Rgba Black = Rgba.Hex("#1b1c22");
    /// <summary>
    /// Paper and PaperShade are the top and bottom of the gradient on French cards; tarot cards
    /// pass their own pair.
    /// </summary>
    public static readonly Rgba Paper = Rgba.Hex("#fdfcf8");
    public static readonly Rgba PaperShade = Rgba.Hex("#efece3");
    public static readonly Rgba Edge = Rgba.Hex("#4a4a4e");
    public static readonly Rgba Gold = Rgba.Hex("#e2a927");
    public static readonly Rgba GoldDark = Rgba.Hex("#a8741a");
    public static readonly Rgba Blue = Rgba.Hex("#2456a6");
    public static readonly Rgba Navy = Rgba.Hex("#1d2b4f");
    public static readonly Rgba Skin = Rgba.Hex("#f6d3ae");
    public static readonly Rgba Ink = Rgba.Hex("#2a2420");
    public static readonly Rgba Cream = Rgba.Hex("#fbf3dc");
}
