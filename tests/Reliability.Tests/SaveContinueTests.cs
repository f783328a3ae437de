using CardTable.Host;

namespace Reliability.Tests;

/// <summary>A match saved and continued from the game dialog comes back as the person left it, on every table.</summary>
public sealed class SaveContinueTests
{
    /// <summary>Moves that stand for "until the first deal is over".</summary>
    private const int DealEnd = -1;

    public static TheoryData<string, int> Positions()
    {
        var rows = new TheoryData<string, int>();
        foreach (Template template in SaveShell.Tables)
        {
            // Early in the first deal, well into it, and (for most games) a later deal.
            foreach (int moves in new[] { 3, 14, 45 })
            {
                rows.Add(SaveShell.NameOf(template), moves);
            }
        }
        // Rummy deals run long: piles that went back to the stock, and later deals.
        foreach (int moves in new[] { 90, 200, 400 })
        {
            rows.Add(SaveShell.NameOf(global::NuukRummyTable.Template), moves);
        }
        // Left at the end of a deal, the round-over buttons waiting.
        foreach (Template template in SaveShell.Tables)
        {
            rows.Add(SaveShell.NameOf(template), DealEnd);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Positions))]
    public void A_continued_match_shows_what_the_table_showed_when_it_was_left(string game, int moves)
    {
        using var shell = new SaveShell();
        Template template = SaveShell.Named(game);
        Gamemode table = moves == DealEnd ? shell.PlayToDealEnd(template) : shell.Play(template, moves);
        // Long enough for a computer's remark to pass and the person's buttons to show.
        shell.host.Run(3);
        string seen = shell.Seen(table);
        string[] history = SaveShell.Read(table.GetStats(shell.Normal).SaveData.Val).moveIds;

        shell.SaveAndQuit();
        shell.Continue(template);

        Gamemode again = shell.Table ?? throw new Xunit.Sdk.XunitException("the match did not continue");
        Assert.NotSame(table, again);
        Assert.True(shell.RunUntil(() => SaveShell.Quiet(again), 10), "the continued table never came to rest");
        shell.host.Run(3);
        Assert.Equal(history, SaveShell.Read(again.GetStats(shell.Normal).SaveData.Val).moveIds);
        AssertSameSight(seen, shell.Seen(again));
    }

    /// <summary>Equal sights, or a failure that names the lines seen only before and only after.</summary>
    private static void AssertSameSight(string before, string after)
    {
        string[] was = before.Split('\n');
        string[] now = after.Split('\n');
        if (before != after)
        {
            Assert.Fail("only before:\n" + string.Join("\n", was.Except(now)) + "\nonly after:\n" + string.Join("\n", now.Except(was)));
        }
    }
}
