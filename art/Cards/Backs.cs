/*
 * Draws both card backs with one routine; they differ only in main colour and in the emblem inside
 * the medallion. Layers are painted from the bottom up (paper, shaded field, lattice and dots,
 * gold frame, medallion, emblem), so moving a step changes what covers what.
 */
using CardTable.Art.Raster;

namespace CardTable.Art.Cards;

/// <summary>
/// Card backs: a white margin (so a face-down card still shows its edge on the felt), a lattice
/// in the pack's colour and a medallion in the middle. The tarot back is blue with a star.
/// </summary>
internal static class Backs
{
    public static Surface French() => Draw(Rgba.Hex("#9c1c2a"), tarot: false);

    public static Surface Tarot() => Draw(Rgba.Hex("#1f4a8a"), tarot: true);

    private static Surface Draw(Rgba main, bool tarot)
    {
        Surface c = CardFrame.NewCard();
        CardFrame.Paper(c);
        const float x = 11, y = 11, w = CardFrame.W - 22, h = CardFrame.H - 22;
        Shape field = c.Shape().RoundRect(x, y, w, h, 8);
        c.Fill(field, c.Linear(0, y, 0, y + h, main.Shade(0.12f), main.Shade(-0.18f)));
        // The lattice and dots overrun the field on purpose; the clip keeps them off the white
        // margin.
        using (c.ClipTo(field))
        {
            Shape lattice = c.Shape();
            // Each line shifts sideways by a full card height on its way down, so starts must
            // reach that far beyond both edges or the lower corners would stay bare.
            for (float d = -CardFrame.H; d < CardFrame.W + CardFrame.H; d += 18)
            {
                lattice.MoveTo(d, 0).LineTo(d + CardFrame.H, CardFrame.H);
                lattice.MoveTo(d, 0).LineTo(d - CardFrame.H, CardFrame.H);
            }
            c.Stroke(lattice, 1.6f, main.Shade(0.35f).WithAlpha(0.8f));
            Shape dots = c.Shape();
            for (float gy = 0; gy <= CardFrame.H; gy += 18)
            {
                // Odd rows start half a step in: gy 0 gives gx 0, gy 18 gives 9, gy 36 gives 0
                // again.
                for (float gx = (gy / 18 % 2) * 9; gx <= CardFrame.W; gx += 18)
                {
                    dots.Circle(gx + 2, gy + 11, 1.8f);
                }
            }
            c.Fill(dots, main.Shade(0.6f));
        }
        c.Stroke(c.Shape().RoundRect(x + 6, y + 6, w - 12, h - 12, 5), 2, Palette.Gold);
        Shape medallion = c.Shape().Ellipse(100, 140, 40, 52);
        // The paper fill hides the lattice, leaving a plain ground for the emblem.
        c.Fill(medallion, Palette.Paper);
        c.Stroke(medallion, 3, Palette.Gold);
        c.Stroke(c.Shape().Ellipse(100, 140, 34, 46), 1.2f, main);
        if (tarot)
        {
            Shape star = c.Shape().Star(100, 142, 28, 12, 8);
            c.Fill(star, main);
            c.Fill(c.Shape().Star(100, 142, 12, 6, 8), Palette.Gold);
        }
        else
        {
            Pips.Draw(c, Suit.Spades, 100, 118, 22, colour: main);
            Pips.Draw(c, Suit.Hearts, 100, 164, 22, colour: main);
            Pips.Draw(c, Suit.Clubs, 80, 141, 22, colour: main);
            Pips.Draw(c, Suit.Diamonds, 120, 141, 22, colour: main);
        }
        return c;
    }
}
