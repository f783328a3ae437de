/*
 * Draws the framed picture in the middle of a court card. Draw fills the frame, clips to it and
 * has CardFrame.Twice run Half once upright and once turned, so the methods below describe just
 * the upper half, in fixed card pixels. Inside Half the order of calls is the depth order: horse
 * and long hair, then body, then head with its headgear, then the suit sign. No state is kept;
 * colours are worked out from the suit on each call, and the caller must have laid the paper
 * first.
 */
using CardTable.Art.Raster;

namespace CardTable.Art.Cards;

/// <summary>
/// Courts are told apart by name because the packs number them differently: the queen is rank 12 in
/// the French pack and 13 in the tarot.
/// </summary>
internal enum Court
{
    Jack,
    /// <summary>
    /// Used by the tarot pack alone; Body and Head handle it in their default branches.
    /// </summary>
    Knight,
    Queen,
    King,
}

/// <summary>
/// The court cards: a framed, double-headed bust whose headgear tells the rank at a glance
/// (crown, tiara, feathered cap, plumed helmet), dressed in the suit's colours.
/// </summary>
internal static class Courts
{
    /// <summary>
    /// Centred on the card: 40 + 120 / 2 = 100 and 22 + 236 / 2 = 140. The half-turn about that
    /// point maps the frame onto itself, so moving one edge without its opposite would break the
    /// match.
    /// </summary>
    private const float FrameX = 40, FrameY = 22, FrameW = 120, FrameH = 236;
    /// <summary>
    /// Centre of the face ellipse. The eyes, hair and headgear carry their own absolute coordinates
    /// and do not follow a change made here.
    /// </summary>
    private const float Cx = 100, HeadY = 76;

    /// <summary>
    /// The knight's letter is C; the king comes through the default.
    /// </summary>
    public static string Letter(Court court) => court switch
    {
        Court.Jack => "J",
        Court.Knight => "C",
        Court.Queen => "Q",
        _ => "K",
    };

    public static void Draw(Surface c, Court court, Suit suit)
    {
        Rgba ink = Pips.Colour(suit);
        (Rgba robe, Rgba second) = Dress(suit);
        c.Fill(c.Shape().Rect(FrameX, FrameY, FrameW, FrameH), Palette.Cream);
        // Trims what reaches past the frame, such as the horse's outline. The clip ends with the
        // block, so the strokes after it keep their full width on both sides of the edge.
        using (c.ClipTo(c.Shape().Rect(FrameX, FrameY, FrameW, FrameH)))
        {
            // The turned pass is painted second, so it covers the upright one where they overlap
            // near the middle.
            CardFrame.Twice(c, () => Half(c, court, suit, robe, second));
        }
        // Lies over the join of the two halves, so it has to come after both.
        c.Stroke(c.Shape().MoveTo(FrameX, CardFrame.H / 2).LineTo(FrameX + FrameW, CardFrame.H / 2), 1.6f, ink);
        c.Stroke(c.Shape().Rect(FrameX, FrameY, FrameW, FrameH), 2.2f, ink);
    }

    /// <summary>
    /// The robe separates red suits from black, and the second colour separates the two suits
    /// within each pair. Clubs come through the default.
    /// </summary>
    private static (Rgba Robe, Rgba Second) Dress(Suit suit) => suit switch
    {
        Suit.Hearts => (Palette.Red, Palette.Blue),
        Suit.Diamonds => (Palette.Red, Rgba.Hex("#2f8a57")),
        Suit.Spades => (Palette.Navy, Palette.Red),
        _ => (Palette.Navy, Rgba.Hex("#2f8a57")),
    };

    private static void Half(Surface c, Court court, Suit suit, Rgba robe, Rgba second)
    {
        if (court == Court.Knight)
        {
            // Goes first so that the rider's body and head cover part of the horse.
            Horse(c, robe);
        }
        if (court == Court.Queen)
        {
            // The long locks belong behind face and shoulders; Head adds the front hair later.
            QueenHair(c, suit);
        }
        Body(c, court, robe, second);
        Head(c, court, suit);
        // Centred at (57, 41), in the frame's top-left corner; the turned pass puts its twin at
        // (143, 239).
        Pips.Draw(c, suit, FrameX + 17, FrameY + 19, 22);
    }

