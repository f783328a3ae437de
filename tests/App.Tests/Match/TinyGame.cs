/*
 * Supplies a complete game with its moves and table, small enough for match tests to predict every
 * state. Turn, legal moves and the end of a deal all follow from the counter Made, which MakeMove
 * raises by one. Points carry over from deal to deal through NextRound, and TinyTable reads them
 * for scores and winners.
 */
using ismcts;

namespace App.Tests.Match;

/// <summary>
/// A two-seat game small enough to reason about by hand. In each deal the computer (seat 1)
/// moves first and the human (seat 0) answers; "take" scores a point, "give" does not. A match
/// is two deals, so the human's own move ends it.
/// </summary>
public sealed class TinyGame : State
{
    public const int DEALS = 2;

    /// <summary>Makes every search fail, the way a broken game would.</summary>
    public static volatile bool BreakSearch;

    /// <summary>
    /// Shared by all states, which is fine because a TinyMove holds nothing but its id.
    /// </summary>
    private static readonly Move[] choices = [new TinyMove("take"), new TinyMove("give")];
    private static readonly Move[] none = [];

    public int Round { get; private set; }

    public int[] Points { get; private set; } = new int[2];

    public int Made { get; private set; }

    public TinyGame(int round = 0, int[]? points = null)
    {
        Round = round;
        Points = points ?? new int[2];
    }

    protected override int GetPlayers() => 2;

    protected override Move[] GetMoves() => Made >= 2 ? none : choices;

    protected override int GetCurrentPlayer() => Made == 0 ? 1 : 0;

    protected override bool IsGameOver() => Made >= 2;

    /// <summary>
    /// A tie rewards both seats: points 1 and 1 give [1, 1], while 1 and 0 give [1, 0].
    /// </summary>
    protected override double[] GetReward() => [Points[0] >= Points[1] ? 1 : 0, Points[1] >= Points[0] ? 1 : 0];

    /// <summary>
    /// Points must be copied because MakeMove changes the array in place; a shared one would let a
    /// search alter the real match. Made is set separately since the constructor starts a deal at
    /// 0.
    /// </summary>
    protected override State MakeClone() => new TinyGame(Round, (int[])Points.Clone()) { Made = Made };

    /// <summary>
    /// Round 0 leads to round 1 with the totals kept; after round 1 the result is null and the
    /// match is over.
    /// </summary>
    public override State? NextRound() => Round + 1 >= DEALS ? null : new TinyGame(Round + 1, (int[])Points.Clone());

    public override bool UseMoveHeuristics() => false;

    protected override void MakeMove(Move move)
    {
        if (move.MoveID == "take")
        {
            // Scored before Made goes up, because Made decides whose turn it is.
            Points[CurrentPlayer]++;
        }
        Made++;
    }

    protected override void MakeDeterminization(int perspective)
    {
        // Both seats see everything, so there is nothing to randomise and the method only serves
        // to fail on demand.
        if (BreakSearch)
        {
            throw new InvalidOperationException("This game cannot be searched.");
        }
    }
}

public sealed class TinyMove(string id) : Move
{
    protected override string GetMoveID() => id;

    public override string PrivateNamePrior => id == "take" ? "Take" : "Give";

    public override IEnumerable<string> AiComments => ["Hm."];
}

public sealed class TinyTable : Gamemode<TinyGame>
{
    protected override TableFacts Facts { get; } = new(["Tiny"], "Two moves a deal.", "tiny", 3, new(2), HigherScoreIsBetter: true);

    public override bool ListMove(Move move) => true;

    /// <summary>
    /// Seed and settings are ignored: every match starts alike.
    /// </summary>
    public override TinyGame GetNewState(int seed, int[] settings) => new();

    public override int GetScore(TinyGame state, int perspective) => state.Points[perspective];

    public override bool CanUndoMove(TinyGame state, Move move) => true;

    public override int[] GetWinners(TinyGame state)
    {
        int best = state.Points.Max();
        return [.. Enumerable.Range(0, 2).Where(seat => state.Points[seat] == best)];
    }

    public override IEnumerable<string> InitialTutorial(TinyGame state) => ["Deal"];

    public override IEnumerable<string> PostMoveTutorial(TinyGame before, Move move, TinyGame after) => ["After " + move.MoveID];

    public override IEnumerable<string> PreMoveTutorial(TinyGame before, Move move) => [move.MoveID];

    public override bool IsOnlyMovePublicKnowledge(TinyGame state, Move move) => false;
}
