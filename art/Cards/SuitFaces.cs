using CardTable.Art.Raster;

namespace CardTable.Art.Cards;

/// <summary>The suit cards both packs share: aces, number cards and courts.</summary>
internal static class SuitFaces
{
    public static Surface Ace(Suit suit, string index, bool tarot)
    {
        Surface c = CardFrame.NewCard();
        Paper(c, tarot);
        CardFrame.Index(c, index, suit, Pips.Colour(suit));
        if (suit == Suit.Spades)
        {
            // The ace of spades carries the large ornamented pip.
            c.Stroke(c.Shape().Ellipse(100, 140, 50, 64), 2, Palette.Black);
            c.Stroke(c.Shape().Ellipse(100, 140, 45, 59), 1, Palette.Black);
            Pips.Draw(c, suit, 100, 138, 76);
        }
        else
        {
            Pips.Draw(c, suit, 100, 140, 84);
        }
        return c;
    }

    public static Surface Number(Suit suit, int count, string index, bool tarot)
    {
        Surface c = CardFrame.NewCard();
        Paper(c, tarot);
        CardFrame.Index(c, index, suit, Pips.Colour(suit));
        float size = PipLayout.PipSize(count);
        foreach (PipLayout.Spot s in PipLayout.For(count))
        {
            Pips.Draw(c, suit, s.X, s.Y, size, s.Inverted);
        }
        return c;
    }

    public static Surface Court(Suit suit, Court court, bool tarot)
    {
        Surface c = CardFrame.NewCard();
        Paper(c, tarot);
        CardFrame.Index(c, Courts.Letter(court), suit, Pips.Colour(suit));
        Courts.Draw(c, court, suit);
        return c;
    }

    /// <summary>Tarot cards are printed on ivory inside a thin rule, so the two packs never look alike.</summary>
    private static void Paper(Surface c, bool tarot)
    {
        if (!tarot)
        {
            CardFrame.Paper(c);
            return;
        }
        CardFrame.Paper(c, Rgba.Hex("#fffaf0"), Rgba.Hex("#f3ead6"));
        c.Stroke(c.Shape().RoundRect(6, 6, CardFrame.W - 12, CardFrame.H - 12, 9), 1.2f, Rgba.Hex("#c9b68a"));
    }
}