    /// <summary>
    /// Paints the robe common to the ranks, then the rank's own dress on top.
    /// </summary>
    private static void Body(Surface c, Court court, Rgba robe, Rgba second)
    {
        // Ends at y 141, one pixel past the card's middle, so the two halves overlap and no cream
        // shows between them.
        Shape robePath = c.Shape().MoveTo(46, 141).LineTo(46, 130)
            .CubicTo(48, 112, 64, 104, 84, 102).LineTo(116, 102)
            .CubicTo(136, 104, 152, 112, 154, 130).LineTo(154, 141).Close();
        c.Fill(robePath, robe);
        // Sleeves in the second colour frame the chest.
        c.Fill(c.Shape().MoveTo(46, 141).LineTo(46, 130).CubicTo(48, 114, 58, 108, 70, 105)
            .LineTo(74, 141).Close(), second);
        // Mirror image of the first sleeve about x = 100: each x becomes 200 - x, so 46 pairs with
        // 154 and 74 with 126. Change both together.
        c.Fill(c.Shape().MoveTo(154, 141).LineTo(154, 130).CubicTo(152, 114, 142, 108, 130, 105)
            .LineTo(126, 141).Close(), second);
        // The gold front band with a row of buttons.
        c.Fill(c.Shape().Rect(93, 102, 14, 40), Palette.Gold);
        for (int i = 0; i < 3; i++)
        {
            c.Fill(c.Shape().Circle(100, 112 + i * 10, 2.2f), Palette.GoldDark);
        }
        // The outline waits until sleeves and band are filled, since they would otherwise cover
        // parts of it.
        c.Stroke(robePath, 1.4f, Palette.Ink);
        switch (court)
        {
            case Court.King:
                // Ermine collar: white with dark tails.
                Shape collar = c.Shape().MoveTo(72, 104).QuadTo(100, 122, 128, 104).QuadTo(100, 112, 72, 104).Close();
                c.Fill(collar, Rgba.White);
                c.Stroke(collar, 1.2f, Palette.Ink);
                foreach (float x in (ReadOnlySpan<float>)[84f, 100f, 116f])
                {
                    // The middle tail hangs 3 pixels lower, at y 112, to follow the sag of the
                    // collar. Comparing floats for equality works here because 100 is a literal in
                    // the list.
                    c.Fill(c.Shape().Ellipse(x, 109 + (x == 100 ? 3 : 0), 1.6f, 2.6f), Palette.Ink);
                }
                // The sceptre rests on the shoulder.
                c.Stroke(c.Shape().MoveTo(136, 141).LineTo(146, 92), 3.2f, Palette.GoldDark);
                c.Fill(c.Shape().Circle(146, 90, 5), Palette.Gold);
                c.Stroke(c.Shape().Circle(146, 90, 5), 1.2f, Palette.GoldDark);
                break;
            case Court.Queen:
                // Lace collar: a row of white scallops.
                for (int i = 0; i < 5; i++)
                {
                    // The scallops stand at x 80 to 120. The end ones sit at y 104 and the inner
                    // three at 106, which curves the row; with radius 5.5 and a step of 10,
                    // neighbours overlap slightly.
                    Shape s = c.Shape().Circle(80 + i * 10, 104 + (i is 0 or 4 ? 0 : 2), 5.5f);
                    c.Fill(s, Rgba.White);
                    c.Stroke(s, 1, Palette.Ink);
                }
                // A rose held up beside the face.
                c.Stroke(c.Shape().MoveTo(62, 122).QuadTo(60, 108, 64, 96), 2.2f, Rgba.Hex("#2f7a3f"));
                c.Fill(c.Shape().Circle(64, 94, 6.5f), Rgba.Hex("#d83a4f"));
                c.Stroke(c.Shape().Arc(64, 94, 3.2f, 3.2f, 0, 300), 1.2f, Rgba.Hex("#8e1428"));
                break;
            case Court.Jack:
                // The lower edge is the upper one moved down 5 pixels (103 to 108, 116 to 121),
                // which keeps the band even.
                Shape band = c.Shape().MoveTo(76, 103).QuadTo(100, 116, 124, 103).LineTo(124, 108).QuadTo(100, 121, 76, 108).Close();
                c.Fill(band, Palette.Gold);
                c.Stroke(band, 1.1f, Palette.GoldDark);
                // A halberd shaft over the shoulder.
                c.Stroke(c.Shape().MoveTo(60, 141).LineTo(56, 70), 3, Rgba.Hex("#7a4a25"));
                c.Fill(c.Shape().Polygon(56, 60, 50, 72, 56, 70, 62, 72), Rgba.Hex("#9aa4b1"));
                break;
            default:
                // Breastplate.
                Shape plate = c.Shape().MoveTo(80, 104).LineTo(120, 104).LineTo(114, 134).QuadTo(100, 140, 86, 134).Close();
                c.Fill(plate, c.Linear(80, 104, 120, 134, Rgba.Hex("#d5dbe3"), Rgba.Hex("#8c96a3")));
                c.Stroke(plate, 1.2f, Palette.Ink);
                break;
        }
    }

