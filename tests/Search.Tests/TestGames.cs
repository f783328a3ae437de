/*
 * Provides the scripted doubles that search tests run on: a move, a two-player position and a
 * settings object. The State base class calls the protected overrides of ScriptedState, which
 * answer from fields the test sets and count or record some of the calls. Clones copy the script
 * but share its reference objects, including the list of perspectives.
 */
using ismcts;

namespace Search.Tests;

/// <summary>A move that is nothing but its identifier.</summary>
internal sealed class NamedMove(string id, double heuristic = 1.0) : Move
{
    public int IdCalls;

    protected override string GetMoveID()
    {
        IdCalls++;
        return id;
    }

    public override string PrivateNamePrior => id;

    public override double Heuristic => heuristic;
}

/// <summary>
/// A position whose legal moves the test sets; every move ends the game. It counts calls into
/// the virtual operations and records the perspectives it was determinized with.
/// </summary>
internal sealed class ScriptedState : State
{
    public Move[] Legal = [new NamedMove("a"), new NamedMove("b")];
    public Func<int, Move[]>? LegalAfterDeterminize;
    public double[] Payoff = [1.0, 0.0];
    public Dictionary<string, double[]>? PayoffByMove;
    public string? LastMove;
    public bool Over;
    public int MovesCalls;
    public int PlayersCalls;
    public Action? OnDeterminize;
    /// <summary>
    /// Clones hold this same list, so a test can read from its root state the determinizations done
    /// on copies.
    /// </summary>
    public readonly List<int> Perspectives;
    public int Depth;
    /// <summary>
    /// The game is over once Depth reaches this value: 1 ends it on the first move, 5 on the fifth.
    /// </summary>
    public int MaxDepth = 1;
    public bool Heuristics;

    public ScriptedState()
    {
        Perspectives = [];
    }

    /// <summary>
    /// Copies references, not contents, and omits MovesCalls and PlayersCalls, which therefore
    /// start at 0 in each clone.
    /// </summary>
    private ScriptedState(ScriptedState source)
    {
        Legal = source.Legal;
        LegalAfterDeterminize = source.LegalAfterDeterminize;
        Payoff = source.Payoff;
        PayoffByMove = source.PayoffByMove;
        LastMove = source.LastMove;
        Over = source.Over;
        OnDeterminize = source.OnDeterminize;
        Perspectives = source.Perspectives;
        Depth = source.Depth;
        MaxDepth = source.MaxDepth;
        Heuristics = source.Heuristics;
    }

    protected override int GetPlayers()
    {
        PlayersCalls++;
        return 2;
    }

    protected override Move[] GetMoves()
    {
        MovesCalls++;
        return Over ? [] : Legal;
    }

    /// <summary>
    /// Seats alternate: depth 0 gives player 0, depth 1 player 1, depth 2 player 0 again.
    /// </summary>
    protected override int GetCurrentPlayer() => Depth % 2;

    protected override bool IsGameOver() => Over;

    /// <summary>
    /// An entry for the last move's identifier wins; before any move, or without an entry, Payoff
    /// applies.
    /// </summary>
    protected override double[] GetReward() =>
        LastMove is not null && PayoffByMove is not null && PayoffByMove.TryGetValue(LastMove, out double[]? p) ? p : Payoff;

    protected override State MakeClone() => new ScriptedState(this);

    public override State? NextRound() => null;

    public override bool UseMoveHeuristics() => Heuristics;

    protected override void MakeMove(Move move)
    {
        Depth++;
        LastMove = move.MoveID;
        Over = Depth >= MaxDepth;
    }

    protected override void MakeDeterminization(int perspective)
    {
        // List is not thread-safe and clones share it, so adding needs the lock.
        lock (Perspectives)
        {
            Perspectives.Add(perspective);
        }
        OnDeterminize?.Invoke();
        if (LegalAfterDeterminize is not null)
        {
            // The count includes the entry just added, so the first determinization passes 1. Only
            // this instance's Legal is replaced.
            Legal = LegalAfterDeterminize(Perspectives.Count);
        }
    }
}

/// <summary>
/// Holds search limits fixed at construction; those left unset are 0, except SelfDetermineFraction,
/// which is 0.3.
/// </summary>
internal sealed class Budget : IIsmctsSettings
{
    public int MinIterations { get; init; }

    public int MaxIterations { get; init; }

    public double MinSeconds { get; init; }

    public double MaxSeconds { get; init; }

    public double SelfDetermineFraction { get; init; } = 0.3;

    public double ThrottleLevel { get; init; }
}
