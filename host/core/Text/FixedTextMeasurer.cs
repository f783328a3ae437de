using System.Text;

namespace CardTable.Host;

/// <summary>
/// A measurer for headless runs whose numbers a test can work out by hand: every character is half
/// the size wide (bold 0.6 of it) and a line is 1.2 times the size high.
/// </summary>
public sealed class FixedTextMeasurer : ITextMeasurer
{
    public const float RegularWidth = 0.5f;
    public const float BoldWidth = 0.6f;
    public const float LineSpacing = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, float pixelSize, bool bold)
    {
        int count = 0;
        foreach (Rune _ in text.EnumerateRunes())
        {
            count++;
        }
        return count * pixelSize * (bold ? BoldWidth : RegularWidth);
    }

    public float LineHeight(float pixelSize) => pixelSize * LineSpacing;

    public int Generation => 0;
}
