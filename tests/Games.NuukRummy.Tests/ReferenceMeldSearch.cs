using ismcts;
using ismcts_games.NuukRummy;
using ismcts_games.Shared.French;

namespace Games.NuukRummy.Tests;

/// <summary>
/// The meld search written step for step as the rules state it, each level returning the best
/// of its branches: slow with several jokers, but plain to check. The game's search takes exact
/// shortcuts; this is what they are checked against.
/// </summary>
internal static class ReferenceMeldSearch
{
    /// <summary>Wherever suits are tried in turn.</summary>
    private static readonly Suit[] suitOrder = [Suit.Clubs, Suit.Spades, Suit.Diamonds, Suit.Hearts];

    private const int Ace = 1;
    private const int Queen = 12;
    private const int King = 13;
    private const int JokerPenalty = 25;
    private const int AcePenalty = 15;

    public static Melds CalculateMelds(Card[] cards, HandSet hand, Rank jokerRank)
    {
        var handSet = default(CardSet);
        var jokers = default(CardSet);
        var jokerCandidates = default(CardSet);
        var groupSet = default(GroupSet);
        int jokerCount = 0;
        int size = 0;
        foreach (int slot in hand)
        {
            Card card = cards[slot];
            size++;
            // Wild cards are kept out of the hand until the search places them.
            if (card.rank == jokerRank)
            {
                jokers.SetBit(card.suit, (int)card.rank);
                jokerCount++;
                continue;
            }
            groupSet.Add(1, card.rank);
            handSet.SetBit(card.suit, (int)card.rank);
        }
        if (jokerCount > 0)
        {
            foreach (int slot in hand)
            {
                Card card = cards[slot];
                if (card.rank != jokerRank)
                {
                    jokerCandidates.SetJokerBits(card, jokerCount, groupSet);
                }
            }
            // An eight-card hand gives a joker one place next to nothing, where it may lie as deadwood.
            if (size >= 8)
            {
                AddFirstFreeCandidate(ref jokerCandidates);
            }
            jokerCandidates &= ~handSet;
        }
        return TryJokers(1, jokerCount, handSet, jokerCandidates, jokers, default, groupSet);
    }

    /// <summary>The first position, rank by rank from the Ace and in suit order, that is no candidate yet.</summary>
    private static void AddFirstFreeCandidate(ref CardSet candidates)
    {
        for (int r = 1; r <= King; r++)
        {
            foreach (Suit s in suitOrder)
            {
                if (!candidates.IsSet(s, r))
                {
                    candidates.SetBit(s, r);
                    return;
                }
            }
        }
    }

    /// <summary>Places the jokers one by one, in non-decreasing rank, on every candidate left.</summary>
    private static Melds TryJokers(int startRank, int jokerCount, CardSet hand, CardSet jokerCandidates, CardSet jokers, CardSet chosenJokers, GroupSet groupSet)
    {
        var result = default(Melds);
        // Every joker placed: on to the groups.
        if (jokerCount == 0)
        {
            result.TrySet(TryGroups(hand, 1, default, chosenJokers, groupSet));
            return result;
        }
        for (int r = startRank; r <= King; r++)
        {
            foreach (Suit s in suitOrder)
            {
                if (!jokerCandidates.IsSet(s, r))
                {
                    continue;
                }
                result.TrySet(TryJokers(
                    r,
                    jokerCount - 1,
                    CardSet.SetBit(hand, s, r),
                    CardSet.UnsetBit(jokerCandidates, s, r),
                    jokers,
                    CardSet.SetBit(chosenJokers, s, r),
                    GroupSet.Add(groupSet, 1, (Rank)r)));
            }
        }
        return result;
    }

    /// <summary>
    /// Chooses the groups from the given rank up: each rank of three may be grouped or not, a rank
    /// of four grouped whole, without one of its suits, or not at all.
    /// </summary>
    private static Melds TryGroups(CardSet hand, int rank, CardSet grouped, CardSet chosenJokers, GroupSet groupSet)
    {
        var result = default(Melds);
        for (int r = rank; r <= King; r++)
        {
            int n = groupSet.Get((Rank)r);
            int rankBit = 1 << r;
            // Four of a rank: a group of any three of them.
            if (n >= 4)
            {
                foreach (Suit s in suitOrder)
                {
                    CardSet three = CardSet.UnsetBit(hand, s, r) & rankBit;
                    result.TrySet(TryGroups(hand, r + 1, grouped | three, chosenJokers, groupSet));
                }
            }
            // Three or more of a rank: a group of all of them.
            if (n >= 3)
            {
                result.TrySet(TryGroups(hand, r + 1, grouped | (hand & rankBit), chosenJokers, groupSet));
            }
        }
        result.TrySet(TryHighAces(hand, grouped, chosenJokers, hand & (1 << Ace), default));
        return result;
    }

