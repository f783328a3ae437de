using System.Globalization;
using System.Numerics;

namespace CardTable.Host;

/// <summary>A run of text as it was drawn: its unturned top-left corner on the screen (y up), size in pixels.</summary>
public sealed record DrawnText(string Text, bool Bold, float PixelSize, Vector2 TopLeft, Colour Colour);

/// <summary>
/// Records the draw calls of the last drawn frame as text lines, one per call, in drawing order, for
/// tests to read: <c>clear #RRGGBBAA</c>, <c>rect (x,y wxh) #…</c>, <c>image name (x,y wxh) #…</c>,
/// <c>sprite name at (x,y) size (w,h) rot a #…</c>, <c>text "…" [bold] 24px at (x,y) #…</c>,
/// <c>clip (x,y wxh)</c> and <c>unclip</c>. Numbers have at most one decimal.
/// </summary>
public sealed class RecordingDrawTarget : IDrawTarget
{
    private readonly List<string> lines = [];
    private readonly List<DrawnText> texts = [];

    public IReadOnlyList<string> Lines => lines;

    public IReadOnlyList<DrawnText> Texts => texts;

    public override string ToString() => string.Join('\n', lines);

    public void Clear(Colour colour)
    {
        lines.Clear();
        texts.Clear();
        lines.Add($"clear {colour.ToHex()}");
    }

    public void FillRect(Rect rect, Colour colour) => lines.Add($"rect {rect} {colour.ToHex()}");

    public void DrawImage(Sprite sprite, Rect rect, Colour colour) => lines.Add($"image {sprite.Name} {rect} {colour.ToHex()}");

    public void DrawSprite(Sprite sprite, Vector2 pivot, Vector2 size, float angleDegrees, Colour colour) =>
        lines.Add(Invariant($"sprite {sprite.Name} at ({pivot.X:0.#},{pivot.Y:0.#}) size ({size.X:0.#},{size.Y:0.#}) rot {angleDegrees:0.#} {colour.ToHex()}"));

    public void DrawText(string text, Vector2 topLeft, float pixelSize, bool bold, Colour colour, Vector2 turnCenter, float angleDegrees)
    {
        texts.Add(new DrawnText(text, bold, pixelSize, topLeft, colour));
        string turn = angleDegrees == 0 ? "" : Invariant($" rot {angleDegrees:0.#}");
        lines.Add(Invariant($"text \"{text}\"{(bold ? " bold" : "")} {pixelSize:0.#}px at ({topLeft.X:0.#},{topLeft.Y:0.#}){turn} {colour.ToHex()}"));
    }

    public void PushClip(Rect rect) => lines.Add($"clip {rect}");

    public void PopClip() => lines.Add("unclip");

    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
