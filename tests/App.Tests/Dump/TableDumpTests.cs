using CardTable.Host;

namespace App.Tests.Dump;

/// <summary>
/// Every table dumps what it shows, fresh and in the middle of a deal, into the test output
/// folder, for comparing a table before and after a change by hand. The dump must come out the
/// same from two builds of the same match, or a comparison would show noise.
/// </summary>
public sealed class TableDumpTests
{
    private const int Seed = 20240611;

    private const int MovesIntoDeal = 6;

    public static TheoryData<string> Tables => new(TableList.Templates.Select(t => t.Table().GameID));

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_fresh_table_dumps_the_same_from_two_builds(string game)
    {
        AssertSameTwiceAndWrite(game, "fresh", 0);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_table_in_the_middle_of_a_deal_dumps_the_same_from_two_builds(string game)
    {
        AssertSameTwiceAndWrite(game, "mid-deal", MovesIntoDeal);
    }

    private static void AssertSameTwiceAndWrite(string game, string moment, int movesIntoDeal)
    {
        Template template = TableList.Templates.Single(t => t.Table().GameID == game);
        string first = TableDumps.Dump(template, Seed, movesIntoDeal);
        string second = TableDumps.Dump(template, Seed, movesIntoDeal);

        string folder = Path.Combine(AppContext.BaseDirectory, "table-dumps");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, $"{game}-{moment}.txt"), first);

        Assert.Contains("label", first, StringComparison.Ordinal);
        Assert.Equal(first, second);
    }
}