    /// <summary>Lets each free Ace whose suit's Queen and King are free play high instead of low.</summary>
    private static Melds TryHighAces(CardSet hand, CardSet grouped, CardSet chosenJokers, CardSet lowAces, CardSet highAces)
    {
        var result = default(Melds);
        foreach (Suit s in suitOrder)
        {
            // An Ace only plays high with the Queen and King of its suit free to run with it.
            if (!lowAces.IsSet(s, Ace) || grouped.IsSet(s, Ace))
            {
                continue;
            }
            if (!hand.IsSet(s, King) || grouped.IsSet(s, King) || !hand.IsSet(s, Queen) || grouped.IsSet(s, Queen))
            {
                continue;
            }
            result.TrySet(TryHighAces(hand, grouped, chosenJokers, CardSet.UnsetBit(lowAces, s, Ace), CardSet.SetBit(highAces, s, Ace)));
        }
        result.TrySet(TryFindResult(hand, grouped, chosenJokers, highAces));
        return result;
    }

    /// <summary>Scores the one layout the choices leave: every run of three or more, the rest deadwood.</summary>
    private static Melds TryFindResult(CardSet hand, CardSet grouped, CardSet chosenJokers, CardSet highAces)
    {
        CardSet melded = grouped;
        CardSet rest = hand & ~grouped;
        foreach (Suit s in suitOrder)
        {
            int runs = Runs(rest.Mask(s), highAces.IsSet(s, Ace));
            melded = melded | Only(s, runs);
        }
        CardSet deadwood = rest & ~melded;

        int deadwoodCount = 0;
        int deadwoodPenalty = 0;
        int meldedCount = 0;
        for (int i = 1; i <= King; i++)
        {
            foreach (Suit s in suitOrder)
            {
                Count((Rank)i, deadwood.IsSet(s, i), melded.IsSet(s, i), chosenJokers.IsSet(s, i), ref deadwoodCount, ref meldedCount, ref deadwoodPenalty);
            }
        }
        int cardCount = deadwoodCount + meldedCount;
        int multiplier = 1;
        // A knock hand earns more for melds without a joker, and more again for one suit in sequence.
        if (deadwoodCount <= 1 && cardCount >= 8)
        {
            multiplier = (chosenJokers & melded).IsEmpty ? 2 : 1;
            if (SingleSuit(melded, out Suit suit))
            {
                bool aceHigh = highAces.IsSet(suit, Ace) && melded.IsSet(suit, Ace);
                int segments = Segments(melded.Mask(suit), aceHigh);
                multiplier *= segments == 1 ? 4 : 2;
            }
        }
        return new Melds(deadwoodCount, deadwoodPenalty, multiplier, cardCount, deadwood, melded, grouped);
    }

    /// <summary>
    /// The positions of one suit's mask that lie in a run: every window of three consecutive
    /// ranks from Queen-King-Ace down to Ace-Two-Three, the Ace's window by how it plays.
    /// </summary>
    private static int Runs(int mask, bool aceHigh)
    {
        int melded = 0;
        for (int top = 14; top >= 3; top--)
        {
            int window = top == 14
                ? (1 << Queen) | (1 << King) | (1 << Ace)
                : (1 << top) | (1 << (top - 1)) | (1 << (top - 2));
            if ((mask & window) != window)
            {
                continue;
            }
            // A high Ace runs after the King only, a low one before the Two only.
            if (top == 14 && !aceHigh)
            {
                continue;
            }
            if (top == 3 && aceHigh)
            {
                continue;
            }
            melded |= window;
        }
        return melded;
    }

    /// <summary>Stretches of melded ranks in one suit, walking Ace, Two .. King, Ace with the Ace where it plays.</summary>
    private static int Segments(int mask, bool aceHigh)
    {
        int segments = 0;
        bool previous = false;
        int first = aceHigh ? 2 : 1;
        int last = aceHigh ? 14 : 13;
        for (int r = first; r <= last; r++)
        {
            int bit = r == 14 ? Ace : r;
            bool here = (mask & (1 << bit)) != 0;
            if (here && !previous)
            {
                segments++;
            }
            previous = here;
        }
        return segments;
    }

    private static bool SingleSuit(CardSet set, out Suit suit)
    {
        suit = Suit.None;
        foreach (Suit s in suitOrder)
        {
            if (set.Mask(s) == 0)
            {
                continue;
            }
            if (suit != Suit.None)
            {
                return false;
            }
            suit = s;
        }
        return suit != Suit.None;
    }

    private static CardSet Only(Suit suit, int mask)
    {
        var set = default(CardSet);
        switch (suit)
        {
            case Suit.Clubs:
                set.clubs = mask;
                break;
            case Suit.Diamonds:
                set.diamonds = mask;
                break;
            case Suit.Hearts:
                set.hearts = mask;
                break;
            case Suit.Spades:
                set.spades = mask;
                break;
        }
        return set;
    }

    /// <summary>Counts one position as deadwood, with its penalty (25 for a joker, 15 for an Ace, else its rank), or as melded.</summary>
    private static void Count(Rank rank, bool deadwood, bool melded, bool joker, ref int deadwoodCount, ref int meldedCount, ref int deadwoodPenalty)
    {
        if (deadwood)
        {
            deadwoodCount++;
            deadwoodPenalty += joker ? JokerPenalty : rank == Rank.Ace ? AcePenalty : (int)rank;
        }
        else if (melded)
        {
            meldedCount++;
        }
    }
}
