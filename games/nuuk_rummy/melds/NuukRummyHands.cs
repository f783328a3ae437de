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
/// into one running best, in order, gives what folding level by level gives. That allows exact
/// shortcuts: a set of joker places is tried only in its first order (a later order of the same
/// places scores the same and loses the tie); of the places where a joker could never join a meld,
/// whatever the jokers after it do, only the first is tried (a joker lying as deadwood costs the
/// same wherever it lies, so the later ones only tie); and the search stops once the best result
/// reaches the most the hand can possibly be worth. Layouts are scored as a worth alone, and the
/// winner's sets are built once at the end. Card sets are <see cref="SuitLanes"/> words.
/// </remarks>
public static class NuukRummyHands
{
    private const int Ace = 1;
    private const int Queen = 12;
    private const int King = 13;
    private const int JokerPenalty = 25;

    /// <summary>Worth of a knock hand: above any penalty's, and higher for a higher multiplier.</summary>
    private const int KnockWorth = 1000;

    /// <summary>The running best layout, kept as the choices that make it, and the most the hand could be worth.</summary>
    private struct Fold
    {
        public bool found;
        public bool done;
        public int size;
        public int bestWorth;
        public int mostWorth;
        public ulong hand;
        public ulong grouped;
        public ulong chosenJokers;
        public ulong highAces;

        /// <summary>Folds one layout in when it is strictly better; notes when nothing later can be better.</summary>
        public void Take(ulong hand, ulong grouped, ulong chosenJokers, ulong highAces)
        {
            Score(hand, grouped, chosenJokers, highAces, out int deadwoodCount, out int penalty, out int cardCount);
            // No result is never better; other sizes than seven and eight never replace the first.
            if (cardCount > 0)
            {
                int worth = size switch
                {
                    7 => -penalty,
                    8 when deadwoodCount <= 1 => KnockWorth + Multiplier(grouped, chosenJokers, highAces, hand & ~grouped),
                    8 => -penalty,
                    _ => 0,
                };
                if (!found || worth > bestWorth)
                {
                    found = true;
                    bestWorth = worth;
                    this.hand = hand;
                    this.grouped = grouped;
                    this.chosenJokers = chosenJokers;
                    this.highAces = highAces;
                }
            }
            done = size is not (7 or 8) || (found && bestWorth >= mostWorth);
        }
    }

    public static Melds CalculateMelds(Card[] cards, HandSet hand, Rank jokerRank)
    {
        ulong real = 0;
        int jokerCount = 0;
        int size = 0;
        foreach (int slot in hand)
        {
            Card card = cards[slot];
            size++;
            // Wild cards are kept out of the hand until the search places them.
            if (card.rank == jokerRank)
            {
                jokerCount++;
                continue;
            }
            real |= SuitLanes.Bit(card);
        }
        return CalculateMelds(real, jokerCount, size);
    }

    /// <summary>
    /// The best layout of a hand of <paramref name="size"/> cards: the <paramref name="real"/>
    /// ones (a <see cref="SuitLanes"/> word) and that many jokers. Nothing else of the hand counts.
    /// </summary>
    internal static Melds CalculateMelds(ulong real, int jokerCount, int size)
    {
        var fold = new Fold
        {
            size = size,
            // Seven cards compare by penalty alone, and none is lower than 0; a knock hand beats
            // every other, and knock hands compare by multiplier alone.
            mostWorth = size == 7 ? 0 : KnockWorth + BestPossibleMultiplier(real, jokerCount),
        };
        ulong places = jokerCount > 0 ? JokerPlaces(real, jokerCount, size) : 0;
        TryJokers(ref fold, places, jokerCount, real, 0);
        return fold.found ? Result(fold.hand, fold.grouped, fold.chosenJokers, fold.highAces) : default;
    }

    /// <summary>
    /// Where a joker could stand, as positions 4 x (rank - 1) + the suit's lane: next to a card
    /// in its suit within the jokers' reach, the Ace above a King, the card's rank in the other
    /// suits when enough jokers could make a group, and for eight cards the first position no
    /// card reaches, where it may lie as deadwood.
    /// </summary>
    private static ulong JokerPlaces(ulong real, int jokerCount, int size)
    {
        ulong candidates = 0;
        for (ulong rest = real; rest != 0; rest &= rest - 1)
        {
            int bit = BitOperations.TrailingZeroCount(rest);
            int lane = bit / SuitLanes.LaneWidth;
            int r = bit % SuitLanes.LaneWidth;
            int m = CardSet.RunMask(r, jokerCount);
            // The Ace also runs above the King.
            if (r == King)
            {
                m |= 1 << Ace;
            }
            candidates |= (ulong)m << (SuitLanes.LaneWidth * lane);
            // With enough jokers the rank can become a group of three.
            ulong rank = SuitLanes.RankOne << r;
            if (BitOperations.PopCount(real & rank) + jokerCount >= 3)
            {
                candidates |= rank & ~(1UL << bit);
            }
        }
        if (size >= 8)
        {
            candidates |= FirstFreePosition(candidates);
        }
        candidates &= ~real;

        ulong positions = 0;
        for (ulong rest = candidates; rest != 0; rest &= rest - 1)
        {
            int bit = BitOperations.TrailingZeroCount(rest);
            positions |= 1UL << (4 * (bit % SuitLanes.LaneWidth - 1) + bit / SuitLanes.LaneWidth);
        }
        return positions;
    }

