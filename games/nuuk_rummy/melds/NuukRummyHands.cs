using System.Numerics;
using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.NuukRummy;

/// <summary>
/// The best layout of a rummy hand of seven or eight cards. Groups are three or four of a rank;
/// runs are three or more of a suit in sequence, the Ace low or high but not both in one suit and
/// never wrapping. Every card of the joker rank is wild. The search is exhaustive: it places the
/// jokers, chooses the groups, lets Aces play high, and scores each layout those choices leave.
/// Layouts are folded with <see cref="Melds.TrySet"/> in a fixed order, which keeps the first of
/// equal results, so that order decides ties (and so how the table lays a hand out).
/// </summary>
/// <remarks>
/// <see cref="Melds.TrySet"/> keeps the first result of the highest worth, so folding every layout
/// into one running best, in order, gives what folding level by level gives. That allows two
/// exact shortcuts: a set of joker places is tried only in its first order (a later order of the
/// same places scores the same and loses the tie), and the search stops once the best result
/// reaches the most the hand can possibly be worth.
/// </remarks>
public static class NuukRummyHands
{
    /// <summary>Wherever suits are tried in turn.</summary>
    private static readonly Suit[] suitOrder = [Suit.Clubs, Suit.Spades, Suit.Diamonds, Suit.Hearts];

    private const int Ace = 1;
    private const int Queen = 12;
    private const int King = 13;
    private const int JokerPenalty = 25;
    private const int AcePenalty = 15;

    /// <summary>Bits 1 to 13 of a suit's mask: the cards.</summary>
    private const int RankBits = 0x3ffe;

    /// <summary>Bit 14 stands for a high Ace while the run windows are worked out.</summary>
    private const int HighAceBit = 1 << 14;

    /// <summary>The running best layout, and the most the hand could be worth.</summary>
    private struct Fold
    {
        public Melds best;
        public bool done;
        public int size;
        public int bestPossibleMultiplier;

