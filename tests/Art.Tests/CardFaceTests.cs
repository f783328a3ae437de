/*
 * Checks the generated card pictures by reading their pixels: size, corners and rim, the ink
 * colour of the index, the number of pips, and that no two look the same. SuitCards supplies the
 * suited cards with suit and rank, and EveryCard adds the joker, trumps, Fool and backs. The
 * corner and pip boxes are pixel ranges (left, top, right, bottom) that the helpers in Pixels
 * scan. One test also writes a contact sheet to disk for a person to look at. The pictures are
 * shared between calls, so a test must not write into one.
 */
using CardTable.Art;
using CardTable.Host;
using CardTable.Host.Imaging;

namespace Art.Tests;

public class CardFaceTests
{
    private static readonly Suit[] Suits = [Suit.Clubs, Suit.Diamonds, Suit.Hearts, Suit.Spades];

    /// <summary>The rank letters or digits in the top-left corner, above the small suit sign.</summary>
    private static readonly (int, int, int, int) RankCorner = (6, 8, 44, 54);

    /// <summary>The whole top-left index, rank and suit sign.</summary>
    private static readonly (int, int, int, int) IndexCorner = (6, 8, 44, 88);

    /// <summary>Between the two index columns: where the pips of number cards lie.</summary>
    private static readonly (int, int, int, int) PipField = (44, 20, 156, 260);

    private static bool Red(Suit s) => s is Suit.Hearts or Suit.Diamonds;

    public static IEnumerable<(string Name, Suit Suit, int Rank, PixelImage Image)> SuitCards()
    {
        foreach (Suit s in Suits)
        {
            // French ranks start at 2 because rank 1 returns the same picture as rank 14, and a
            // second ace would fail the test that all cards differ.
            for (int r = 2; r <= 14; r++)
            {
                yield return ($"French {r} of {s}", s, r, CardArt.French(r, s));
            }
            // The tarot suits run from 1 to 14 with no such doubling, so a suit yields 13 + 14 =
            // 27 pictures and the four suits 108.
            for (int r = 1; r <= 14; r++)
            {
                yield return ($"Tarot {r} of {s}", s, r, CardArt.Tarot(r, s));
            }
        }
    }

    /// <summary>
    /// Yields 108 suited cards, the joker, 21 trumps, the Fool and two backs: 133 pictures, the
    /// same total the contact sheet test expects of CardArt.All.
    /// </summary>
    private static IEnumerable<(string Name, PixelImage Image)> EveryCard()
    {
        foreach (var c in SuitCards())
        {
            yield return (c.Name, c.Image);
        }
        yield return ("Joker", CardArt.Joker);
        for (int t = 1; t <= 21; t++)
        {
            yield return ($"Trump {t}", CardArt.Trump(t));
        }
        yield return ("Fool", CardArt.Fool);
        yield return ("Back", CardArt.Back);
        yield return ("Tarot back", CardArt.TarotBack);
    }

    [Fact]
    public void ContactSheetShowsEveryCard()
    {
        Artwork.BuildAll();
        PixelImage[] all = CardArt.All().Select(f => f()).ToArray();
        // A hand at half size under the full-size sheet: how the cards read on a table.
        PixelImage[] hand = [CardArt.French(14, Suit.Spades), CardArt.French(10, Suit.Hearts), CardArt.French(12, Suit.Clubs),
            CardArt.French(7, Suit.Diamonds), CardArt.Joker, CardArt.Tarot(12, Suit.Hearts), CardArt.Trump(21), CardArt.Fool, CardArt.Back];
        // One row per French suit, one per tarot suit, the trumps and the Fool, then the jokers and backs.
        PixelImage[] trumps = [.. Enumerable.Range(1, 21).Select(CardArt.Trump), CardArt.Fool];
        // The slices rely on the order of CardArt.All: 52 French cards at 0 to 51, one picture at
        // 52 that is skipped here, then 56 tarot suit cards at 53 to 108. A change of that order
        // would garble the sheet without failing the count below.
        PixelImage sheet = ContactSheet.Stack(
            ContactSheet.Grid(all[..52], 13, 8),
            ContactSheet.Grid(all[53..109], 14, 8),
            ContactSheet.Grid(trumps, 11, 8),
            ContactSheet.Grid([CardArt.Joker, CardArt.Back, CardArt.TarotBack], 3, 8),
            ContactSheet.Grid(hand.Select(c => ContactSheet.Shrink(c, 2)).ToArray(), hand.Length, 8));
        string path = System.IO.Path.Combine(ContactSheet.OutputFolder(), "cards.png");
        File.WriteAllBytes(path, Png.Encode(sheet));

        // French cards, joker, tarot suits, trumps, Fool and two backs: 133.
        Assert.Equal(52 + 1 + 56 + 21 + 1 + 2, all.Length);
        // Only guards against a nearly empty file; the layout itself is left to the eye.
        Assert.True(new FileInfo(path).Length > 10_000);
    }