    /// <summary>
    /// Works from the neck up to the headgear, each fill hiding part of the ones before it, so the
    /// order of the steps matters.
    /// </summary>
    private static void Head(Surface c, Court court, Suit suit)
    {
        // Serves the jack's side hair; the king's beard and the queen's hair pick their own
        // colours.
        Rgba hair = Pips.IsRed(suit) ? Rgba.Hex("#7a4a22") : Rgba.Hex("#3b2a1e");
        // Spans y 90 to 104: the chin, which reaches 94, hides its top, and its foot overlaps the
        // robe that begins at 102.
        c.Fill(c.Shape().Rect(94, 90, 12, 14), Palette.Skin.Shade(-0.08f));
        if (court == Court.Jack)
        {
            // Drawn before the face so that just the outer part shows: this tuft spans x 78 to 90
            // and the face begins at 85.
            c.Fill(c.Shape().Ellipse(84, 76, 6, 11), hair);
            c.Fill(c.Shape().Ellipse(116, 76, 6, 11), hair);
        }
        Shape face = c.Shape().Ellipse(Cx, HeadY, 15, 18);
        c.Fill(face, Palette.Skin);
        c.Stroke(face, 1.4f, Palette.Ink);
        // Eyes, brows, nose and mouth: a few pen strokes read as a face even at small sizes.
        c.Fill(c.Shape().Circle(94.5f, 74, 1.9f), Palette.Ink);
        c.Fill(c.Shape().Circle(105.5f, 74, 1.9f), Palette.Ink);
        c.Stroke(c.Shape().MoveTo(91, 69.5f).LineTo(97, 68.5f), 1.3f, Palette.Ink);
        c.Stroke(c.Shape().MoveTo(103, 68.5f).LineTo(109, 69.5f), 1.3f, Palette.Ink);
        c.Stroke(c.Shape().MoveTo(100, 76).LineTo(98.5f, 82).LineTo(101, 82.5f), 1.1f, Palette.Ink);
        c.Fill(c.Shape().Circle(92, 81, 2.6f), Rgba.Hex("#f0a8a0").WithAlpha(0.7f));
        c.Fill(c.Shape().Circle(108, 81, 2.6f), Rgba.Hex("#f0a8a0").WithAlpha(0.7f));
        switch (court)
        {
            case Court.King:
                Rgba beard = Pips.IsRed(suit) ? Rgba.Hex("#c9c3b8") : Rgba.Hex("#8a5a2b");
                Shape b = c.Shape().MoveTo(85, 79).QuadTo(86, 101, 100, 104).QuadTo(114, 101, 115, 79)
                    .QuadTo(110, 91, 100, 91).QuadTo(90, 91, 85, 79).Close();
                c.Fill(b, beard);
                c.Stroke(b, 1.1f, Palette.Ink);
                // The moustache takes the place of the mouth that the other ranks have stroked
                // near y 87.
                Shape m = c.Shape().MoveTo(92, 88).QuadTo(100, 82, 108, 88).QuadTo(100, 86, 92, 88).Close();
                c.Fill(m, beard.Shade(-0.2f));
                Crown(c);
                break;
            case Court.Queen:
                c.Stroke(c.Shape().MoveTo(96, 87).QuadTo(100, 89, 104, 87), 1.6f, Rgba.Hex("#b3243a"));
                // Front hair over the brow, painted after the face and before the tiara that sits
                // on it.
                c.Fill(c.Shape().MoveTo(85, 70).CubicTo(86, 56, 114, 56, 115, 70).QuadTo(100, 60, 85, 70).Close(), Hair(suit));
                Tiara(c);
                break;
            case Court.Jack:
                c.Stroke(c.Shape().MoveTo(96, 87).QuadTo(100, 89, 104, 87), 1.4f, Palette.Ink);
                Cap(c, suit);
                break;
            default:
                c.Stroke(c.Shape().MoveTo(96, 87).LineTo(104, 87), 1.4f, Palette.Ink);
                Helmet(c);
                break;
        }
    }

