using ismcts;

namespace ismcts_games.Skat;

/// <summary>The search's reward for a deal, and the six counted deals of a match.</summary>
public sealed partial class Skat
{
    /// <summary>What a seat that scored nothing gets when another seat lost: it beat the loser.</summary>
    private const double LOSER_OPPONENT_REWARD = 0.28;

    protected override double[] GetReward()
    {
        int sum = RoundScore[0] + RoundScore[1] + RoundScore[2];
        var reward = new double[PLAYERS];
        for (int s = 0; s < PLAYERS; s++)
        {
            int score = RoundScore[s];
            reward[s] = score > 0 ? 1.0 : score < 0 ? 0.0 : sum < 0 ? LOSER_OPPONENT_REWARD : 0.0;
        }
        return reward;
    }

    /// <summary>
    /// The next deal: seed + 1, the next dealer, the score carried. A deal passed out without
    /// Ramsch is dealt again and does not count, so the match ends after six counted deals.
    /// </summary>
    public override State? NextRound()
    {
        bool passedOut = AllPassed && !ramsch;
        int nextRound = passedOut ? Round : Round + 1;
        if (nextRound >= ROUNDS)
        {
            return null;
        }
        return new Skat(seed + 1, (Dealer + 1) % PLAYERS, (int[])Score.Clone(), ramsch) { Round = nextRound };
    }
}