        /// <summary>Folds one layout in; notes when nothing later can be better.</summary>
        public void Take(Melds layout)
        {
            best.TrySet(layout);
            done = size switch
            {
                // Seven cards compare by penalty alone, and none is lower than 0.
                7 => best.deadwoodPenalty == 0,
                // A knock hand beats every other; knock hands compare by multiplier alone.
                8 => best.deadwoodCount <= 1 && best.multiplier >= bestPossibleMultiplier,
                // Other sizes never replace the first result.
                _ => true,
            };
        }
    }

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
        var fold = new Fold
        {
            size = size,
            bestPossibleMultiplier = BestPossibleMultiplier(handSet, jokerCount),
        };
        TryJokers(ref fold, 0, jokerCount, handSet, jokerCandidates, default, groupSet);
        return fold.best;
    }

    /// <summary>
    /// The highest multiplier a knock with these cards could earn. Melds in one suit need all
    /// cards but at most one in that suit; with two jokers or more one of them is always melded.
    /// </summary>
    private static int BestPossibleMultiplier(CardSet real, int jokerCount)
    {
        int total = real.Count;
        bool oneSuit = false;
        foreach (Suit s in suitOrder)
        {
            if (total - BitOperations.PopCount((uint)(real.Mask(s) & RankBits)) <= 1)
            {
                oneSuit = true;
            }
        }
        bool jokerMelded = jokerCount >= 2;
        return (jokerMelded ? 1 : 2) * (oneSuit ? 4 : 1);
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

    /// <summary>
    /// Places the jokers one by one on the candidates, rank by rank from the Ace and in suit
    /// order within a rank, each after the one placed before it (<paramref name="start"/> counts
    /// positions as 4 x (rank - 1) + the suit's place in the order).
    /// </summary>
    private static void TryJokers(ref Fold fold, int start, int jokerCount, CardSet hand, CardSet jokerCandidates, CardSet chosenJokers, GroupSet groupSet)
    {
        // Every joker placed: on to the groups.
        if (jokerCount == 0)
        {
            TryGroups(ref fold, hand, 1, default, chosenJokers, groupSet);
            return;
        }
        for (int position = start; position < 4 * King && !fold.done; position++)
        {
            int r = position / 4 + 1;
            Suit s = suitOrder[position % 4];
            if (!jokerCandidates.IsSet(s, r))
            {
                continue;
            }
            TryJokers(
                ref fold,
                position + 1,
                jokerCount - 1,
                CardSet.SetBit(hand, s, r),
                CardSet.UnsetBit(jokerCandidates, s, r),
                CardSet.SetBit(chosenJokers, s, r),
                GroupSet.Add(groupSet, 1, (Rank)r));
        }
    }

    /// <summary>
    /// Chooses the groups from the given rank up: each rank of three may be grouped or not, a rank
    /// of four grouped without one of its suits, whole, or not at all; grouping before not grouping.
    /// </summary>
    private static void TryGroups(ref Fold fold, CardSet hand, int rank, CardSet grouped, CardSet chosenJokers, GroupSet groupSet)
    {
        for (int r = rank; r <= King && !fold.done; r++)
        {
            int n = groupSet.Get((Rank)r);
            if (n < 3)
            {
                continue;
            }
            int rankBit = 1 << r;
            // Four of a rank: a group of any three of them.
            if (n >= 4)
            {
                foreach (Suit s in suitOrder)
                {
                    CardSet three = CardSet.UnsetBit(hand, s, r) & rankBit;
                    TryGroups(ref fold, hand, r + 1, grouped | three, chosenJokers, groupSet);
                }
            }
            // Three or more of a rank: a group of all of them.
            TryGroups(ref fold, hand, r + 1, grouped | (hand & rankBit), chosenJokers, groupSet);
        }
        if (!fold.done)
        {
            TryHighAces(ref fold, hand, grouped, chosenJokers, hand & (1 << Ace), default);
        }
    }

    /// <summary>Lets each free Ace whose suit's Queen and King are free play high; high before low.</summary>
    private static void TryHighAces(ref Fold fold, CardSet hand, CardSet grouped, CardSet chosenJokers, CardSet lowAces, CardSet highAces)
    {
        CardSet free = hand & ~grouped;
        foreach (Suit s in suitOrder)
        {
            // An Ace only plays high with the Queen and King of its suit free to run with it.
            if (!lowAces.IsSet(s, Ace) || !free.IsSet(s, Ace) || !free.IsSet(s, King) || !free.IsSet(s, Queen))
            {
                continue;
            }
            TryHighAces(ref fold, hand, grouped, chosenJokers, CardSet.UnsetBit(lowAces, s, Ace), CardSet.SetBit(highAces, s, Ace));
            if (fold.done)
            {
                return;
            }
        }
        fold.Take(TryFindResult(hand, grouped, chosenJokers, highAces));
    }

    /// <summary>Scores the one layout the choices leave: every run of three or more, the rest deadwood.</summary>
    private static Melds TryFindResult(CardSet hand, CardSet grouped, CardSet chosenJokers, CardSet highAces)
    {
        CardSet rest = hand & ~grouped;
        var runs = new CardSet
        {
            clubs = Runs(rest.clubs, (highAces.clubs & (1 << Ace)) != 0),
            diamonds = Runs(rest.diamonds, (highAces.diamonds & (1 << Ace)) != 0),
            hearts = Runs(rest.hearts, (highAces.hearts & (1 << Ace)) != 0),
            spades = Runs(rest.spades, (highAces.spades & (1 << Ace)) != 0),
        };
        CardSet melded = grouped | runs;
        CardSet deadwood = rest & ~melded;

        int deadwoodCount = deadwood.Count;
        int meldedCount = melded.Count;
        // A joker lying as deadwood costs 25 wherever it lies, an Ace 15, any other card its rank.
        CardSet deadJokers = deadwood & chosenJokers;
        int deadwoodPenalty = JokerPenalty * deadJokers.Count
            + Penalty(deadwood.clubs & ~deadJokers.clubs)
            + Penalty(deadwood.diamonds & ~deadJokers.diamonds)
            + Penalty(deadwood.hearts & ~deadJokers.hearts)
            + Penalty(deadwood.spades & ~deadJokers.spades);
        int cardCount = deadwoodCount + meldedCount;

        int multiplier = 1;
        // A knock hand earns more for melds without a joker, and more again for one suit in sequence.
        if (deadwoodCount <= 1 && cardCount >= 8)
        {
            multiplier = (chosenJokers & melded).IsEmpty ? 2 : 1;
            if (SingleSuit(melded, out Suit suit))
            {
                int mask = melded.Mask(suit);
                bool aceHigh = highAces.IsSet(suit, Ace) && (mask & (1 << Ace)) != 0;
                multiplier *= Segments(mask, aceHigh) == 1 ? 4 : 2;
            }
        }
        return new Melds(deadwoodCount, deadwoodPenalty, multiplier, cardCount, deadwood, melded, grouped);
    }

    /// <summary>
    /// The positions of one suit's free cards that lie in a run: every three consecutive ranks,
    /// from Queen-King-Ace for a high Ace down to Ace-Two-Three for a low one.
    /// </summary>
    private static int Runs(int mask, bool aceHigh)
    {
        int ranks = Placed(mask, aceHigh);
        int starts = ranks & (ranks >> 1) & (ranks >> 2);
        int runs = starts | (starts << 1) | (starts << 2);
        return aceHigh ? (runs & (RankBits & ~(1 << Ace))) | ((runs & HighAceBit) >> 13) : runs;
    }

    /// <summary>Stretches of consecutive melded ranks in one suit, the Ace where it plays.</summary>
    private static int Segments(int mask, bool aceHigh)
    {
        int ranks = Placed(mask, aceHigh);
        return BitOperations.PopCount((uint)(ranks & ~(ranks << 1)));
    }

    /// <summary>A suit's ranks in playing order: a high Ace moves from bit 1 to bit 14, above the King.</summary>
    private static int Placed(int mask, bool aceHigh)
    {
        mask &= RankBits;
        return aceHigh ? (mask & ~(1 << Ace)) | ((mask & (1 << Ace)) << 13) : mask;
    }

    /// <summary>The deadwood penalty of one suit's cards: an Ace 15, any other card its rank.</summary>
    private static int Penalty(int mask) =>
        lowPenalty[mask & HalfBits] + highPenalty[(mask >> HalfWidth) & HalfBits];

    private const int HalfWidth = 7;
    private const int HalfBits = (1 << HalfWidth) - 1;

    /// <summary>The penalty of each pattern of bits 0 to 6 (no card, the Ace to the Six), summed once.</summary>
    private static readonly int[] lowPenalty = PenaltyTable(0);

    /// <summary>The penalty of each pattern of bits 7 to 13 (the Seven to the King).</summary>
    private static readonly int[] highPenalty = PenaltyTable(HalfWidth);

    private static int[] PenaltyTable(int shift)
    {
        var table = new int[1 << HalfWidth];
        for (int pattern = 0; pattern < table.Length; pattern++)
        {
            for (uint bits = (uint)((pattern << shift) & RankBits); bits != 0; bits &= bits - 1)
            {
                int rank = BitOperations.TrailingZeroCount(bits);
                table[pattern] += rank == Ace ? AcePenalty : rank;
            }
        }
        return table;
    }

    private static bool SingleSuit(CardSet set, out Suit suit)
    {
        suit = Suit.None;
        foreach (Suit s in suitOrder)
        {
            if ((set.Mask(s) & RankBits) == 0)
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
}
