using System.Numerics;

namespace CardTable.Host;

/// <summary>
/// Where a frame is drawn. All positions are screen pixels with the origin at the bottom left and
/// y up; angles are degrees counter-clockwise. The scene calls these in drawing order, later calls
/// covering earlier ones.
/// </summary>
public interface IDrawTarget
{
    void Clear(Colour colour);

    void FillRect(Rect rect, Colour colour);

    /// <summary>The whole sprite stretched over the rectangle.</summary>
    void DrawImage(Sprite sprite, Rect rect, Colour colour);

    /// <summary>
    /// The sprite placed with its pivot at <paramref name="pivot"/>, <paramref name="size"/> pixels
    /// large and turned about the pivot; a negative size component mirrors it.
    /// </summary>
    void DrawSprite(Sprite sprite, Vector2 pivot, Vector2 size, float angleDegrees, Colour colour);

    /// <summary>
    /// One run of text whose unturned top-left corner is <paramref name="topLeft"/>, turned about
    /// <paramref name="turnCenter"/>.
    /// </summary>
    void DrawText(string text, Vector2 topLeft, float pixelSize, bool bold, Colour colour, Vector2 turnCenter, float angleDegrees);

    /// <summary>Limits later drawing to the rectangle (within any limit already in force) until the matching <see cref="PopClip"/>.</summary>
    void PushClip(Rect rect);

    void PopClip();
}
