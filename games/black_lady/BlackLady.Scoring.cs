using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.BlackLady;

/// <summary>Penalty points of a trick, the moon shot, the end of the deal and the search's reward.</summary>
public sealed partial class BlackLady
{
    /// <summary>1 - ln(points + 1) / ln 26 for every possible deal total, worked out once.</summary>
    private static readonly double[] rewardByPenalty = BuildRewards();

    /// <summary>The deal ends when every card has been played and the last trick taken.</summary>
    protected override bool IsGameOver()
    {
        if (Trick.Count > 0)
        {
            return false;
        }
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            if (BySuit.Count(seat) > 0)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Each heart costs one point and the queen of spades thirteen.</summary>
    private int TrickPenalty()
    {
        int penalty = 0;
        foreach (int slot in Trick)
        {
            Card card = cards[slot];
            if (card.suit == Suit.Hearts)
            {
                penalty += HEARTS_PENALTY;
            }
            else if (card == QueenSpades)
            {
                penalty += BLACK_LADY_PENALTY;
            }
        }
        return penalty;
    }

    /// <summary>A seat that took all 26 points scores none for the deal, and every other seat 26.</summary>
    private void ShootTheMoon(int shooter)
    {
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            if (seat == shooter)
            {
                RoundPenalty[seat] = 0;
                Penalty[seat] -= TAKE_ALL_PENALTY;
                continue;
            }
            RoundPenalty[seat] = TAKE_ALL_PENALTY;
            Penalty[seat] += TAKE_ALL_PENALTY;
        }
    }

    /// <summary>Fewer points in this deal is better; the match totals play no part.</summary>
    protected override double[] GetReward()
    {
        var reward = new double[PLAYERS];
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            int penalty = RoundPenalty[seat];
            reward[seat] = (uint)penalty < (uint)rewardByPenalty.Length ? rewardByPenalty[penalty] : RewardFor(penalty);
        }
        return reward;
    }

    private static double RewardFor(int penalty) => 1 - Math.Log(penalty + 1) / Math.Log(TAKE_ALL_PENALTY);

    private static double[] BuildRewards()
    {
        var rewards = new double[TAKE_ALL_PENALTY + 1];
        for (int penalty = 0; penalty < rewards.Length; penalty++)
        {
            rewards[penalty] = RewardFor(penalty);
        }
        return rewards;
    }
}
