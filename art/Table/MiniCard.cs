using CardTable.Art.Cards;
using CardTable.Art.Raster;

namespace CardTable.Art;

/// <summary>A simplified card for icons: big corner letter and one big pip, readable at 40 pixels.</summary>
internal static class MiniCard
{
    /// <summary>Draws a card w × 1.4 w centred on (cx, cy), turned by <paramref name="angle"/> degrees.</summary>
    public static void Face(Surface c, float cx, float cy, float w, float angle, string rank, Suit suit, Rgba? ink = null)
    {
        Blank(c, cx, cy, w, angle, () =>
        {
            Rgba colour = ink ?? Pips.Colour(suit);
            CardFrame.DrawRank(c, rank, 0.2f * w, 0.07f * w, 0.34f * w, colour, 0.17f);
            Pips.Draw(c, suit, 0.2f * w, 0.6f * w, 0.24f * w);
            Pips.Draw(c, suit, 0.6f * w, 0.9f * w, 0.46f * w);
        });
    }

    public static void Back(Surface c, float cx, float cy, float w, float angle, Rgba colour)
    {
        Blank(c, cx, cy, w, angle, () =>
        {
            float h = w * 1.4f;
            Shape field = c.Shape().RoundRect(0.1f * w, 0.1f * w, 0.8f * w, h - 0.2f * w, 0.06f * w);
            c.Fill(field, colour);
            using (c.ClipTo(field))
            {
                Shape lattice = c.Shape();
                for (float d = -h; d < w + h; d += 0.16f * w)
                {
                    lattice.MoveTo(d, 0).LineTo(d + h, h);
                    lattice.MoveTo(d, 0).LineTo(d - h, h);
                }
                c.Stroke(lattice, 0.025f * w, colour.Shade(0.4f));
            }
        });
    }

    /// <summary>The paper with its edge, then the content in card-local units (0..w, 0..1.4 w).</summary>
    public static void Blank(Surface c, float cx, float cy, float w, float angle, Action content)
    {
        float h = w * 1.4f;
        c.Save();
        c.Translate(cx, cy);
        c.Rotate(angle);
        c.Translate(-w / 2, -h / 2);
        c.Fill(c.Shape().RoundRect(0.04f * w, 0.05f * w, w, h, 0.09f * w), Rgba.Black.WithAlpha(0.25f));
        c.Fill(c.Shape().RoundRect(0, 0, w, h, 0.09f * w), Palette.Edge);
        c.Fill(c.Shape().RoundRect(0.02f * w, 0.02f * w, 0.96f * w, h - 0.04f * w, 0.08f * w), Palette.Paper);
        content();
        c.Restore();
    }
}
