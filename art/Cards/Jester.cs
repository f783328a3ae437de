using CardTable.Art.Raster;

namespace CardTable.Art.Cards;

/// <summary>The jester of the joker and the Fool: a belled three-pointed cap over a grinning face.</summary>
internal static class Jester
{
    public static void Draw(Surface c, float cx, float cy, float scale)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(scale);
        Rgba purple = Rgba.Hex("#6a2c91"), green = Rgba.Hex("#2e8b57"), red = Palette.Red;
        // Ruffled collar: petals fanned under the chin, alternating white and gold.
        // From the ends towards the middle, so the front petals lie on top and the ruff is symmetric.
        foreach (int i in (ReadOnlySpan<int>)[0, 8, 1, 7, 2, 6, 3, 5, 4])
        {
            float a = (180 - i * 22.5f) * MathF.PI / 180;
            Shape ruff = c.Shape().Ellipse(MathF.Cos(a) * 30, 32 + MathF.Sin(a) * 12, 10, 8);
            c.Fill(ruff, i % 2 == 0 ? Rgba.White : Palette.Gold);
            c.Stroke(ruff, 1.2f, Palette.Ink);
        }
        Shape face = c.Shape().Ellipse(0, 8, 24, 27);
        c.Fill(face, Palette.Skin);
        c.Stroke(face, 1.5f, Palette.Ink);
        c.Fill(c.Shape().Circle(-9, 4, 2.6f), Palette.Ink);
        c.Fill(c.Shape().Circle(9, 4, 2.6f), Palette.Ink);
        c.Fill(c.Shape().Circle(0, 12, 4), red);
        c.Stroke(c.Shape().Arc(0, 14, 13, 10, 20, 160), 2, Palette.Ink);
        c.Fill(c.Shape().Circle(-15, 16, 4), Rgba.Hex("#f0a8a0").WithAlpha(0.8f));
        c.Fill(c.Shape().Circle(15, 16, 4), Rgba.Hex("#f0a8a0").WithAlpha(0.8f));
        // Three drooping points, each ending in a bell.
        (float Tx, float Ty, Rgba Col)[] points = [(-50, -4, purple), (0, -64, red), (50, -4, green)];
        foreach ((float tx, float ty, Rgba col) in points)
        {
            Shape point = c.Shape().MoveTo(-22, -12).QuadTo(tx * 0.5f - 6, ty * 0.6f - 30, tx, ty)
                .QuadTo(tx * 0.5f + 6, ty * 0.5f - 16, 22, -12).Close();
            c.Fill(point, col);
            c.Stroke(point, 1.4f, Palette.Ink);
        }
        foreach ((float tx, float ty, _) in points)
        {
            Shape bell = c.Shape().Circle(tx, ty + 4, 6);
            c.Fill(bell, Palette.Gold);
            c.Stroke(bell, 1.2f, Palette.GoldDark);
        }
        Shape band = c.Shape().MoveTo(-25, -8).QuadTo(0, -20, 25, -8).LineTo(25, -2).QuadTo(0, -14, -25, -2).Close();
        c.Fill(band, Palette.Gold);
        c.Stroke(band, 1.2f, Palette.GoldDark);
        c.Restore();
    }
}
