using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.NuukRummy;

/// <summary>The best layout of a seat's hand, kept until another hand is asked about, and the hand laid out for the table.</summary>
public sealed partial class NuukRummy
{
    /// <summary>
    /// The layout last worked out on this thread, and the hand it is for: its real cards, its
    /// number of jokers and its size, all the meld search looks at. Only the seat to move, and at
    /// the knock each seat in turn, ever asks, and a deal asks about the hand it has just drawn
    /// to once more when it lists the discards; so one result serves, and no copy of a deal carries it.
    /// </summary>
    private sealed class LastLayout
    {
        public Melds melds;
        public ulong cards;
        public int jokers;
        public int size = -1;
    }

    [ThreadStatic]
    private static LastLayout? lastLayout;

    /// <summary>The multiplier of the knocker's layout, kept from the knock.</summary>
    private int knockMultiplier = 1;

    /// <summary>The seat's best layout; worked out again only when the hand differs from the last one asked about.</summary>
    private ref readonly Melds LayoutOf(int player)
    {
        ulong real = 0;
        int jokers = 0;
        int size = 0;
        foreach (byte place in places.HandPlaces(player))
        {
            if (!DealPlaces.IsSlot(place))
            {
                continue;
            }
            Card card = cards[place];
            size++;
            // Wild cards count only by number: the search places them.
            if (card.rank == jokerRank)
            {
                jokers++;
                continue;
            }
            real |= SuitLanes.Bit(card);
        }
        LastLayout last = lastLayout ??= new LastLayout();
        if (real != last.cards || jokers != last.jokers || size != last.size)
        {
            last.melds = NuukRummyHands.CalculateMelds(real, jokers, size);
            last.cards = real;
            last.jokers = jokers;
            last.size = size;
        }
        return ref last.melds;
    }

    /// <summary>A joker card counts by its own suit and rank, not by the place it stands for.</summary>
    private bool IsDeadwood(in Melds melds, int slot) => melds.deadwood.IsSet(cards[slot]);

    /// <summary>
    /// The seat's hand in display order: groups (highest rank first), then runs suit by suit from
    /// the top, then deadwood, each joker card at a place it stands for; with the layout's
    /// deadwood count, penalty and multiplier.
    /// </summary>
    public Card[] GetMeldedHand(int player, out int deadwoodCount, out int penalty, out int multiplier)
    {
        HandSet hand = Hands[player];
        Melds meld = NuukRummyHands.CalculateMelds(cards, hand, jokerRank);
        var handCards = new List<Card>(hand.Count);
        var jokerPool = new List<Card>();
        foreach (int slot in hand)
        {
            handCards.Add(cards[slot]);
            if (cards[slot].rank == jokerRank)
            {
                jokerPool.Add(cards[slot]);
            }
        }

        // Groups, higher ranks first; within a rank Clubs, Spades, Diamonds, Hearts.
        List<Card> layout = StableSort.OrderBy(meld.grouped.GetCards(), c => -(int)c.rank);
        // Runs, suit by suit, each from its top card; an Ace sits where it plays.
        var runs = new List<Card>();
        foreach (Card card in meld.melded.GetCards())
        {
            if (!layout.Contains(card))
            {
                runs.Add(card);
            }
        }
        StableSort.SortBy(runs, c => (int)c.suit * 16 - RunKey(meld, c));
        layout.AddRange(runs);
        // Deadwood, suit by suit from the King down.
        layout.AddRange(StableSort.OrderBy(meld.deadwood.GetCards(), c => (int)c.suit * 16 - (int)c.rank));

        // Each joker card goes to a place a joker stands for, unless it stands at its own already.
        foreach (Card card in layout)
        {
            jokerPool.Remove(card);
        }
        for (int i = 0; i < layout.Count && jokerPool.Count > 0; i++)
        {
            if (!handCards.Contains(layout[i]))
            {
                layout[i] = jokerPool[0];
                jokerPool.RemoveAt(0);
            }
        }

        deadwoodCount = meld.deadwoodCount;
        penalty = meld.deadwoodPenalty;
        multiplier = meld.multiplier;
        return layout.ToArray();
    }

    /// <summary>
    /// Where a run card sorts, highest first: its rank, except that an ungrouped Ace tops its run
    /// (14) when it runs above the King and Queen, and otherwise sits below the Two (1).
    /// </summary>
    private static int RunKey(Melds meld, Card card)
    {
        if (card.rank != Rank.Ace || meld.grouped.IsSet(card))
        {
            return (int)card.rank;
        }
        Suit s = card.suit;
        bool high = meld.melded.IsSet(s, (int)Rank.King) && meld.melded.IsSet(s, (int)Rank.Queen);
        bool lowRun = meld.melded.IsSet(s, (int)Rank.Two);
        bool fullLowRun = lowRun && meld.melded.IsSet(s, (int)Rank.Three) && meld.melded.IsSet(s, (int)Rank.Four);
        return high && (!lowRun || fullLowRun) ? 14 : 1;
    }
}
