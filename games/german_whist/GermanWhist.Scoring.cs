namespace ismcts_games.GermanWhist;

/// <summary>The end of the deal and the search's reward.</summary>
public sealed partial class GermanWhist
{
    /// <summary>The deal ends when both hands are played out and the last trick taken.</summary>
    protected override bool IsGameOver() => Trick.Count == 0 && BySuit.Count(0) == 0 && BySuit.Count(1) == 0;

    /// <summary>
    /// Seven or more counted tricks give 1, all thirteen 1.25; two to six give 0, and none or
    /// one give 0.25. The match points play no part.
    /// </summary>
    protected override double[] GetReward()
    {
        var reward = new double[PLAYERS];
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            reward[seat] = RewardFor(Tricks[seat]);
        }
        return reward;
    }

    internal static double RewardFor(int tricks)
    {
        // Truncated toward zero: -1 for none or one trick, 0 for two to twelve, 1 for thirteen.
        int q = (tricks - WIN_TRICKS) / 6;
        if (tricks >= WIN_TRICKS)
        {
            return 1 + 0.25 * q;
        }
        return q == 0 ? 0.0 : -0.25 * q;
    }
}