    /// <summary>The first position, rank by rank from the Ace and in suit order, that is no candidate yet.</summary>
    private static ulong FirstFreePosition(ulong candidates)
    {
        for (int r = 1; r <= King; r++)
        {
            for (int lane = 0; lane < 4; lane++)
            {
                ulong bit = 1UL << (SuitLanes.LaneWidth * lane + r);
                if ((candidates & bit) == 0)
                {
                    return bit;
                }
            }
        }
        return 0;
    }

    /// <summary>The card position of a joker place.</summary>
    private static ulong PlaceBit(int position) => 1UL << (SuitLanes.LaneWidth * (position & 3) + (position >> 2) + 1);

    /// <summary>
    /// The highest multiplier a knock with these cards could earn. Melds in one suit need all
    /// cards but at most one in that suit; with two jokers or more one of them is always melded.
    /// </summary>
    private static int BestPossibleMultiplier(ulong real, int jokerCount)
    {
        int total = BitOperations.PopCount(real);
        bool oneSuit = false;
        for (int lane = 0; lane < 4; lane++)
        {
            if (total - BitOperations.PopCount((uint)SuitLanes.Mask(real, lane)) <= 1)
            {
                oneSuit = true;
            }
        }
        bool jokerMelded = jokerCount >= 2;
        return (jokerMelded ? 1 : 2) * (oneSuit ? 4 : 1);
    }

    /// <summary>
    /// Places the jokers one by one on the candidate places, in position order, each after the
    /// one placed before it (<paramref name="places"/> holds the places still after it).
    /// </summary>
    private static void TryJokers(ref Fold fold, ulong places, int jokerCount, ulong hand, ulong chosenJokers)
    {
        // Every joker placed: on to the groups.
        if (jokerCount == 0)
        {
            TryGroups(ref fold, hand, chosenJokers, GroupableRanks(hand, out int fours), fours, 0);
            return;
        }
        bool deadPlaceTried = false;
        for (ulong rest = places; rest != 0 && !fold.done; rest &= rest - 1)
        {
            int position = BitOperations.TrailingZeroCount(rest);
            ulong bit = PlaceBit(position);
            // A joker that can join no meld lies as deadwood for 25 wherever it lies: its first place stands for all.
            if (NeverMelded(hand, position, jokerCount - 1))
            {
                if (deadPlaceTried)
                {
                    continue;
                }
                deadPlaceTried = true;
            }
            TryJokers(ref fold, rest & (rest - 1), jokerCount - 1, hand | bit, chosenJokers | bit);
        }
    }

    /// <summary>
    /// Whether a joker at the place joins no group and no run in any layout, with the given
    /// number of jokers still to be placed anywhere: then it changes no other card's melds either.
    /// </summary>
    private static bool NeverMelded(ulong hand, int position, int jokersAfter)
    {
        // Two more jokers can complete any window of three around it.
        if (jokersAfter >= 2)
        {
            return false;
        }
        int r = (position >> 2) + 1;
        int lane = position & 3;
        // A group needs three of the rank.
        if (BitOperations.PopCount(hand & (SuitLanes.RankOne << r)) + 1 + jokersAfter >= 3)
        {
            return false;
        }
        // The suit's ranks with an Ace at both ends, so that runs either way are seen.
        int suit = SuitLanes.Mask(hand, lane);
        int line = suit | ((suit & (1 << Ace)) << 13);
        int at = r == Ace ? (1 << Ace) | (1 << 14) : 1 << r;
        if (jokersAfter == 1)
        {
            // The other joker fills one gap: a card within two ranks makes a window of three.
            int near = (at << 1) | (at << 2) | (at >> 1) | (at >> 2);
            return (line & near) == 0;
        }
        int with = line | at;
        int starts = with & (with >> 1) & (with >> 2);
        return (starts & (at | (at >> 1) | (at >> 2))) == 0;
    }

    /// <summary>The ranks (as a mask of rank bits) held three or four times, and those held four times.</summary>
    private static int GroupableRanks(ulong hand, out int fours)
    {
        int a = SuitLanes.Mask(hand, 0);
        int b = SuitLanes.Mask(hand, 1);
        int c = SuitLanes.Mask(hand, 2);
        int d = SuitLanes.Mask(hand, 3);
        fours = a & b & c & d;
        return (a & b & (c | d)) | (c & d & (a | b));
    }

