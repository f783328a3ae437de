using CardTable.Art.Cards;
using CardTable.Host;

namespace CardTable.Art;

/// <summary>
/// Every card picture, drawn on first use and kept. All faces and backs are
/// <see cref="Width"/> × <see cref="Height"/> pixels with transparent rounded corners.
/// </summary>
public static class CardArt
{
    /// <summary>Card width in pixels at full resolution (a 5 : 7 card).</summary>
    public const int Width = 200;

    /// <summary>Card height in pixels at full resolution.</summary>
    public const int Height = 280;

    private static readonly Lazy<PixelImage>[] FrenchCache = Slots(4 * 13, i =>
        FrenchFaces.Draw(i % 13 + 2, (Suit)(i / 13)).ToImage("card_" + FrenchFaces.Index(i % 13 + 2) + SuitLetter((Suit)(i / 13))));

    private static readonly Lazy<PixelImage>[] TarotCache = Slots(4 * 14, i =>
        TarotFaces.Suit(i % 14 + 1, (Suit)(i / 14)).ToImage("tarot_" + (i % 14 + 1) + SuitLetter((Suit)(i / 14))));

    private static readonly Lazy<PixelImage>[] TrumpCache = Slots(21, i =>
        TarotFaces.Trump(i + 1).ToImage("tarot_trump_" + (i + 1)));

    private static readonly Lazy<PixelImage> JokerCache = new(() => FrenchFaces.Joker().ToImage("card_joker"));
    private static readonly Lazy<PixelImage> FoolCache = new(() => TarotFaces.Fool().ToImage("tarot_fool"));
    private static readonly Lazy<PixelImage> BackCache = new(() => Backs.French().ToImage("card_back"));
    private static readonly Lazy<PixelImage> TarotBackCache = new(() => Backs.Tarot().ToImage("tarot_back"));

    /// <summary>A face of the 52-card pack: rank 2 to 10, 11 jack, 12 queen, 13 king, 14 (or 1) ace.</summary>
    public static PixelImage French(int rank, Suit suit)
    {
        if (rank == 1)
        {
            rank = 14;
        }
        if (rank is < 2 or > 14)
        {
            throw new ArgumentOutOfRangeException(nameof(rank), rank, "French ranks run from 2 to 14 (ace).");
        }
        return FrenchCache[SuitIndex(suit) * 13 + rank - 2].Value;
    }

    /// <summary>The one joker face, whatever the joker's number.</summary>
    public static PixelImage Joker => JokerCache.Value;

    /// <summary>A tarot suit card: rank 1 to 10, 11 jack, 12 knight, 13 queen, 14 king.</summary>
    public static PixelImage Tarot(int rank, Suit suit)
    {
        if (rank is < 1 or > 14)
        {
            throw new ArgumentOutOfRangeException(nameof(rank), rank, "Tarot suit ranks run from 1 to 14.");
        }
        return TarotCache[SuitIndex(suit) * 14 + rank - 1].Value;
    }

    /// <summary>A numbered trump, 1 to 21.</summary>
    public static PixelImage Trump(int number)
    {
        if (number is < 1 or > 21)
        {
            throw new ArgumentOutOfRangeException(nameof(number), number, "Trumps run from 1 to 21.");
        }
        return TrumpCache[number - 1].Value;
    }

    /// <summary>The Fool, marked by its star.</summary>
    public static PixelImage Fool => FoolCache.Value;

    /// <summary>The back of the 52-card pack (red).</summary>
    public static PixelImage Back => BackCache.Value;

    /// <summary>The back of the tarot pack (blue).</summary>
    public static PixelImage TarotBack => TarotBackCache.Value;

    /// <summary>Every card picture in a fixed order: French by suit then rank, joker, tarot suits, trumps, Fool, backs.</summary>
    public static IEnumerable<Func<PixelImage>> All()
    {
        foreach (Lazy<PixelImage> l in FrenchCache)
        {
            yield return () => l.Value;
        }
        yield return () => Joker;
        foreach (Lazy<PixelImage> l in TarotCache)
        {
            yield return () => l.Value;
        }
        foreach (Lazy<PixelImage> l in TrumpCache)
        {
            yield return () => l.Value;
        }
        yield return () => Fool;
        yield return () => Back;
        yield return () => TarotBack;
    }

    private static int SuitIndex(Suit suit) => suit is >= Suit.Clubs and <= Suit.Spades
        ? (int)suit
        : throw new ArgumentOutOfRangeException(nameof(suit), suit, "Unknown suit.");

    private static string SuitLetter(Suit suit) => "CDHS"[(int)suit].ToString();

    private static Lazy<PixelImage>[] Slots(int count, Func<int, PixelImage> build)
    {
        var slots = new Lazy<PixelImage>[count];
        for (int i = 0; i < count; i++)
        {
            int k = i;
            slots[i] = new Lazy<PixelImage>(() => build(k));
        }
        return slots;
    }
}
