/*
 * Builds the four suit signs from curves in unit coordinates, with y growing downwards, and paints
 * them at any place and size. Draw moves and scales the canvas so that one unit becomes the wanted
 * size, then lets Outline add the sign's path and fills it once.
 */
using CardTable.Art.Raster;

namespace CardTable.Art.Cards;

/// <summary>The suit signs as filled outlines in a box one unit wide centred on the origin.</summary>
internal static class Pips
{
    public static bool IsRed(Suit suit) => suit is Suit.Hearts or Suit.Diamonds;

    public static Rgba Colour(Suit suit) => IsRed(suit) ? Palette.Red : Palette.Black;

    /// <summary>Draws the pip centred on (cx, cy), <paramref name="size"/> pixels across, upside down when asked.</summary>
    public static void Draw(Surface canvas, Suit suit, float cx, float cy, float size, bool inverted = false, Rgba? colour = null)
    {
        // Save and Restore bracket the changes, so the caller's own transform, such as the
        // half-turn in CardFrame.Twice, is kept.
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.Scale(size);
        if (inverted)
        {
            canvas.Rotate(180);
        }
        Shape p = canvas.Shape();
        Outline(p, suit);
        // Without a colour the suit's own red or black is used.
        canvas.Fill(p, colour ?? Colour(suit));
        canvas.Restore();
    }

    /// <summary>
    /// Adds to the shape it is given and neither scales nor fills it; that is left to the caller.
    /// </summary>
    public static void Outline(Shape p, Suit suit)
    {
        switch (suit)
        {
            case Suit.Hearts:
                Heart(p);
                break;
            case Suit.Diamonds:
                p.MoveTo(0, -0.5f).QuadTo(0.2f, -0.2f, 0.4f, 0).QuadTo(0.2f, 0.2f, 0, 0.5f)
                    .QuadTo(-0.2f, 0.2f, -0.4f, 0).QuadTo(-0.2f, -0.2f, 0, -0.5f).Close();
                break;
            case Suit.Spades:
                p.MoveTo(0, -0.5f)
                    .CubicTo(-0.12f, -0.34f, -0.5f, -0.14f, -0.5f, 0.1f)
                    .CubicTo(-0.5f, 0.3f, -0.34f, 0.38f, -0.22f, 0.38f)
                    .CubicTo(-0.1f, 0.38f, -0.03f, 0.3f, 0, 0.22f)
                    .CubicTo(0.03f, 0.3f, 0.1f, 0.38f, 0.22f, 0.38f)
                    .CubicTo(0.34f, 0.38f, 0.5f, 0.3f, 0.5f, 0.1f)
                    .CubicTo(0.5f, -0.14f, 0.12f, -0.34f, 0, -0.5f).Close();
                // Starts at 0.18, above the notch at 0.22, so stem and body join.
                Stem(p, 0.18f);
                break;
            default:
                p.Circle(0, -0.26f, 0.22f);
                p.Circle(-0.26f, 0.1f, 0.22f);
                p.Circle(0.26f, 0.1f, 0.22f);
                // Closes the gap between the three leaves, whose edges do not quite meet: the top
                // and side centres are about 0.444 apart with radii of 0.22.
                p.Circle(0, 0.02f, 0.14f);
                Stem(p, 0.02f);
                break;
        }
    }

    /// <summary>
    /// Runs from the bottom tip up the left side to the notch at y -0.29, then back down as a
    /// mirror image; change both sides together.
    /// </summary>
    private static void Heart(Shape p) =>
        p.MoveTo(0, 0.47f)
            .CubicTo(-0.12f, 0.32f, -0.5f, 0.08f, -0.5f, -0.17f)
            .CubicTo(-0.5f, -0.38f, -0.34f, -0.47f, -0.23f, -0.47f)
            .CubicTo(-0.1f, -0.47f, -0.02f, -0.39f, 0, -0.29f)
            .CubicTo(0.02f, -0.39f, 0.1f, -0.47f, 0.23f, -0.47f)
            .CubicTo(0.34f, -0.47f, 0.5f, -0.38f, 0.5f, -0.17f)
            .CubicTo(0.5f, 0.08f, 0.12f, 0.32f, 0, 0.47f).Close();

    /// <summary>
    /// The top differs by suit so that the stem begins inside the body above it; the foot is always
    /// 0.42 wide at y 0.5.
    /// </summary>
    private static void Stem(Shape p, float top) =>
        p.MoveTo(-0.035f, top).QuadTo(-0.05f, 0.4f, -0.21f, 0.5f).LineTo(0.21f, 0.5f)
            .QuadTo(0.05f, 0.4f, 0.035f, top).Close();
}