    /// <summary>
    /// Chooses the groups, rank by rank upwards: each rank of three may be grouped or not, a rank
    /// of four grouped without one of its suits, whole, or not at all; grouping before not grouping.
    /// </summary>
    private static void TryGroups(ref Fold fold, ulong hand, ulong chosenJokers, int ranks, int fours, ulong grouped)
    {
        for (; ranks != 0 && !fold.done; ranks &= ranks - 1)
        {
            int r = BitOperations.TrailingZeroCount(ranks);
            int later = ranks & (ranks - 1);
            ulong all = hand & (SuitLanes.RankOne << r);
            // Four of a rank: a group of any three of them.
            if ((fours & (1 << r)) != 0)
            {
                for (int lane = 0; lane < 4; lane++)
                {
                    ulong three = all & ~(1UL << (SuitLanes.LaneWidth * lane + r));
                    TryGroups(ref fold, hand, chosenJokers, later, fours, grouped | three);
                }
            }
            // Three or more of a rank: a group of all of them.
            TryGroups(ref fold, hand, chosenJokers, later, fours, grouped | all);
        }
        if (!fold.done)
        {
            TryHighAces(ref fold, hand, grouped, chosenJokers, hand & SuitLanes.Aces, 0);
        }
    }

    /// <summary>Lets each free Ace whose suit's Queen and King are free play high; high before low.</summary>
    private static void TryHighAces(ref Fold fold, ulong hand, ulong grouped, ulong chosenJokers, ulong lowAces, ulong highAces)
    {
        ulong free = hand & ~grouped;
        for (int lane = 0; lane < 4 && lowAces != 0; lane++)
        {
            int shift = SuitLanes.LaneWidth * lane;
            ulong ace = 1UL << (shift + Ace);
            ulong top = ace | (1UL << (shift + Queen)) | (1UL << (shift + King));
            // An Ace only plays high with the Queen and King of its suit free to run with it.
            if ((lowAces & ace) == 0 || (free & top) != top)
            {
                continue;
            }
            TryHighAces(ref fold, hand, grouped, chosenJokers, lowAces & ~ace, highAces | ace);
            if (fold.done)
            {
                return;
            }
        }
        fold.Take(hand, grouped, chosenJokers, highAces);
    }

    /// <summary>The deadwood of the one layout the choices leave: every run of three or more is melded.</summary>
    private static void Score(ulong hand, ulong grouped, ulong chosenJokers, ulong highAces, out int deadwoodCount, out int penalty, out int cardCount)
    {
        ulong rest = hand & ~grouped;
        ulong deadwood = rest & ~SuitLanes.Runs(rest, highAces);
        deadwoodCount = BitOperations.PopCount(deadwood);
        cardCount = BitOperations.PopCount(hand);
        // A joker lying as deadwood costs 25 wherever it lies, an Ace 15, any other card its rank.
        penalty = JokerPenalty * BitOperations.PopCount(deadwood & chosenJokers) + SuitLanes.RankSum(deadwood & ~chosenJokers);
    }

    /// <summary>A knock hand earns more for melds without a joker, and more again for one suit in sequence.</summary>
    private static int Multiplier(ulong grouped, ulong chosenJokers, ulong highAces, ulong rest)
    {
        ulong melded = grouped | SuitLanes.Runs(rest, highAces);
        int multiplier = (chosenJokers & melded) == 0 ? 2 : 1;
        int suits = 0;
        int lane = 0;
        for (int l = 0; l < 4; l++)
        {
            if ((SuitLanes.Mask(melded, l) & 0x3ffe) != 0)
            {
                suits++;
                lane = l;
            }
        }
        if (suits == 1)
        {
            int mask = SuitLanes.Mask(melded, lane);
            bool aceHigh = (SuitLanes.Mask(highAces, lane) & mask & (1 << Ace)) != 0;
            multiplier *= Segments(mask, aceHigh) == 1 ? 4 : 2;
        }
        return multiplier;
    }

    /// <summary>The winning layout with its sets: the melds, the groups among them and the deadwood.</summary>
    private static Melds Result(ulong hand, ulong grouped, ulong chosenJokers, ulong highAces)
    {
        ulong rest = hand & ~grouped;
        ulong melded = grouped | SuitLanes.Runs(rest, highAces);
        Score(hand, grouped, chosenJokers, highAces, out int deadwoodCount, out int penalty, out int cardCount);
        int multiplier = deadwoodCount <= 1 && cardCount >= 8 ? Multiplier(grouped, chosenJokers, highAces, rest) : 1;
        return new Melds(
            deadwoodCount,
            penalty,
            multiplier,
            cardCount,
            SuitLanes.ToCardSet(rest & ~melded),
            SuitLanes.ToCardSet(melded),
            SuitLanes.ToCardSet(grouped));
    }

    /// <summary>Stretches of consecutive melded ranks in one suit, the Ace where it plays.</summary>
    private static int Segments(int mask, bool aceHigh)
    {
        mask &= 0x3ffe;
        int ranks = aceHigh ? (mask & ~(1 << Ace)) | ((mask & (1 << Ace)) << 13) : mask;
        return BitOperations.PopCount((uint)(ranks & ~(ranks << 1)));
    }
}