    /// <summary>
    /// Shared by QueenHair and the front hair in Head, so that the two layers match.
    /// </summary>
    private static Rgba Hair(Suit suit) => Pips.IsRed(suit) ? Rgba.Hex("#d9a441") : Rgba.Hex("#6b3e1f");

    private static void QueenHair(Surface c, Suit suit)
    {
        // Hangs to y 108, below the robe's top at 102, so Body hides the straight cut at the
        // bottom.
        Shape locks = c.Shape().MoveTo(82, 70).CubicTo(80, 50, 120, 50, 118, 70)
            .CubicTo(120, 86, 126, 96, 124, 108).LineTo(76, 108).CubicTo(74, 96, 80, 86, 82, 70).Close();
        c.Fill(locks, Hair(suit));
        c.Stroke(locks, 1.2f, Palette.Ink);
    }

    private static void Crown(Surface c)
    {
        // The peaks are at x 80, 95, 105 and 120, the outer two 5 pixels lower. The balls at the
        // end of this method repeat these x values.
        Shape crown = c.Shape().Polygon(83, 60, 80, 38, 90, 49, 95, 33, 100, 45, 105, 33, 110, 49, 120, 38, 117, 60);
        c.Fill(crown, c.Linear(0, 33, 0, 60, Palette.Gold.Shade(0.25f), Palette.Gold));
        c.Stroke(crown, 1.3f, Palette.GoldDark);
        c.Fill(c.Shape().Rect(83, 54, 34, 6), Palette.GoldDark);
        c.Fill(c.Shape().Circle(100, 57, 2.4f), Palette.Red);
        c.Fill(c.Shape().Circle(90, 57, 1.8f), Palette.Blue);
        c.Fill(c.Shape().Circle(110, 57, 1.8f), Palette.Blue);
        foreach (float x in (ReadOnlySpan<float>)[80f, 95f, 105f, 120f])
        {
            // Each ball is centred one pixel above its peak: 37 over the outer peaks at 38, 32
            // over the inner ones at 33.
            c.Fill(c.Shape().Circle(x, x is 80f or 120f ? 37 : 32, 2.2f), Palette.Gold);
        }
    }

    private static void Tiara(Surface c)
    {
        Shape tiara = c.Shape().MoveTo(86, 61).LineTo(88, 50).QuadTo(94, 54, 100, 44).QuadTo(106, 54, 112, 50).LineTo(114, 61)
            .QuadTo(100, 57, 86, 61).Close();
        c.Fill(tiara, Palette.Gold);
        c.Stroke(tiara, 1.2f, Palette.GoldDark);
        c.Fill(c.Shape().Circle(100, 44, 3), Palette.Blue);
        c.Fill(c.Shape().Circle(100, 55, 2), Palette.Red);
    }

