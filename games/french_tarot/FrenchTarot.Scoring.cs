using ismcts;
using ismcts_games.Shared.Tarot;

namespace ismcts_games.FrenchTarot;

/// <summary>Card points, the end of the deal, its score and the match of eight counted deals.</summary>
public sealed partial class FrenchTarot
{
    /// <summary>The points of a card: oudlers and kings 4.5, queens 3.5, knights 2.5, jacks 1.5, anything else 0.5.</summary>
    public static double GetCardPoints(Card card)
    {
        if (IsCardOudlers(card))
        {
            return OUDLER_POINTS;
        }
        if (card.suit == Suit.Trump)
        {
            return PIP_POINTS;
        }
        return card.rank switch
        {
            Rank.Fourteen => KING_POINTS,
            Rank.Thirteen => QUEEN_POINTS,
            Rank.Twelve => KNIGHT_POINTS,
            Rank.Eleven => JACK_POINTS,
            _ => PIP_POINTS,
        };
    }

    /// <summary>The Fool, the petit (trump One) and trump TwentyOne.</summary>
    public static bool IsCardOudlers(Card card) =>
        card.suit == Suit.Fool || (card.suit == Suit.Trump && card.rank is Rank.One or Rank.TwentyOne);

    /// <summary>Over when all four passed, or when every card has been played and the last trick taken.</summary>
    protected override bool IsGameOver() => AllPassed || (Trick.Count == 0 && HandsEmpty);

    /// <summary>The last trick: petit au bout, the chien counted, and the deal scored into the match.</summary>
    private void EndOfDeal(bool toDeclarer)
    {
        // Trump One in the last trick earns a bonus for the side that took it.
        foreach (int slot in Trick)
        {
            if (cards[slot] == CardIndex.Petit)
            {
                DeclarerPetitAuBoutBonus = toDeclarer ? PETIT_AU_BOUT_BONUS : -PETIT_AU_BOUT_BONUS;
            }
        }
        RevealChienToAll();
        // The chien (laid aside, or untouched after a Garde Sans) counts for the declarer, except against a Garde Contre.
        if (Bid.DoesDeclarerScoreChienne())
        {
            foreach (int slot in Chien)
            {
                AddDeclarerCard(cards[slot]);
            }
        }
        double s = GetOpponentScore();
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            Score[seat] += seat == Declarer ? -3 * s : s;
        }
    }

    /// <summary>
    /// What each opponent scores this deal; the declarer scores -3 times it, so a negative value is
    /// the declarer's gain. 0 when nobody declared.
    /// </summary>
    public double GetOpponentScore()
    {
        if (Declarer < 0)
        {
            return 0;
        }
        int handfuls = HandfulBonus[0] + HandfulBonus[1] + HandfulBonus[2] + HandfulBonus[3];
        return OpponentScore(Bid, DeclarerPoints, DeclarerMininimumPoints, DeclarerPetitAuBoutBonus, handfuls, AnnounceSlam, Tricks[Declarer]);
    }

    /// <summary>The score of a deal from its outcome; the declarer's target comes from its oudlers.</summary>
    internal static double OpponentScore(Bid bid, double points, double target, int petitAuBout, int handfuls, bool slamAnnounced, int declarerTricks)
    {
        bool won = points >= target;
        // The margin plus the base, with the petit au bout bonus for or against the side that won.
        double margin = Math.Abs(points - target) + SCORE_BASE;
        margin += won ? petitAuBout : -petitAuBout;
        // Handfuls go to the side that won the deal, whoever showed them.
        double s = handfuls + margin * bid.GetMultiplier();
        if (won)
        {
            s = -s;
        }
        return s + SlamScore(slamAnnounced, declarerTricks);
    }

    /// <summary>Slam amounts are not multiplied by the contract.</summary>
    private static double SlamScore(bool announced, int declarerTricks)
    {
        if (announced)
        {
            return declarerTricks == HAND ? -ANNOUNCE_SLAM_WIN : ANNOUNCE_SLAM_FAIL;
        }
        if (declarerTricks == HAND)
        {
            return -SLAM_WIN;
        }
        // The opponents took every trick.
        return declarerTricks == 0 ? SLAM_WIN : 0;
    }

    /// <summary>
    /// The next deal with seed + 2 (seed + 1 feeds this deal's soft shuffle) and the next dealer,
    /// or none after the eighth counted deal. A passed-out deal is dealt again and does not count.
    /// </summary>
    public override State? NextRound()
    {
        if (Round >= ROUNDS - 1)
        {
            return null;
        }
        return new FrenchTarot(seed + 2, (Dealer + 1) % PLAYERS, softShuffle)
        {
            Score = (double[])Score.Clone(),
            Round = AllPassed ? Round : Round + 1,
        };
    }
}
