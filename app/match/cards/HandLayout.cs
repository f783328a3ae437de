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
    /// The room a hand's rows may spread over, in the anchor's units along its right direction,
    /// from the left edge of a row's first card to the right edge of its last, a card being
    /// <paramref name="CardWidth"/> wide. Steps widen to fill it up to <paramref name="MaxStep"/>
    /// and never shrink below the cards' own; a row keeps as near the anchor as the room lets it.
    /// A <paramref name="RowStep"/> above 0 is the step between rows.
    /// </summary>
    public readonly record struct Spread(float Left, float Right, float CardWidth, float MaxStep, float RowStep = 0);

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
    public static Slot[] Compute(IReadOnlyList<Room> cards, int handRowMax, Vector3 origin, Vector3 right, Vector3 down, Vector2 scale) =>
        Compute(cards, handRowMax, origin, right, down, scale, null);

    /// <summary>As the other overload, the rows spread over the room when one is given.</summary>
    public static Slot[] Compute(IReadOnlyList<Room> cards, int handRowMax, Vector3 origin, Vector3 right, Vector3 down, Vector2 scale, Spread? spread)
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
            float widen = spread is { } room ? Widening(cards, start, end, room) : 1;
            float x = 0;
            float h = 0;
            for (int j = start; j < end; j++)
            {
                slots[j] = new Slot(origin + down * y + right * x, baseOrder + (j - start));
                // The row's last card claims no room: nothing follows it.
                if (j != end - 1)
                {
                    x += cards[j].Width * widen * scale.X;
                    h = Math.Max(h, cards[j].Height);
                }
            }
            float shift = spread is { } within ? Shift(x / scale.X, within) * scale.X : 0;
            for (int j = start; j < end; j++)
            {
                slots[j] = slots[j] with { Position = slots[j].Position - right * (x / 2 - shift) };
            }
            if (r < rows - 1)
            {
                y += (spread is { RowStep: > 0 } rowed ? rowed.RowStep : h) * scale.Y;
            }
            baseOrder += rowMax;
        }
        for (int j = 0; j < n; j++)
        {
            slots[j] = slots[j] with { Position = slots[j].Position - down * (y / 2) };
        }
        return slots;
    }

    /// <summary>How much the steps of a row grow so that it fills the room, up to the largest step allowed.</summary>
    private static float Widening(IReadOnlyList<Room> cards, int start, int end, Spread room)
    {
        float steps = 0;
        float widest = 0;
        for (int j = start; j < end - 1; j++)
        {
            steps += cards[j].Width;
            widest = Math.Max(widest, cards[j].Width);
        }
        // A single card, or cards that claim no room, have nothing to widen.
        if (steps <= 0 || widest <= 0)
        {
            return 1;
        }
        float fill = (room.Right - room.Left - room.CardWidth) / steps;
        return Math.Max(1, Math.Min(fill, room.MaxStep / widest));
    }

    /// <summary>How far a centred row of the given length between its end cards' middles moves to lie within the room.</summary>
    private static float Shift(float length, Spread room)
    {
        float left = -length / 2 - room.CardWidth / 2;
        float right = length / 2 + room.CardWidth / 2;
        // Too long for the room whatever it does: it keeps to the room's middle.
        if (right - left > room.Right - room.Left)
        {
            return (room.Left + room.Right) / 2;
        }
        if (left < room.Left)
        {
            return room.Left - left;
        }
        return right > room.Right ? room.Right - right : 0;
    }
}
