namespace ismcts_games.TexasHoldEm;

/// <summary>The search's reward: keeping one's chips, or losing as few as possible by folding a beaten hand.</summary>
public sealed partial class TexasHoldEm
{
    /// <summary>log10 160: losing 159 chips brings a folded seat's reward down to 0.</summary>
    private static readonly double rewardScale = Math.Log10(160);

    /// <summary>
    /// A seat still in at the end scores 1 when it has no fewer chips than at the start of the
    /// hand, else 0. A folded seat scores by the logarithm of the chips it lost: up to 0.9 when
    /// the hands were compared and its own would have lost, 0 when it would have won or tied, and
    /// up to 0.25 when the hand ended without a comparison. A seat that had no chips scores 0.
    /// </summary>
    protected override double[] GetReward()
    {
        var reward = new double[PLAYERS];
        for (int s = 0; s < PLAYERS; s++)
        {
            reward[s] = RewardOf(s);
        }
        return reward;
    }

    private double RewardOf(int seat)
    {
        int before = initialChips[seat];
        // A seat that sat the hand out neither won nor lost anything.
        if (before == 0)
        {
            return 0;
        }
        // A seat still in wins if it kept its chips.
        if (status[seat] != PlayerStatus.Folded)
        {
            return chips[seat] >= before ? 1 : 0;
        }
        double lost = 1 - Math.Log10(before - chips[seat] + 1) / rewardScale;
        // Nobody showed a hand: folding was all the seat could learn from.
        if (!scored)
        {
            return 0.25 * lost;
        }
        // Folding a hand that would have won or tied was a mistake.
        return handScores[seat] < BestShownScore(seat) ? 0.9 * lost : 0;
    }

    /// <summary>The highest score among the seat itself and the seats that have not folded.</summary>
    private uint BestShownScore(int seat)
    {
        uint best = handScores[seat];
        for (int s = 0; s < PLAYERS; s++)
        {
            if (status[s] != PlayerStatus.Folded)
            {
                best = Math.Max(best, handScores[s]);
            }
        }
        return best;
    }
}
