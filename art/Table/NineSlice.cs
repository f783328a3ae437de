using CardTable.Host;

namespace CardTable.Art;

/// <summary>
/// A picture meant to be stretched in nine pieces: the corners (Left × Top and so on, in pixels)
/// keep their size, the edges stretch along their length, the middle both ways.
/// </summary>
public record NineSlice(PixelImage Image, int Left, int Top, int Right, int Bottom);
