/*
 * Turns the number on a card into the places of its pips. For picks the columns for the count, and
 * its local Column converts row fractions, 0 at the top and 1 at the bottom, into pixels.
 * SuitFaces.Number then draws a pip at each spot, upside down where Inverted says so.
 */
namespace CardTable.Art.Cards;

/// <summary>The customary places of the pips on the number cards two to ten, in card pixels.</summary>
internal static class PipLayout
{
    /// <summary>
    /// Both pairs mirror about the card's centre (100, 140): 64 + 136 = 200 and 46 + 234 = 280.
    /// </summary>
    private const float Left = 64, Middle = 100, Right = 136;
    private const float Top = 46, Bottom = 234;

    /// <summary>
    /// The extra pixel in Inverted keeps a middle-row pip, at y 140, upright even if rounding moves
    /// it slightly.
    /// </summary>
    public readonly record struct Spot(float X, float Y)
    {
        /// <summary>Pips below the middle stand on their heads, as on printed cards.</summary>
        public bool Inverted => Y > CardFrame.H / 2 + 1;
    }

    /// <summary>Pip size: the crowded nine and ten use smaller ones.</summary>
    public static float PipSize(int count) => count >= 9 ? 34 : 38;

    /// <summary>
    /// Builds a new list on each call and throws outside 2 to 10, so aces and courts must not come
    /// here.
    /// </summary>
    public static IReadOnlyList<Spot> For(int count)
    {
        var spots = new List<Spot>();
        void Column(float x, params float[] rows)
        {
            foreach (float r in rows)
            {
                // For example, row 0.25 gives 46 + 188 * 0.25 = 93.
                spots.Add(new Spot(x, Top + (Bottom - Top) * r));
            }
        }
        const float third = 1f / 3, twoThirds = 2f / 3;
        switch (count)
        {
            case 2:
                Column(Middle, 0, 1);
                break;
            case 3:
                Column(Middle, 0, 0.5f, 1);
                break;
            case 4:
                Column(Left, 0, 1);
                Column(Right, 0, 1);
                break;
            case 5:
                Column(Left, 0, 1);
                Column(Right, 0, 1);
                Column(Middle, 0.5f);
                break;
            case 6:
                Column(Left, 0, 0.5f, 1);
                Column(Right, 0, 0.5f, 1);
                break;
            case 7:
                Column(Left, 0, 0.5f, 1);
                Column(Right, 0, 0.5f, 1);
                // The single pip sits midway between the first two rows, so the seven looks
                // different when turned.
                Column(Middle, 0.25f);
                break;
            case 8:
                Column(Left, 0, 0.5f, 1);
                Column(Right, 0, 0.5f, 1);
                Column(Middle, 0.25f, 0.75f);
                break;
            case 9:
                Column(Left, 0, third, twoThirds, 1);
                Column(Right, 0, third, twoThirds, 1);
                Column(Middle, 0.5f);
                break;
            case 10:
                Column(Left, 0, third, twoThirds, 1);
                Column(Right, 0, third, twoThirds, 1);
                // Sixths fall halfway between the outer rows, which are a third apart: y 77.3 lies
                // between 46 and 108.7.
                Column(Middle, 1f / 6, 5f / 6);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(count), count, "Number cards hold 2 to 10 pips.");
        }
        return spots;
    }
}
