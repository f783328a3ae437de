using CardTable.Art.Raster;

namespace CardTable.Art.Cards;

/// <summary>
/// What every card shares: the rounded paper with its dark edge, the corner indices and the
/// half-turn that repeats the upper half of a court in the lower.
/// </summary>
internal static class CardFrame
{
    public const float W = CardArt.Width;
    public const float H = CardArt.Height;
    public const float Radius = 14;
    public const float Edge = 2.5f;

    public const float IndexX = 23;
    public const float IndexTop = 11;
    public const float IndexSize = 38;
    public const float IndexPipY = 70;
    public const float IndexPipSize = 28;

    public static Surface NewCard() => new(CardArt.Width, CardArt.Height);

    public static void Paper(Surface c, Rgba top, Rgba bottom)
    {
        c.Fill(c.Shape().RoundRect(0, 0, W, H, Radius), Palette.Edge);
        c.Fill(c.Shape().RoundRect(Edge, Edge, W - 2 * Edge, H - 2 * Edge, Radius - Edge),
            c.Linear(0, 0, 0, H, top, bottom));
    }

    public static void Paper(Surface c) => Paper(c, Palette.Paper, Palette.PaperShade);

    /// <summary>The rank and, when given, the suit in the top-left corner and again, turned, bottom-right.</summary>
    public static void Index(Surface c, string rank, Suit? suit, Rgba colour)
    {
        Twice(c, () =>
        {
            DrawRank(c, rank, IndexX, IndexTop, IndexSize, colour);
            if (suit is { } s)
            {
                Pips.Draw(c, s, IndexX, IndexPipY, IndexPipSize);
            }
        });
    }

    /// <summary>Two-character ranks are pressed together so they keep to the index column.</summary>
    public static void DrawRank(Surface c, string rank, float cx, float top, float size, Paint paint, float weight = 0.15f)
    {
        if (rank.Length > 1)
        {
            Glyphs.DrawCentred(c, rank, cx, top, size, paint, weight, spacing: 0.07f, squeeze: 0.74f);
        }
        else
        {
            Glyphs.DrawCentred(c, rank, cx, top, size, paint, weight);
        }
    }

    /// <summary>Runs the drawing for the upper half, then again turned about the card's centre.</summary>
    public static void Twice(Surface c, Action draw)
    {
        draw();
        c.Save();
        c.RotateAbout(180, W / 2, H / 2);
        draw();
        c.Restore();
    }
}
