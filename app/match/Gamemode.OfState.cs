using System.Numerics;
using ismcts;

/// <summary>
/// The table of one game's state class. It turns the untyped slots of <see cref="Gamemode"/> into
/// typed ones; a state of another class never reaches them and gets the neutral answer instead
/// (no tutorials, no winners, score 0, no undo, no shortcut). The answers that never change come
/// from the table's <see cref="Facts"/>; the winners and the better score follow from its scores.
/// </summary>
public abstract class Gamemode<TState> : Gamemode
    where TState : State
{
    /// <summary>The running deal as the game's own class.</summary>
    protected new TState? CurrentState => base.CurrentState switch
    {
        null => null,
        TState typed => typed,
        State other => throw new InvalidOperationException($"{GetType().Name} holds a {other.GetType().Name}, not a {typeof(TState).Name}."),
    };

    /// <summary>The table's constant answers; one instance for the table's life.</summary>
    protected abstract TableFacts Facts { get; }

    public sealed override IEnumerable<string> GameNames() => Facts.Names;

    public sealed override string ShortDescription => Facts.ShortDescription;

    public sealed override string GameID => Facts.GameID;

    public sealed override int GameVersion => Facts.GameVersion;

    public sealed override IEnumerable<Setting> GetGamemodeSettings() => Facts.Settings;

    public sealed override int GetBetterScore(int a, int b) => Facts.HigherScoreIsBetter ? Math.Max(a, b) : Math.Min(a, b);

    public sealed override State GetState(int seed, int[] settings) => GetNewState(seed, settings);

    public sealed override int GetScore(State state, int perspective) =>
        state is TState typed ? GetScore(typed, perspective) : 0;

    public sealed override bool CanUndoMove(State state, Move move) =>
        state is TState typed && CanUndoMove(typed, move);

    public sealed override int[] GetWinners(State state) =>
        state is TState typed ? GetWinners(typed) : [];

    public sealed override IEnumerable<string> InitialTutorial(State state) =>
        state is TState typed ? InitialTutorial(typed) : [];

    public sealed override IEnumerable<string> PostMoveTutorial(State before, Move move, State after) =>
        before is TState typedBefore && after is TState typedAfter ? PostMoveTutorial(typedBefore, move, typedAfter) : [];

    public sealed override IEnumerable<string> PreMoveTutorial(State before, Move move) =>
        before is TState typed ? PreMoveTutorial(typed, move) : [];

    public sealed override AISettings GetAISettings(State? state) => GetAISettings(state as TState);

    public sealed override bool IsOnlyMovePublic(State state, Move move) =>
        state is TState typed && IsOnlyMovePublicKnowledge(typed, move);

    /// <summary>
    /// The first deal of a match: a new seeded generator draws the first dealer (0 up to the seats
    /// minus 1) as its first integer, then the state is built from seed, dealer and the options.
    /// </summary>
    public abstract TState GetNewState(int seed, int[] settings);

    public abstract int GetScore(TState state, int perspective);

    public abstract bool CanUndoMove(TState state, Move move);

    /// <summary>Every seat whose <see cref="GetScore(TState, int)"/> is the best, ascending; ties all win.</summary>
    public virtual int[] GetWinners(TState state)
    {
        var totals = new int[state.Players];
        for (int seat = 0; seat < totals.Length; seat++)
        {
            totals[seat] = GetScore(state, seat);
        }
        return BestSeats(totals);
    }

    /// <summary>Every seat holding the best of the totals (the highest, or the lowest where lower is better), ascending.</summary>
    protected int[] BestSeats<TScore>(IReadOnlyList<TScore> totals)
        where TScore : INumber<TScore>
    {
        if (totals.Count == 0)
        {
            return [];
        }
        TScore best = totals[0];
        foreach (TScore total in totals)
        {
            best = Facts.HigherScoreIsBetter ? TScore.Max(best, total) : TScore.Min(best, total);
        }
        var seats = new List<int>(totals.Count);
        for (int seat = 0; seat < totals.Count; seat++)
        {
            if (totals[seat] == best)
            {
                seats.Add(seat);
            }
        }
        return [.. seats];
    }

    public abstract IEnumerable<string> InitialTutorial(TState state);

    public abstract IEnumerable<string> PostMoveTutorial(TState before, Move move, TState after);

    public abstract IEnumerable<string> PreMoveTutorial(TState before, Move move);

    /// <summary>The facts' search minimum; the state may be none (external play has none).</summary>
    public virtual AISettings GetAISettings(TState? state) => Facts.AISettings;

    public abstract bool IsOnlyMovePublicKnowledge(TState state, Move move);
}
