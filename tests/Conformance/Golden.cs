using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using ismcts;
using Xunit;

namespace Conformance;

/// <summary>
/// Fingerprints of what a game does, to be recorded once and compared after every change that
/// should leave behaviour alone: a seeded random match hashed move by move, and a seeded search.
/// </summary>
public static class Golden
{
    private const ulong FnvOffset = 14695981039346656037UL;
    private const ulong FnvPrime = 1099511628211UL;

    /// <summary>
    /// Plays a whole match by seeded random choice among the legal moves and hashes, at every
    /// step, the mover, every legal move (identifier, playout weight, environment flag, order)
    /// and the fingerprint after the move; every few steps what each seat knows; at the end of
    /// each deal the rewards. Along the way clones are played on and must leave their original alone.
    /// </summary>
    public static string Play(GameFixture game, int seed)
    {
        var random = new SeededRandom(seed * 1_000_003L + 5);
        var scratch = new SeededRandom(seed + 77);
        ulong hash = FnvOffset;
        State state = game.NewMatch(seed);
        int step = 0;
        for (int deal = 0; deal < game.MaxDeals; deal++)
        {
            int moves = 0;
            while (!state.GameOver && state.Moves.Length > 0)
            {
                Assert.True(++moves <= game.MaxMovesPerDeal, $"{game.Name}: deal of seed {seed} did not end");
                hash = Add(hash, MoveList(state));
                if (step % 7 == 0)
                {
                    hash = Add(hash, Knowledge(game, state));
                }
                if (step % 5 == 0)
                {
                    CloneStaysApart(game, state, scratch);
                }
                Move move = game.PickMove(state, random);
                state.Move(move);
                hash = Add(hash, move.MoveID);
                hash = Add(hash, game.Fingerprint(state));
                step++;
            }
            hash = Add(hash, string.Join(",", state.Reward.Select(r => r.ToString("R", CultureInfo.InvariantCulture))));
            hash = Add(hash, Knowledge(game, state));
            State? next = state.NextRound();
            if (next is null)
            {
                return hash.ToString("x16", CultureInfo.InvariantCulture);
            }
            state = next;
            hash = Add(hash, game.Fingerprint(state));
        }
        throw new InvalidOperationException($"{game.Name}: match of seed {seed} did not end in {game.MaxDeals} deals");
    }

    /// <summary>
    /// One search from the position with the engine's generator seeded: the root's moves in the
    /// order they were expanded, each with its visits, most visited first at the end.
    /// </summary>
    public static string Search(State position, long seed, int iterations, double fraction = 0.3)
    {
        FieldInfo local = typeof(SharedRandom).GetField("local", BindingFlags.NonPublic | BindingFlags.Static)
            ?? throw new InvalidOperationException("the engine's per-thread generator is not where the golden check looks");
        MethodInfo run = typeof(Ismcts).GetMethod("Run", BindingFlags.NonPublic | BindingFlags.Instance)
            ?? throw new InvalidOperationException("the engine's search loop is not where the golden check looks");
        object? previous = local.GetValue(null);
        local.SetValue(null, new SeededRandom(seed));
        try
        {
            object root = run.Invoke(new Ismcts(), [position.Clone(), new FixedBudget(iterations, fraction), CancellationToken.None])!;
            var children = new List<(string Id, int Visits)>();
            // The node keeps its children at the front of a pooled array.
            var all = (Array)Field(root, "children");
            int count = (int)Field(root, "childCount");
            for (int i = 0; i < count; i++)
            {
                object child = all.GetValue(i)!;
                children.Add((((Move)Field(child, "lastMove")).MoveID, (int)Field(child, "visits")));
            }
            return string.Join(" ", children.Select(c => $"{c.Id}={c.Visits}"));
        }
        finally
        {
            local.SetValue(null, previous);
        }
    }

    private static object Field(object node, string name) =>
        node.GetType().GetField(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(node)!;

    private static string MoveList(State state)
    {
        var text = new StringBuilder();
        text.Append(state.CurrentPlayer.ToString(CultureInfo.InvariantCulture)).Append(':');
        foreach (Move move in state.Moves)
        {
            text.Append(move.MoveID).Append('/')
                .Append(move.Heuristic.ToString("R", CultureInfo.InvariantCulture)).Append('/')
                .Append(move.IsEnvironmentMove ? 'e' : 'p').Append('/')
                .Append(move.MoveOrder.ToString("R", CultureInfo.InvariantCulture)).Append(';');
        }
        return text.ToString();
    }

    private static string Knowledge(GameFixture game, State state)
    {
        var text = new StringBuilder();
        for (int observer = -1; observer < state.Players; observer++)
        {
            text.Append(string.Join(",", game.Known(state, observer).Select(k => k?.ToString() ?? "?"))).Append('|');
        }
        return text.ToString();
    }

    /// <summary>A clone matches its original, and playing it on leaves the original as it was.</summary>
    private static void CloneStaysApart(GameFixture game, State state, SeededRandom random)
    {
        string before = game.Fingerprint(state);
        State clone = state.Clone();
        Assert.Equal(before, game.Fingerprint(clone));
        for (int i = 0; i < 12 && !clone.GameOver && clone.Moves.Length > 0; i++)
        {
            clone.Move(game.PickMove(clone, random));
        }
        Assert.Equal(before, game.Fingerprint(state));
    }

    private static ulong Add(ulong hash, string text)
    {
        foreach (char c in text)
        {
            hash = (hash ^ c) * FnvPrime;
        }
        return (hash ^ 0xff) * FnvPrime;
    }
}
