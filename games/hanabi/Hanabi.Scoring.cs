namespace ismcts_games.Hanabi;

/// <summary>The end of the game and the shared score.</summary>
public sealed partial class Hanabi
{
    protected override bool IsGameOver() => gameOver;

    /// <summary>Every seat gets the piles' sum out of 25, or nothing after three errors.</summary>
    protected override double[] GetReward()
    {
        double score = Errors <= MAX_ERRORS - 1 ? PileSum() / (double)PERFECT_SCORE : 0;
        return [score, score, score, score];
    }
}
