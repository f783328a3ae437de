namespace ismcts_games.CallAceWhist;

/// <summary>
/// The search's reward: a winning side is paid by the size of its bid, a losing side by its
/// place in the match standings, and a trick-taking contract adds a share for the side's tricks.
/// </summary>
public sealed partial class CallAceWhist
{
    /// <summary>Weight of the best-placed group of losers; each lower group gets a quarter of the one above.</summary>
    private const double FirstGroupWeight = 0.25;

    /// <summary>1 + 2 ln(V + 1) / ln(V_top + 1) for every bid value V, worked out once.</summary>
    private static readonly double[] winnerReward = BuildWinnerRewards();

    private static readonly double[] voidReward = new double[PLAYERS];

    protected override double[] GetReward()
    {
        // A void deal is worth nothing to anyone.
        if (AllPassed)
        {
            return voidReward;
        }
        // Standings after this deal, best first; equal points keep seat order.
        Span<int> order = [0, 1, 2, 3];
        for (int i = 1; i < PLAYERS; i++)
        {
            int seat = order[i];
            int j = i - 1;
            for (; j >= 0 && Points[order[j]] < Points[seat]; j--)
            {
                order[j + 1] = order[j];
            }
            order[j + 1] = seat;
        }
        var reward = new double[PLAYERS];
        bool trickShare = !IsSoloContract;
        double weight = FirstGroupWeight;
        for (int i = 0; i < PLAYERS; i++)
        {
            int seat = order[i];
            // A new group of equal points starts a quarter lower.
            if (i > 0 && Points[seat] != Points[order[i - 1]])
            {
                weight *= FirstGroupWeight;
            }
            reward[seat] = GetScore(seat) <= 0 ? weight : WinnerReward(Bid.Value);
            if (trickShare)
            {
                reward[seat] += 0.5 * GetTricks(seat) / HAND;
            }
        }
        return reward;
    }

    private static double WinnerReward(int value) =>
        (uint)value < (uint)winnerReward.Length ? winnerReward[value] : RewardForValue(value);

    private static double RewardForValue(int value) =>
        1 + 2 * Math.Log(value + 1) / Math.Log(Bid.Bids[^1].Value + 1);

    private static double[] BuildWinnerRewards()
    {
        var rewards = new double[Bid.Bids[^1].Value + 1];
        for (int value = 0; value < rewards.Length; value++)
        {
            rewards[value] = RewardForValue(value);
        }
        return rewards;
    }
}