    [Fact]
    public void EveryCardHasTheCardSizeRoundCornersAndADarkEdge()
    {
        foreach (var (name, img) in EveryCard())
        {
            Assert.True(img.Width == CardArt.Width && img.Height == CardArt.Height, name);
            // Two opposite corners are sampled, and each must be fully transparent.
            Assert.True(Pixels.At(img, 0, 0).A == 0, $"{name}: corner not cut round");
            Assert.True(Pixels.At(img, img.Width - 1, img.Height - 1).A == 0, $"{name}: corner not cut round");
            // The rim shows against the felt: dark and opaque half-way along every side.
            foreach (var (x, y) in new[] { (100, 1), (100, 278), (1, 140), (198, 140) })
            {
                // The sample points are fixed for a card of 200 by 280, one pixel in from each
                // side, so they must move if the card size changes.
                var (r, g, b, a) = Pixels.At(img, x, y);
                Assert.True(a == 255 && r < 110 && g < 110 && b < 110, $"{name}: no edge at {x},{y}");
            }
        }
    }

    [Fact]
    public void EveryFaceAndBackDiffersFromEveryOther()
    {
        Pixels.AllDifferent(EveryCard().Select(c => (c.Name, c.Image.Rgba)));
    }

    [Fact]
    public void CornerIndexIsInkedInTheSuitColour()
    {
        foreach (var (name, suit, _, img) in SuitCards())
        {
            // The box holds 38 x 80 = 3040 pixels. Over 300 must be in the suit's own ink and none
            // in the other; blended edge pixels that pass neither colour test are not counted.
            int red = Pixels.Count(img, IndexCorner, Pixels.IsRed);
            int dark = Pixels.Count(img, IndexCorner, Pixels.IsDark);
            if (Red(suit))
            {
                Assert.True(red > 300 && dark == 0, $"{name}: {red} red and {dark} dark pixels in its index");
            }
            else
            {
                Assert.True(dark > 300 && red == 0, $"{name}: {red} red and {dark} dark pixels in its index");
            }
        }
    }

    [Fact]
    public void RankCornersTellEveryRankOfASuitApart()
    {
        // Ranks are compared within one suit only: the box leaves out the suit sign, so the same
        // rank in two suits of one colour may look alike. The second argument of Range is a count,
        // so Range(2, 13) gives 2 to 14.
        foreach (Suit s in Suits)
        {
            Pixels.AllDifferent(Enumerable.Range(2, 13).Select(r => ($"French {r} of {s}", Pixels.Crop(CardArt.French(r, s), RankCorner))));
            Pixels.AllDifferent(Enumerable.Range(1, 14).Select(r => ($"Tarot {r} of {s}", Pixels.Crop(CardArt.Tarot(r, s), RankCorner))));
        }
        Pixels.AllDifferent(Enumerable.Range(1, 21).Select(t => ($"Trump {t}", Pixels.Crop(CardArt.Trump(t), RankCorner))));
    }

    [Fact]
    public void NumberCardsShowAsManyPipsAsTheirRank()
    {
        foreach (var (name, suit, rank, img) in SuitCards())
        {
            // Only 2 to 10 are counted; the tarot 1 and ranks 11 to 14 are left out.
            if (rank is < 2 or > 10)
            {
                continue;
            }
            Func<PixelImage, int, int, bool> ink = Red(suit) ? Pixels.IsRed : Pixels.IsDark;
            // Pips are counted as separate blobs, so two that touched would count as one and fail
            // the card.
            Assert.True(Pixels.Blobs(img, PipField, ink) == rank, $"{name}: {Pixels.Blobs(img, PipField, ink)} pips");
        }
    }

    [Fact]
    public void PicturesAreBuiltOnceAndShared()
    {
        // Same compares references, so an equal picture drawn a second time would fail.
        Assert.Same(CardArt.French(14, Suit.Hearts), CardArt.French(14, Suit.Hearts));
        // The ace answers to both 14 and 1.
        Assert.Same(CardArt.French(14, Suit.Hearts), CardArt.French(1, Suit.Hearts));
        Assert.Same(CardArt.Trump(5), CardArt.Trump(5));
        Assert.Same(CardArt.Back, CardArt.Back);
    }

    [Fact]
    public void RanksOutsideThePacksAreRefused()
    {
        // With the ace at both 1 and 14, the first refused French ranks are 0 and 15.
        Assert.Throws<ArgumentOutOfRangeException>(() => CardArt.French(0, Suit.Clubs));
        Assert.Throws<ArgumentOutOfRangeException>(() => CardArt.French(15, Suit.Clubs));
        // C# lets any number be cast to an enum, so the suit has to be checked when the picture is
        // asked for.
        Assert.Throws<ArgumentOutOfRangeException>(() => CardArt.French(5, (Suit)9));
        Assert.Throws<ArgumentOutOfRangeException>(() => CardArt.Tarot(0, Suit.Clubs));
        Assert.Throws<ArgumentOutOfRangeException>(() => CardArt.Tarot(15, Suit.Clubs));
        Assert.Throws<ArgumentOutOfRangeException>(() => CardArt.Trump(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => CardArt.Trump(22));
    }
}
