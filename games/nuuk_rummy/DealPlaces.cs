namespace ismcts_games.NuukRummy;

/// <summary>
/// Where each card slot of a deal lies: in a seat's hand, on a seat's discard pile or in the
/// stock, all in one byte array, so that a clone of the deal copies one small array and a move
/// allocates nothing. A hand keeps its cards in the order a <see cref="ismcts.HandSet"/> would (a
/// card taken out leaves a hole the next card fills); a pile is a stack linked from its top card
/// down; the stock is a ring read from its top card.
/// </summary>
internal struct DealPlaces
{
    /// <summary>The most cards a hand holds: seven, and the one drawn.</summary>
    public const int HandWidth = 8;

    /// <summary>A hole in a hand, the end of a pile, an empty pile.</summary>
    private const byte None = 0xff;

    private readonly byte[] bytes;
    private readonly int players;
    private readonly int slots;

    public DealPlaces(int players, int slots)
    {
        this.players = players;
        this.slots = slots;
        bytes = new byte[StockHeadAt + 2];
        bytes.AsSpan(TopAt, players).Fill(None);
    }

    private DealPlaces(DealPlaces source)
    {
        players = source.players;
        slots = source.slots;
        bytes = (byte[])source.bytes.Clone();
    }

    public readonly DealPlaces Copy() => new(this);

    // The array's regions, one after the other.
    private readonly int HandsAt => 0;

    private readonly int UsedAt => players * HandWidth;

    private readonly int FreedCountAt => UsedAt + players;

    private readonly int FreedAt => FreedCountAt + players;

    private readonly int BelowAt => FreedAt + players * HandWidth;

    private readonly int TopAt => BelowAt + slots;

    private readonly int PileCountAt => TopAt + players;

    private readonly int StockAt => PileCountAt + players;

    private readonly int StockHeadAt => StockAt + slots;

    private readonly int StockCountAt => StockHeadAt + 1;

    public readonly int HandCount(int seat) => bytes[UsedAt + seat] - bytes[FreedCountAt + seat];

    /// <summary>The hand's places in order, holes included (a hole is no slot: see <see cref="IsSlot"/>).</summary>
    public readonly ReadOnlySpan<byte> HandPlaces(int seat) => bytes.AsSpan(HandsAt + seat * HandWidth, bytes[UsedAt + seat]);

    public static bool IsSlot(byte place) => place != None;

    /// <summary>The card goes into the hand's last hole, or after its last card.</summary>
    public readonly void AddToHand(int seat, int slot)
    {
        int freed = FreedCountAt + seat;
        int position;
        if (bytes[freed] > 0)
        {
            position = bytes[FreedAt + seat * HandWidth + --bytes[freed]];
        }
        else
        {
            // The rules never let a hand hold more than eight.
            if (bytes[UsedAt + seat] == HandWidth)
            {
                throw new InvalidOperationException("A hand holds at most " + HandWidth + " cards.");
            }
            position = bytes[UsedAt + seat]++;
        }
        bytes[HandsAt + seat * HandWidth + position] = (byte)slot;
    }

    /// <summary>Takes the card out of the hand, leaving a hole; a card the hand lacks changes nothing.</summary>
    public readonly void RemoveFromHand(int seat, int slot)
    {
        Span<byte> places = bytes.AsSpan(HandsAt + seat * HandWidth, bytes[UsedAt + seat]);
        int position = places.IndexOf((byte)slot);
        if (position < 0)
        {
            return;
        }
        places[position] = None;
        bytes[FreedAt + seat * HandWidth + bytes[FreedCountAt + seat]++] = (byte)position;
    }

    public readonly int PileCount(int seat) => bytes[PileCountAt + seat];

    /// <summary>The pile's top card; only for a pile that is not empty.</summary>
    public readonly int PileTop(int seat) => bytes[TopAt + seat];

    public readonly void PushPile(int seat, int slot)
    {
        bytes[BelowAt + slot] = bytes[TopAt + seat];
        bytes[TopAt + seat] = (byte)slot;
        bytes[PileCountAt + seat]++;
    }

    /// <summary>Takes the top card off a pile that is not empty.</summary>
    public readonly int PopPile(int seat)
    {
        int slot = bytes[TopAt + seat];
        bytes[TopAt + seat] = bytes[BelowAt + slot];
        bytes[PileCountAt + seat]--;
        return slot;
    }

    /// <summary>Writes the pile from its bottom card up; returns how many it holds.</summary>
    public readonly int Pile(int seat, Span<int> into)
    {
        int n = PileCount(seat);
        int slot = bytes[TopAt + seat];
        for (int i = n - 1; i >= 0; i--)
        {
            into[i] = slot;
            slot = bytes[BelowAt + slot];
        }
        return n;
    }

    public readonly void ClearPile(int seat)
    {
        bytes[TopAt + seat] = None;
        bytes[PileCountAt + seat] = 0;
    }

    public readonly int StockCount => bytes[StockCountAt];

    /// <summary>The stock's card at the depth, 0 the top.</summary>
    public readonly int Stock(int depth) => bytes[StockAt + (bytes[StockHeadAt] + depth) % slots];

    public readonly void SetStock(int depth, int slot) => bytes[StockAt + (bytes[StockHeadAt] + depth) % slots] = (byte)slot;

    public readonly int TakeStockTop()
    {
        int slot = Stock(0);
        bytes[StockHeadAt] = (byte)((bytes[StockHeadAt] + 1) % slots);
        bytes[StockCountAt]--;
        return slot;
    }

    /// <summary>The card goes under the stock.</summary>
    public readonly void AddStockBottom(int slot)
    {
        bytes[StockCountAt]++;
        SetStock(StockCount - 1, slot);
    }
}