    private static void Cap(Surface c, Suit suit)
    {
        // Contrasts with the robe from Dress: blue against the red robe, red against the navy one.
        Rgba capColour = Pips.IsRed(suit) ? Palette.Blue : Palette.Red;
        // The feather sweeps up and back from the band.
        Shape feather = c.Shape().MoveTo(110, 56).CubicTo(118, 40, 130, 32, 142, 30).CubicTo(134, 40, 124, 50, 112, 60).Close();
        c.Fill(feather, Palette.Gold);
        c.Stroke(feather, 1.1f, Palette.GoldDark);
        Shape cap = c.Shape().MoveTo(78, 62).CubicTo(78, 42, 122, 42, 122, 62).QuadTo(100, 56, 78, 62).Close();
        // Covers the foot of the feather, which is why the feather is drawn first.
        c.Fill(cap, capColour);
        c.Stroke(cap, 1.3f, Palette.Ink);
        c.Fill(c.Shape().MoveTo(80, 63).QuadTo(100, 56, 120, 63).LineTo(120, 66).QuadTo(100, 59, 80, 66).Close(), Palette.Gold);
    }

    private static void Helmet(Surface c)
    {
        Shape plume = c.Shape().MoveTo(100, 48).CubicTo(104, 28, 124, 22, 140, 30).CubicTo(126, 32, 116, 40, 110, 52).Close();
        c.Fill(plume, Palette.Red);
        c.Stroke(plume, 1.1f, Palette.Ink);
        // An arch open at the bottom: the path follows the outside at x 82 and 118 and returns
        // inside at 87 and 113, leaving the face visible between the cheek guards.
        Shape dome = c.Shape().MoveTo(82, 84).LineTo(82, 66).CubicTo(82, 42, 118, 42, 118, 66).LineTo(118, 84)
            .LineTo(113, 84).LineTo(113, 68).QuadTo(100, 62, 87, 68).LineTo(87, 84).Close();
        c.Fill(dome, c.Linear(82, 44, 118, 84, Rgba.Hex("#e3e8ee"), Rgba.Hex("#7f8a98")));
        c.Stroke(dome, 1.3f, Palette.Ink);
        c.Stroke(c.Shape().MoveTo(100, 46).LineTo(100, 64), 1.2f, Palette.Ink);
    }

    /// <summary>The knight's mount: a horse's head looking in from the right edge.</summary>
    private static void Horse(Surface c, Rgba robe)
    {
        Rgba coat = Rgba.Hex("#8a5a32");
        // The straight side lies on x = 160, the frame's right edge, so the animal seems to lean
        // in from outside.
        Shape head = c.Shape().MoveTo(160, 110).LineTo(160, 50).CubicTo(150, 44, 142, 40, 136, 44)
            .LineTo(132, 36).LineTo(128, 46).CubicTo(120, 52, 116, 62, 112, 72)
            .CubicTo(110, 78, 114, 84, 120, 82).CubicTo(126, 80, 130, 76, 134, 74)
            .CubicTo(136, 86, 132, 98, 126, 110).Close();
        c.Fill(head, coat);
        c.Stroke(head, 1.3f, Palette.Ink);
        Shape mane = c.Shape().MoveTo(136, 44).CubicTo(146, 48, 154, 60, 160, 74).LineTo(160, 52).CubicTo(152, 46, 144, 42, 136, 44).Close();
        c.Fill(mane, Rgba.Hex("#3b2a1e"));
        c.Fill(c.Shape().Circle(127, 58, 2.2f), Palette.Ink);
        // The bridle takes the robe's colour, so it changes with the suit.
        c.Stroke(c.Shape().MoveTo(118, 74).LineTo(140, 66), 2, robe);
    }
}
