using ismcts;
using ismcts_games.Shared.Tarot;

namespace ismcts_games.Konigrufen;

/// <summary>
/// Four-seat tarock with contracts, a called king, a talon and bonuses. Only its vocabulary
/// exists so far: every game operation raises the not-implemented error.
/// </summary>
public sealed class Konigrufen : State
{
    public const int PLAYERS = 4;

    public enum Stage
    {
        Bidding = 0,
        Exchange = 1,
        Announcements = 2,
    }

    // The deal's data, laid out for when the rules are written; nothing sets it yet.
#pragma warning disable CS0169
    private Stage stage;
    private bool[]? passed;
    private int declarer;
    private int partner;
    private Suit partnerKing;
    private Card[]? cards;
    private HandSet[]? captured;
    private List<int>? talon;
    private int[]? tricks;
    private HandSet? declarerSideOriginalHands;
    private HandSet? declarerSideCaptures;
    private HandSet? opponentSideOriginalHands;
    private HandSet? opponentSideCaptures;
#pragma warning restore CS0169

    public Konigrufen()
    {
    }

    public override bool UseMoveHeuristics() => false;

    protected override int GetPlayers() => throw new NotImplementedException();

    protected override Move[] GetMoves() => throw new NotImplementedException();

    protected override int GetCurrentPlayer() => throw new NotImplementedException();

    protected override bool IsGameOver() => throw new NotImplementedException();

    protected override double[] GetReward() => throw new NotImplementedException();

    protected override State MakeClone() => throw new NotImplementedException();

    public override State? NextRound() => throw new NotImplementedException();

    protected override void MakeMove(Move move) => throw new NotImplementedException();

    protected override void MakeDeterminization(int perspective) => throw new NotImplementedException();
}
