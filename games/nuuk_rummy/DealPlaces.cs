namespace ismcts_games.NuukRummy;

/// <summary>
/// Where each card slot of a deal lies: in a seat's hand, on a seat's discard pile or in the
/// stock, all in one byte array, so that a clone of the deal copies one small array and a move
/// allocates nothing. A hand keeps its cards in the order a <see cref="ismcts.HandSet"/> would (a
/// card taken out leaves a hole the next card fills); a pile is a stack linked from its top card
/// down, and the stock a queue linked from its top card to its bottom one. A slot lies in one
/// place at a time, so the piles and the stock share one link per slot.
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
        bytes = new byte[StockCountAt + 1];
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

    /// <summary>Each slot's link: the card below it on its pile, or the next card of the stock.</summary>
    private readonly int NextAt => FreedAt + players * HandWidth;

    private readonly int TopAt => NextAt + slots;

    private readonly int PileCountAt => TopAt + players;

    private readonly int StockTopAt => PileCountAt + players;

    private readonly int StockBottomAt => StockTopAt + 1;

    private readonly int StockCountAt => StockBottomAt + 1;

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
        bytes[NextAt + slot] = bytes[TopAt + seat];
        bytes[TopAt + seat] = (byte)slot;
        bytes[PileCountAt + seat]++;
    }

    /// <summary>Takes the top card off a pile that is not empty.</summary>
    public readonly int PopPile(int seat)
    {
        int slot = bytes[TopAt + seat];
        bytes[TopAt + seat] = bytes[NextAt + slot];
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
            slot = bytes[NextAt + slot];
        }
        return n;
    }

    public readonly void ClearPile(int seat)
    {
        bytes[TopAt + seat] = None;
        bytes[PileCountAt + seat] = 0;
    }

    public readonly int StockCount => bytes[StockCountAt];

    /// <summary>Writes the stock from its top card down; returns how many it holds.</summary>
    public readonly int ReadStock(Span<int> into)
    {
        int n = StockCount;
        int slot = bytes[StockTopAt];
        for (int i = 0; i < n; i++)
        {
            into[i] = slot;
            slot = bytes[NextAt + slot];
        }
        return n;
    }

    /// <summary>Makes up the stock anew from these cards, the first on top.</summary>
    public readonly void WriteStock(ReadOnlySpan<int> order)
    {
        bytes[StockCountAt] = 0;
        foreach (int slot in order)
        {
            AddStockBottom(slot);
        }
    }

    /// <summary>Takes the top card off a stock that is not empty.</summary>
    public readonly int TakeStockTop()
    {
        int slot = bytes[StockTopAt];
        bytes[StockTopAt] = bytes[NextAt + slot];
        bytes[StockCountAt]--;
        return slot;
    }

    /// <summary>The card goes under the stock.</summary>
    public readonly void AddStockBottom(int slot)
    {
        if (bytes[StockCountAt] == 0)
        {
            bytes[StockTopAt] = (byte)slot;
        }
        else
        {
            bytes[NextAt + bytes[StockBottomAt]] = (byte)slot;
        }
        bytes[StockBottomAt] = (byte)slot;
        bytes[StockCountAt]++;
    }
}
