/*
 * Composes the tarot pack's faces on new surfaces. Suit cards go through SuitFaces with the tarot
 * flag set, while Trump and Fool share TrumpPaper for their ground and then paint their own
 * corners and centre. Painting order is depth order throughout, so the paper must come first.
 */
using System.Globalization;
using CardTable.Art.Raster;

namespace CardTable.Art.Cards;

/// <summary>
/// The tarot pack: suit cards one to ten, jack, knight, queen and king; the 21 trumps framed
/// in a colour that runs through the hues with the number; the Fool with its star.
/// </summary>
internal static class TarotFaces
{
    /// <summary>
    /// Same value as Palette.Navy but held separately, so changing one leaves the other as it is.
    /// </summary>
    private static readonly Rgba TrumpInk = Rgba.Hex("#1d2b4f");

    /// <summary>
    /// The knight at 12 moves queen and king one rank above their French numbers, and the ace shows
    /// "1" instead of a letter.
    /// </summary>
    public static Surface Suit(int rank, Suit suit) => rank switch
    {
        1 => SuitFaces.Ace(suit, "1", tarot: true),
        11 => SuitFaces.Court(suit, Court.Jack, tarot: true),
        12 => SuitFaces.Court(suit, Court.Knight, tarot: true),
        13 => SuitFaces.Court(suit, Court.Queen, tarot: true),
        14 => SuitFaces.Court(suit, Court.King, tarot: true),
        _ => SuitFaces.Number(suit, rank, rank.ToString(CultureInfo.InvariantCulture), tarot: true),
    };

    /// <summary>
    /// Steps of 15 degrees from 200: trump 1 gets 200, trump 12 gets 365 and trump 21 gets 500. The
    /// whole span is 300 degrees, less than a full circle, so no two trumps share a hue.
    /// </summary>
    public static Rgba TrumpHue(int number) => Rgba.Hsv(200 + (number - 1) * 15f, 0.55f, 0.78f);

    public static Surface Trump(int number)
    {
        Surface c = CardFrame.NewCard();
        Rgba hue = TrumpHue(number);
        TrumpPaper(c, hue);
        string text = number.ToString(CultureInfo.InvariantCulture);
        CardFrame.Twice(c, () =>
        {
            CardFrame.DrawRank(c, text, CardFrame.IndexX, CardFrame.IndexTop, CardFrame.IndexSize, TrumpInk);
            // The star stands where a suit card has its corner pip.
            c.Fill(c.Shape().Star(CardFrame.IndexX, CardFrame.IndexPipY, 9, 9 * 0.42f, 4), hue.Shade(-0.25f));
        });
        // A sunburst medallion behind the large number.
        Shape rays = c.Shape();
        for (int i = 0; i < 16; i++)
        {
            // Each ray is 8 degrees wide and they start 22.5 apart: ray 0 covers -4 to 4, ray 1
            // covers 18.5 to 26.5. They reach 47 pixels out, and the disc of radius 38 then hides
            // all but the tips.
            float a0 = (i * 22.5f - 4) * MathF.PI / 180, a1 = (i * 22.5f + 4) * MathF.PI / 180;
            rays.MoveTo(100, 140).LineTo(100 + 47 * MathF.Cos(a0), 140 + 47 * MathF.Sin(a0))
                .LineTo(100 + 47 * MathF.Cos(a1), 140 + 47 * MathF.Sin(a1)).Close();
        }
        c.Fill(rays, hue.Shade(0.45f));
        Shape disc = c.Shape().Circle(100, 140, 38);
        c.Fill(disc, c.Radial(100, 130, 42, Rgba.White, hue.Shade(0.6f)));
        c.Stroke(disc, 2.5f, hue.Shade(-0.3f));
        // Both stars lie 78 pixels from the centre at 140, which keeps the card symmetric without
        // a turned pass.
        foreach (float y in (ReadOnlySpan<float>)[62f, 218f])
        {
            c.Fill(c.Shape().Star(100, y, 14, 5, 4), hue.Shade(-0.15f));
            c.Fill(c.Shape().Circle(100, y, 3), Palette.Gold);
        }
        if (text.Length > 1)
        {
            // Two digits are narrowed to fit the medallion.
            Glyphs.DrawCentred(c, text, 100, 120, 40, TrumpInk, 0.15f, spacing: 0.1f, squeeze: 0.8f);
        }
        else
        {
            Glyphs.DrawCentred(c, text, 100, 120, 40, TrumpInk, 0.15f);
        }
        return c;
    }

    public static Surface Fool()
    {
        Surface c = CardFrame.NewCard();
        Rgba hue = Rgba.Hex("#d9a441");
        TrumpPaper(c, hue);
        CardFrame.Twice(c, () =>
        {
            // Fills the place of the rank: centred at y 11 + 19 = 30 with radius 19, it spans the
            // 38 pixels of the index size.
            Shape star = c.Shape().Star(CardFrame.IndexX, CardFrame.IndexTop + 19, 19, 8, 5);
            c.Fill(star, Palette.Gold);
            c.Stroke(star, 1.5f, TrumpInk);
        });
        Jester.Draw(c, 100, 142, 1.1f);
        return c;
    }

    /// <summary>Trumps and the Fool sit on ivory inside a coloured band, unlike the plain suits.</summary>
    private static void TrumpPaper(Surface c, Rgba hue)
    {
        CardFrame.Paper(c, Rgba.Hex("#fffaf0"), Rgba.Hex("#f3ead6"));
        Shape band = c.Shape().RoundRect(46, 12, 108, 256, 10);
        // Cutting out the inner rectangle leaves a ring 6 pixels wide. The pale fill below repeats
        // the same numbers and must change with them.
        band.RoundRect(52, 18, 96, 244, 6).AsHole();
        c.Fill(band, hue);
        c.Fill(c.Shape().RoundRect(52, 18, 96, 244, 6), hue.Shade(0.82f));
    }
}
