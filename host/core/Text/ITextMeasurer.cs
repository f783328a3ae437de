namespace CardTable.Host;

/// <summary>Widths and line heights of the app's font, in pixels, at a size in pixels.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance of the text in the regular or bold face: where the next text would start.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float pixelSize, bool bold);

    /// <summary>The distance between the tops of two lines.</summary>
    float LineHeight(float pixelSize);

    /// <summary>Changes whenever the measures change (a font was reloaded), so kept layouts are made anew.</summary>
    int Generation { get; }
}
