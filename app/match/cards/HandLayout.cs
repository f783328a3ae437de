using System.Numerics;

/// <summary>
/// Where the cards of a hand lie: rows of at most a given number of cards, each card stepping the
/// next one along by the room it claims, every row centred on the anchor and the block of rows
/// centred on it too. Later cards and later rows are drawn above earlier ones.
/// </summary>
public static class HandLayout
{
    /// <summary>The room a card claims: the step to the next card of its row and its claim on the step to the next row.</summary>
    public readonly record struct Room(float Width, float Height);

    /// <summary>One card's place: its world position and its drawing order.</summary>
    public readonly record struct Slot(Vector3 Position, int SortingOrder);

    /// <summary>
    /// The places of a hand's cards, given in hand order. A row limit of 0 or less puts the whole
    /// hand in one row. An empty hand has no places.
    /// </summary>
    /// <param name="cards">The room each card claims, in the anchor's units.</param>
    /// <param name="handRowMax">The most cards in one row.</param>
    /// <param name="origin">The anchor's world position.</param>
    /// <param name="right">The anchor's right direction, a unit vector.</param>
    /// <param name="down">The anchor's down direction, a unit vector.</param>
    /// <param name="scale">The anchor's world scale along its x and y.</param>
    public static Slot[] Compute(IReadOnlyList<Room> cards, int handRowMax, Vector3 origin, Vector3 right, Vector3 down, Vector2 scale)
    {
        int n = cards.Count;
        var slots = new Slot[n];
        // The last card leaving a hand leaves nothing to lay out (and no row length to divide by).
        if (n == 0)
        {
            return slots;
        }
        int rowMax = handRowMax <= 0 ? n : handRowMax;
        int rows = (n + rowMax - 1) / rowMax;
        float y = 0;
        int baseOrder = 0;
        for (int r = 0; r < rows; r++)
        {
            int start = r * rowMax;
            int end = Math.Min(n, start + rowMax);
            float x = 0;
            float h = 0;
            for (int j = start; j < end; j++)
            {
                slots[j] = new Slot(origin + down * y + right * x, baseOrder + (j - start));
                // The row's last card claims no room: nothing follows it.
                if (j != end - 1)
                {
                    x += cards[j].Width * scale.X;
                    h = Math.Max(h, cards[j].Height);
                }
            }
            for (int j = start; j < end; j++)
            {
                slots[j] = slots[j] with { Position = slots[j].Position - right * (x / 2) };
            }
            if (r < rows - 1)
            {
                y += h * scale.Y;
            }
            baseOrder += rowMax;
        }
        for (int j = 0; j < n; j++)
        {
            slots[j] = slots[j] with { Position = slots[j].Position - down * (y / 2) };
        }
        return slots;
    }
}
