/*
 * Keeps one layout with the arguments that built it and rebuilds when any of them differs, so a
 * label asked by turns for wrapped and unwrapped layouts rebuilds at each switch.
 */
namespace CardTable.Host;

/// <summary>Keeps a label's last layout, so that a label whose text and size stay the same is laid out once.</summary>
internal sealed class TextLayoutCache
{
    private TextLayout? layout;
    private string? text;
    private float size;
    private float width;
    private bool bold;
    private bool markup;
    private ITextMeasurer? measurer;
    /// <summary>
    /// The measurer's Generation at build time; a new value makes the layout stale even when the
    /// measurer is the same object.
    /// </summary>
    private int generation;

    public TextLayout Get(string text, float size, float width, bool bold, bool markup, ITextMeasurer measurer)
    {
        if (layout is null || text != this.text || size != this.size || width != this.width
            || bold != this.bold || markup != this.markup || measurer != this.measurer || measurer.Generation != generation)
        {
            // If Build throws, neither the layout nor its stored key changes.
            layout = TextLayout.Build(text, size, width, measurer, bold, markup);
            this.text = text;
            this.size = size;
            this.width = width;
            this.bold = bold;
            this.markup = markup;
            this.measurer = measurer;
            generation = measurer.Generation;
        }
        return layout;
    }
}
