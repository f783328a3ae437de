namespace ismcts_games.OhHell;

/// <summary>The deal's score, the end of the deal and the search's reward.</summary>
public sealed partial class OhHell
{
    /// <summary>An exact bid scores 10 plus 5 a trick; a miss loses 5 a trick of difference.</summary>
    public int GetPoints(int player)
    {
        int taken = Tricks[player];
        int bid = Bids[player];
        if (taken == bid)
        {
            return BASE_REWARD + TRICK_REWARD * taken;
        }
        return MISS_REWARD * Math.Abs(taken - bid);
    }

    /// <summary>The deal ends when every card has been played and the last trick taken.</summary>
    protected override bool IsGameOver() => Trick.Count == 0 && AllHandsEmpty();

    /// <summary>
    /// In the last deal the match standing counts: the leaders get 1, the next group 1/seats,
    /// the next 1/seats², ties sharing a value. Before that, 1 for making the bid, else 0.
    /// </summary>
    protected override double[] GetReward()
    {
        var reward = new double[PlayerCount];
        if (Round + 1 >= ROUNDS.Length)
        {
            RankByPoints(reward);
            return reward;
        }
        for (int seat = 0; seat < PlayerCount; seat++)
        {
            reward[seat] = Tricks[seat] == Bids[seat] ? 1.0 : 0.0;
        }
        return reward;
    }

    private void RankByPoints(double[] reward)
    {
        int[] order = new int[PlayerCount];
        for (int seat = 0; seat < PlayerCount; seat++)
        {
            order[seat] = seat;
        }
        // Highest points first; equal points keep seat order.
        List<int> ranked = ismcts.StableSort.OrderByDescending(order, seat => Points[seat]);
        double value = 1.0;
        for (int i = 0; i < ranked.Count; i++)
        {
            if (i > 0 && Points[ranked[i]] != Points[ranked[i - 1]])
            {
                value /= PlayerCount;
            }
            reward[ranked[i]] = value;
        }
    }
}
