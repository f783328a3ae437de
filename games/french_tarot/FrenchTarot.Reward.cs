using ismcts;
using ismcts_games.Shared.Tarot;

namespace ismcts_games.FrenchTarot;

/// <summary>
/// The search's reward: the deal's outcome for the seat's side, adjusted by whether the seat bid
/// what its dealt hand is worth, so the computer players learn to bid by the hand.
/// </summary>
public sealed partial class FrenchTarot
{
    protected override double[] GetReward()
    {
        var reward = new double[PLAYERS];
        bool allPassed = AllPassed;
        double s = allPassed ? 0 : GetOpponentScore();
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            GetRecommendedBid(originalHands[seat], cards, out _, out Bid recommended);
            bool agree = Agrees(lastBid[seat], recommended);
            reward[seat] = allPassed
                ? (agree ? 0.5 : 0.0)
                : RewardOf(seat == Declarer, agree, s, AnnounceSlam, HandfulBonus[seat] > 0);
        }
        return reward;
    }

    /// <summary>The seat bid its evaluation up to a Prise, or one step below it from a Garde up.</summary>
    internal static bool Agrees(Bid made, Bid recommended) =>
        (made == recommended && recommended < Bid.Garde)
        || ((int)made == (int)recommended - 1 && recommended > Bid.Prise);

    /// <summary>A seat's reward for a played deal; <paramref name="s"/> below 0 means the declarer won.</summary>
    internal static double RewardOf(bool isDeclarer, bool agree, double s, bool slamAnnounced, bool showedHandful)
    {
        bool declarerWon = s < 0;
        bool sideWon = isDeclarer == declarerWon;
        double reward;
        if (isDeclarer)
        {
            reward = declarerWon ? (agree ? 1.5 : 0.8) : (agree ? 0.0 : -0.1);
            // An announced slam is a gamble on the deal itself.
            if (slamAnnounced)
            {
                reward += declarerWon ? 0.5 : -1.0;
            }
        }
        else
        {
            reward = declarerWon ? 0.0 : (agree ? 0.25 : 0.2);
        }
        // A handful shown pays off only when its side wins.
        if (showedHandful)
        {
            reward += sideWon ? 0.15 : -0.25;
        }
        return reward;
    }

    /// <summary>
    /// A fixed evaluation of a hand of 18: trumps, the oudlers, high trumps, honours and long
    /// suits, then short suits; 40 points make a Prise, 56 a Garde, 71 a Garde Sans and more than
    /// 80 a Garde Contre. The cards are looked up by slot in <paramref name="cards"/>.
    /// </summary>
    public static void GetRecommendedBid(HandSet handSlots, Card[] cards, out int points, out Bid bid)
    {
        // Per plain suit (by suit number): card count and honours held.
        Span<int> length = stackalloc int[5];
        Span<int> honours = stackalloc int[5];
        int trumpMask = 0;
        int trumps = 0;
        bool fool = false;
        foreach (int slot in handSlots)
        {
            Card card = cards[slot];
            switch (card.suit)
            {
                case Suit.Trump:
                    trumps++;
                    trumpMask |= 1 << (int)card.rank;
                    break;
                case Suit.Fool:
                    fool = true;
                    break;
                case Suit.Hearts or Suit.Diamonds or Suit.Spades or Suit.Clubs:
                    length[(int)card.suit]++;
                    if (card.rank >= Rank.Eleven)
                    {
                        honours[(int)card.suit] |= 1 << ((int)card.rank - (int)Rank.Eleven);
                    }
                    break;
            }
        }
        bid = Bid.None;
        points = 0;
        // The oudlers that cannot be caught.
        if (HasTrump(trumpMask, Rank.TwentyOne))
        {
            points += 10;
        }
        if (fool)
        {
            points += 8;
        }
        // Length in trumps, which makes the petit worth keeping.
        if (trumps >= 4)
        {
            if (HasTrump(trumpMask, Rank.One))
            {
                points += trumps == 4 ? 5 : trumps == 5 ? 7 : 9;
            }
            points += 2 * trumps;
            if (fool)
            {
                points += 2;
            }
        }
        // High trumps, and an unbroken run of them from the top.
        for (int rank = (int)Rank.Sixteen; rank <= (int)Rank.TwentyOne; rank++)
        {
            if (HasTrump(trumpMask, (Rank)rank))
            {
                points += 2;
            }
        }
        for (int rank = (int)Rank.TwentyOne; rank >= (int)Rank.Sixteen && HasTrump(trumpMask, (Rank)rank); rank--)
        {
            points++;
        }
        // Honours and long plain suits.
        foreach (Suit suit in SuitExtensions.MainSuits)
        {
            int held = honours[(int)suit];
            bool king = (held & HonourBit(Rank.Fourteen)) != 0;
            bool queen = (held & HonourBit(Rank.Thirteen)) != 0;
            points += king && queen ? 10 : king ? 6 : queen ? 3 : 0;
            if ((held & HonourBit(Rank.Twelve)) != 0)
            {
                points += 2;
            }
            if ((held & HonourBit(Rank.Eleven)) != 0)
            {
                points += 1;
            }
            int cardsOfSuit = length[(int)suit];
            points += cardsOfSuit >= 7 ? 9 : cardsOfSuit == 6 ? 7 : cardsOfSuit == 5 ? 5 : 0;
        }
        if (points >= 40)
        {
            bid = points >= 56 ? Bid.Garde : Bid.Prise;
        }
        // Short suits count only towards the strongest contracts.
        foreach (Suit suit in SuitExtensions.MainSuits)
        {
            int cardsOfSuit = length[(int)suit];
            points += cardsOfSuit == 0 ? 6 : cardsOfSuit == 1 ? 3 : 0;
        }
        if (points >= 71)
        {
            bid = points > 80 ? Bid.GardeContre : Bid.GardeSans;
        }
    }

    private static bool HasTrump(int mask, Rank rank) => (mask & (1 << (int)rank)) != 0;

    private static int HonourBit(Rank rank) => 1 << ((int)rank - (int)Rank.Eleven);
}
