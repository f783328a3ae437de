using ismcts;

namespace Conformance;

/// <summary>What the shared game checks need to know of one game.</summary>
public abstract class GameFixture
{
    /// <summary>The move identifier that stands for "deal the next round" in a recorded match.</summary>
    public const string NextRoundId = "NEXT_ROUND";

    public abstract string Name { get; }

    /// <summary>The first deal of a new match.</summary>
    public abstract State NewMatch(int seed);

    /// <summary>The value in every slot of the deal (cards, usually).</summary>
    public abstract IReadOnlyList<object> Layout(State state);

    /// <summary>What the observer knows of every slot; null where it is not certain. Observer -1 is public knowledge.</summary>
    public abstract IReadOnlyList<object?> Known(State state, int observer);

    /// <summary>Seeds of the matches played by the checks.</summary>
    public virtual IEnumerable<int> Seeds => [0, 1, 2, 3, 4, 5];

    /// <summary>Moves a single deal may take before the checks call it endless.</summary>
    public virtual int MaxMovesPerDeal => 5000;

    /// <summary>Deals a match may take before the checks call it endless.</summary>
    public virtual int MaxDeals => 200;

    /// <summary>
    /// The move the checks play next: uniform by default. A game whose random deals would hardly
    /// end (a rummy hand seldom goes down by chance) draws by its playout weights instead.
    /// </summary>
    public virtual Move PickMove(State state, SeededRandom random)
    {
        Move[] moves = state.Moves;
        return moves[random.NextInt(moves.Length)];
    }

    /// <summary>A draw in proportion to the moves' playout weights.</summary>
    public static Move WeightedMove(Move[] moves, SeededRandom random)
    {
        double total = moves.Sum(m => m.Heuristic);
        double r = total * random.NextDouble();
        foreach (Move move in moves)
        {
            if (r < move.Heuristic)
            {
                return move;
            }
            r -= move.Heuristic;
        }
        return moves[^1];
    }

    /// <summary>
    /// Whether a determinized layout is one the deal could hold: by default the same values
    /// as the real layout, each as often.
    /// </summary>
    public virtual bool ConsistentLayout(State original, State determinized)
    {
        var before = Layout(original).GroupBy(x => x).ToDictionary(g => g.Key, g => g.Count());
        var after = Layout(determinized).GroupBy(x => x).ToDictionary(g => g.Key, g => g.Count());
        return before.Count == after.Count && before.All(kv => after.TryGetValue(kv.Key, out int n) && n == kv.Value);
    }

    /// <summary>A text that two equal positions share: layout, mover, legal moves and rewards.</summary>
    public virtual string Fingerprint(State state)
    {
        string layout = string.Join(",", Layout(state));
        string moves = string.Join(",", state.Moves.Select(m => m.MoveID));
        string reward = state.GameOver ? string.Join(",", state.Reward.Select(r => r.ToString("R", System.Globalization.CultureInfo.InvariantCulture))) : "";
        return $"{layout}|{state.CurrentPlayer}|{state.GameOver}|{moves}|{reward}";
    }
}
