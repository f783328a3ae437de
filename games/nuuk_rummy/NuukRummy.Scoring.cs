namespace ismcts_games.NuukRummy;

/// <summary>The knock, the penalties it deals out and the search's reward.</summary>
public sealed partial class NuukRummy
{
    /// <summary>The deal ends with the knock.</summary>
    protected override bool IsGameOver() => Winner >= 0;

    /// <summary>
    /// Every hand is shown; each other seat pays its best seven-card deadwood times the
    /// multiplier of the knocker's eight-card layout, as last worked out. The knocker pays nothing.
    /// </summary>
    private void EndGame(int winner)
    {
        Winner = winner;
        knockMultiplier = LayoutOf(winner).multiplier;
        RoundPenalty = new int[players];
        for (int p = 0; p < players; p++)
        {
            int penalty = p != winner ? LayoutOf(p).deadwoodPenalty : 0;
            RevealHand(p);
            if (p != winner)
            {
                RoundPenalty[p] = penalty * Multiplier;
            }
        }
    }

    /// <summary>
    /// Seats ranked by this deal's penalty, equal penalties sharing a place: the first place gets
    /// 1 / seats, each later place that divided by the seat count again; the knocker gets 1.
    /// </summary>
    protected override double[] GetReward()
    {
        Span<int> order = stackalloc int[players];
        for (int i = 0; i < players; i++)
        {
            order[i] = i;
        }
        // Insertion sort keeps seats of equal penalty in seat order; there are at most seven.
        for (int i = 1; i < players; i++)
        {
            int seat = order[i];
            int j = i - 1;
            while (j >= 0 && RoundPenalty[order[j]] > RoundPenalty[seat])
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = seat;
        }
        var reward = new double[players];
        double share = 1.0 / players;
        double value = share;
        for (int i = 0; i < players; i++)
        {
            if (i > 0 && RoundPenalty[order[i]] != RoundPenalty[order[i - 1]])
            {
                value *= share;
            }
            reward[order[i]] = value;
        }
        // Knocking is the one way to win the deal outright.
        if (Winner >= 0 && Winner < players)
        {
            reward[Winner] = 1.0;
        }
        return reward;
    }
}
