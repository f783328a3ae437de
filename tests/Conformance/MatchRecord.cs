using ismcts;

namespace Conformance;

/// <summary>A match played by random moves from a seed: the identifiers applied and the states passed.</summary>
public sealed class MatchRecord
{
    public List<string> MoveIds { get; } = [];

    public List<string> Fingerprints { get; } = [];

    public State Final { get; set; } = null!;

    public int Deals { get; set; }

    /// <summary>Plays random legal moves, calling the visitor at every position, through every deal to the end of the match.</summary>
    public static MatchRecord Play(GameFixture game, int seed, Action<State>? visit = null)
    {
        var record = new MatchRecord();
        var random = new SeededRandom(seed * 7919L + 17);
        State state = game.NewMatch(seed);
        record.Deals = 1;
        while (true)
        {
            int steps = 0;
            while (!state.GameOver && state.Moves.Length > 0)
            {
                visit?.Invoke(state);
                Move move = game.PickMove(state, random);
                record.MoveIds.Add(move.MoveID);
                state.Move(move);
                record.Fingerprints.Add(game.Fingerprint(state));
                if (++steps > game.MaxMovesPerDeal)
                {
                    throw new InvalidOperationException($"{game.Name}: deal of seed {seed} did not end in {game.MaxMovesPerDeal} moves");
                }
            }
            visit?.Invoke(state);
            State? next = state.NextRound();
            if (next is null)
            {
                record.Final = state;
                return record;
            }
            if (++record.Deals > game.MaxDeals)
            {
                throw new InvalidOperationException($"{game.Name}: match of seed {seed} did not end in {game.MaxDeals} deals");
            }
            record.MoveIds.Add(GameFixture.NextRoundId);
            state = next;
            record.Fingerprints.Add(game.Fingerprint(state));
        }
    }

    /// <summary>Rebuilds a match from its seed and identifiers, checking each identifier is legal where it is applied.</summary>
    public static (State State, List<string> Fingerprints) Replay(GameFixture game, int seed, IEnumerable<string> moveIds)
    {
        var prints = new List<string>();
        State state = Replay(game.NewMatch(seed), moveIds, s => prints.Add(game.Fingerprint(s)));
        return (state, prints);
    }

    /// <summary>Rebuilds a match from its first deal and identifiers, each legal where it is applied; the visitor sees every step.</summary>
    public static State Replay(State first, IEnumerable<string> moveIds, Action<State>? visit = null)
    {
        State state = first;
        foreach (string id in moveIds)
        {
            if (id == GameFixture.NextRoundId)
            {
                state = state.NextRound() ?? throw new InvalidOperationException("Match ended early on replay");
            }
            else
            {
                Move move = state.FindMove(id) ?? throw new InvalidOperationException($"Move {id} is not legal on replay");
                state.Move(move);
            }
            visit?.Invoke(state);
        }
        return state;
    }
}
