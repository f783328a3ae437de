namespace ismcts_games.Shared.Hands;

/// <summary>
/// The card in each slot of a deal. Clones share the array, as the rules only read it; whoever
/// asks for it to write gets one that no clone shares, and the hands are grouped by suit anew
/// before the rules next look at them. A struct, so that a clone costs no object for it.
/// </summary>
public struct DealtCards<TCard>(TCard[] cards)
    where TCard : struct
{
    private TCard[] cards = cards;

    /// <summary>The array is also a clone's.</summary>
    private bool shared;

    /// <summary>The array may have changed since the hands were grouped by suit.</summary>
    private bool stale = true;

    /// <summary>The array for the rules, which never write into it.</summary>
    public readonly TCard[] Read => cards;

    /// <summary>The array for a caller who might write into it.</summary>
    public TCard[] Writable
    {
        get
        {
            if (shared)
            {
                cards = [.. cards];
                shared = false;
            }
            stale = true;
            return cards;
        }
    }

    /// <summary>A new layout: the hands are grouped by its suits before they are next read.</summary>
    public void Replace(TCard[] layout)
    {
        cards = layout;
        shared = false;
        stale = true;
    }

    /// <summary>The copy a clone keeps; from now on both copy the array before handing it out for writing.</summary>
    public DealtCards<TCard> Share()
    {
        shared = true;
        return this;
    }

    /// <summary>Whether the array changed since this was last asked; asking resets it.</summary>
    internal bool TakeStale()
    {
        bool was = stale;
        stale = false;
        return was;
    }
}

/// <summary>The hands of a deal of suited cards, grouped by suit.</summary>
public static class DealtSuits
{
    /// <summary>The hands, grouped by the suits of the current array.</summary>
    public static SeatHands Grouped<TCard>(ref this DealtCards<TCard> dealt, SeatHands hands)
        where TCard : struct, ISuitedCard
    {
        if (dealt.TakeStale())
        {
            hands.Regroup(new SuitGroups<TCard>(dealt.Read));
        }
        return hands;
    }
}
