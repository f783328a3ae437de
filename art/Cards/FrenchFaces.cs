/*
 * Chooses the drawing for each card of the French pack by rank and hands the work to SuitFaces,
 * while the joker is composed here. Each call paints a new surface; CardArt turns it into an image
 * and keeps that.
 */
using CardTable.Art.Raster;

namespace CardTable.Art.Cards;

/// <summary>The 52-card pack (rank 14 is the ace) and its joker.</summary>
internal static class FrenchFaces
{
    /// <summary>
    /// The ace is known here as 14 only. Rank 1 would give "1", so CardArt.French changes 1 to 14
    /// first.
    /// </summary>
    public static string Index(int rank) => rank switch
    {
        14 => "A",
        11 => "J",
        12 => "Q",
        13 => "K",
        _ => rank.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// The default branch needs 2 to 10, as PipLayout.For throws for other counts.
    /// </summary>
    public static Surface Draw(int rank, Suit suit) => rank switch
    {
        14 => SuitFaces.Ace(suit, "A", tarot: false),
        11 => SuitFaces.Court(suit, Court.Jack, tarot: false),
        12 => SuitFaces.Court(suit, Court.Queen, tarot: false),
        13 => SuitFaces.Court(suit, Court.King, tarot: false),
        _ => SuitFaces.Number(suit, rank, Index(rank), tarot: false),
    };

    public static Surface Joker()
    {
        Surface c = CardFrame.NewCard();
        CardFrame.Paper(c);
        CardFrame.Twice(c, () =>
        {
            string word = "JOKER";
            // Letters run down the edge at y 12, 33, 54, 75 and 96, alternating red and black from
            // a red J.
            for (int i = 0; i < word.Length; i++)
            {
                Rgba colour = i % 2 == 0 ? Palette.Red : Palette.Black;
                Glyphs.DrawCentred(c, word[i].ToString(), 20, 12 + i * 21, 16, colour, 0.17f);
            }
        });
        c.Fill(c.Shape().Star(100, 206, 16, 7, 5), Palette.Gold);
        c.Stroke(c.Shape().Star(100, 206, 16, 7, 5), 1.2f, Palette.GoldDark);
        // Drawn after the star, because the ruff reaches down to about 138 + 52 * 1.15 = 198 and
        // overlaps the star's top.
        Jester.Draw(c, 100, 138, 1.15f);
        return c;
    }
}
