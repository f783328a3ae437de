using CardTable.Host;
using ismcts;
using ismcts_games.NuukRummy;
using Xunit.Abstractions;

namespace Reliability.Tests;

/// <summary>
/// A long rummy match continued from the game dialog: the work on the frame thread is what the rules
/// cost to replay it and one layout of the final position, however many moves it holds.
/// </summary>
public sealed class SaveLongMatchTests(ITestOutputHelper output)
{
    /// <summary>
    /// A deal that never ends: every seat draws and throws a card of its own choosing but never
    /// knocks, so the piles go back to the stock again and again; it stops on the person's turn.
    /// </summary>
    private static List<string> EndlessDeal(Gamemode rules, int seed, int moves)
    {
        var random = new SeededRandom(seed);
        State state = rules.GetState(seed, []);
        var ids = new List<string>();
        while (ids.Count < moves || state.CurrentPlayer != 0 || state.Moves.Any(m => m.IsEnvironmentMove))
        {
            Move[] choices = state.Moves.Where(m => m is not Knock).ToArray();
            Move move = choices[random.NextInt(choices.Length)];
            ids.Add(move.MoveID);
            state.Move(move);
        }
        return ids;
    }

    /// <summary>Bytes the frame thread allocates to replay the moves by the rules, a copy of each position kept for undo.</summary>
    private static long RulesBytes(Gamemode rules, int seed, IReadOnlyList<string> ids)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        State state = rules.GetState(seed, []);
        var kept = new List<State>(ids.Count);
        foreach (string id in ids)
        {
            kept.Add(state.Clone());
            state.Move(state.FindMove(id)!);
        }
        GC.KeepAlive(kept);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Bytes the frame thread allocates from the tap on Continue until the continued table is at rest.</summary>
    private long ContinueBytes(int moves, out long rules)
    {
        Template template = global::NuukRummyTable.Template;
        string real;
        using (var first = new SaveShell())
        {
            real = first.PlayAndSave(template, 2);
        }
        using var shell = new SaveShell();
        Gamemode.Save save = SaveShell.Read(real);
        List<string> ids = EndlessDeal(SaveShell.Rules(template), save.seed, moves);
        save.moveIds = ids.ToArray();
        SaveShell.StatsOf(template, shell.Normal).SaveData.Val = SaveShell.Write(save);
        rules = RulesBytes(SaveShell.Rules(template), save.seed, ids);
        shell.Tap(SaveShell.NameOf(template));

        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(shell.host.TapButton("Continue"));
        Assert.True(shell.RunUntil(() => shell.Table is { } t && SaveShell.Quiet(t), 120), "the match never continued");
        shell.Settle();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(ids, SaveShell.Read(SaveShell.StatsOf(template, shell.Normal).SaveData.Val).moveIds);
        output.WriteLine($"{ids.Count} moves: continue {bytes / 1024} KiB, rules {rules / 1024} KiB");
        return bytes;
    }

    [Fact]
    public void Continuing_twice_the_moves_costs_the_frame_thread_what_the_rules_cost_for_the_extra_moves()
    {
        long shorter = ContinueBytes(3000, out long shorterRules);
        long longer = ContinueBytes(6000, out long longerRules);

        // The frame's own work (the fade, the layout, the drawing) is the same for both; the
        // difference is the extra moves, and they cost little beyond the rules' replay of them.
        long extra = longer - shorter;
        long extraRules = longerRules - shorterRules;
        Assert.True(extra < 2 * extraRules + (1 << 20), $"the extra 3000 moves cost {extra / 1024} KiB, the rules {extraRules / 1024} KiB");
    }
}
