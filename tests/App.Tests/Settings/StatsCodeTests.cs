/*
 * Checks the text code that carries saved statistics from one device to another:
 * StatsCode.GetStatsCode writes it, StatsCode.SetStatsCode reads it, and the settings dialog wraps
 * both. A test stores figures through Store, acts, and compares Everything() before and after, so
 * a refused code has to leave all six pairs of game and difficulty as they were. Code and
 * CodeOfJson build codes by hand in the same layout, a four-byte length and then gzip of UTF-8
 * JSON, which lets a bad input aim at one stage of the reading. xUnit makes a new instance of the
 * class, and so a new harness, for each test.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using App.Tests.Shell;

namespace App.Tests.Settings;

public sealed class StatsCodeTests : IDisposable
{
    /// <summary>
    /// These have to be the games the harness registers, because Everything() sees no others. The
    /// handwritten JSON below spells the first id out as "countdown".
    /// </summary>
    private static readonly string[] Games = [CountdownTable.Id, "plain"];
    private static readonly string[] DifficultyNames = ["Fast", "Normal", "Slow"];

    private readonly ShellHarness shell = new();

    public void Dispose() => shell.Dispose();

    private GameController Controller => shell.controller;

    /// <summary>
    /// Version 1 here still finds the figures that the app exports under version 4, so the stored
    /// figures are not kept apart by version.
    /// </summary>
    private static Gamemode.Stats StatsOf(string game, string difficulty) => new(game, 1, new Difficulty(difficulty, 1f));

    /// <summary>
    /// Writes through a Stats object that is then dropped. The values live in the preference store,
    /// where a later StatsOf for the same game and difficulty finds them.
    /// </summary>
    private static void Store(string game, string difficulty, int played, int won, float average, int best)
    {
        Gamemode.Stats stats = StatsOf(game, difficulty);
        stats.GamesPlayed.Val = played;
        stats.GamesWon.Val = won;
        stats.AverageScore.Val = average;
        stats.BestScore.Val = best;
    }

    /// <summary>Every statistic the app shows, game by game and difficulty by difficulty.</summary>
    private static List<(int, int, float, int)> Everything() =>
        Games.SelectMany(game => DifficultyNames.Select(d => StatsOf(game, d)))
            .Select(s => (s.GamesPlayed.Val, s.GamesWon.Val, s.AverageScore.Val, s.BestScore.Val))
            .ToList();

    /// <summary>
    /// Fills three of the six pairs and leaves the rest at zero. The figures are hard to carry
    /// exactly: 1/3 has no finite decimal form, -4 is negative, and 12345.678 needs most of a
    /// float's digits.
    /// </summary>
    private static void StoreSomething()
    {
        Store(CountdownTable.Id, "Fast", 3, 2, 1.5f, 7);
        Store(CountdownTable.Id, "Slow", 10, 1, 1 / 3f, -4);
        Store("plain", "Normal", 1, 1, 12345.678f, 12346);
    }

    private static byte[] Gzip(byte[] bytes)
    {
        using var output = new MemoryStream();
        // The inner using has to end before ToArray, since GZipStream writes its last block and
        // trailer when disposed. Taken earlier, the bytes would be a truncated stream.
        using (var gzip = new GZipStream(output, CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write(bytes);
        }
        return output.ToArray();
    }

    /// <summary>A code with a length of our choosing in front of the given data.</summary>
    private static string Code(int length, byte[] data)
    {
        // The length is written as given and never checked against the data, so Code(-1, gzip)
        // yields a negative prefix in front of a sound stream.
        byte[] bytes = new byte[4 + data.Length];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, length);
        data.CopyTo(bytes, 4);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>
    /// The prefix counts the UTF-8 bytes before compression, not characters and not gzip bytes:
    /// "null" gets a prefix of 4.
    /// </summary>
    private static string CodeOfJson(string json)
    {
        byte[] text = Encoding.UTF8.GetBytes(json);
        return Code(text.Length, Gzip(text));
    }

    [Fact]
    public void TheCodeIsTheLengthThenGzipOfCompactJsonOfEveryGameAndDifficultyInMenuOrder()
    {
        // Only one pair gets figures, so the other five records show that pairs never played are
        // exported too, as zeros.
        Store(CountdownTable.Id, "Fast", 3, 2, 1.5f, 7);

        byte[] bytes = Convert.FromBase64String(StatsCode.GetStatsCode(Controller));

        using var gzip = new GZipStream(new MemoryStream(bytes, 4, bytes.Length - 4), CompressionMode.Decompress);
        using var text = new MemoryStream();
        gzip.CopyTo(text);
        // The prefix must equal the decompressed size, which is what a reader checks the stream
        // against.
        Assert.Equal((int)text.Length, BinaryPrimitives.ReadInt32LittleEndian(bytes));
        string json = Encoding.UTF8.GetString(text.ToArray());
        // In the interpolated string a doubled brace stands for one literal brace, so each record
        // comes out wrapped in a single pair.
        string Record(string game, int version, string difficulty, string figures) =>
            $"{{\"gameId\":\"{game}\",\"gameVersion\":{version},\"difficulty\":\"{difficulty}\",{figures}}}";
        const string nothing = "\"gamesPlayed\":0,\"gamesWon\":0,\"averageScore\":0,\"bestScore\":0";
        string expected = "{\"stats\":["
            + Record(CountdownTable.Id, 4, "Fast", "\"gamesPlayed\":3,\"gamesWon\":2,\"averageScore\":1.5,\"bestScore\":7") + ","
            + Record(CountdownTable.Id, 4, "Normal", nothing) + ","
            + Record(CountdownTable.Id, 4, "Slow", nothing) + ","
            + Record("plain", 4, "Fast", nothing) + ","
            + Record("plain", 4, "Normal", nothing) + ","
            + Record("plain", 4, "Slow", nothing) + "]}";
        // Comparing the whole text pins the order of keys and records, the lack of white space,
        // and number forms such as 1.5 and a bare 0.
        Assert.Equal(expected, json);
    }

    [Fact]
    public void ACodeCarriesTheStatisticsToAnotherDeviceExactly()
    {
        StoreSomething();
        List<(int, int, float, int)> before = Everything();
        string code = StatsCode.GetStatsCode(Controller);

        // Another device: nothing stored, or other figures.
        PowerPrefs.NewTempPrefStore();
        // The code holds zeros for this pair, so the import has to overwrite 99 with 0. Skipping
        // empty records would leave the 99s and fail the comparison.
        Store("plain", "Fast", 99, 99, 99f, 99);
        Assert.True(StatsCode.SetStatsCode(Controller, code));

        Assert.Equal(before, Everything());
        // Importing the same code again on the same device changes nothing.
        Assert.True(StatsCode.SetStatsCode(Controller, code));
        Assert.Equal(before, Everything());
        Assert.Equal(code, StatsCode.GetStatsCode(Controller));
    }

    [Fact]
    public void CompressAndDecompressAreInverse()
    {
        // The accents and card suits take more bytes than characters, which would expose a length
        // counted in characters. The 100,000 equal letters shrink to a tiny stream, so a large
        // ratio must not be refused.
        foreach (string text in new[] { "", "{}", "Ünïcödé ♠♥♦♣", new string('x', 100_000) })
        {
            Assert.Equal(text, StatsCode.DecompressString(StatsCode.CompressString(text)));
        }
    }

    public static TheoryData<string, string> BadCodes()
    {
        // StoreSomething never stores 500, so if any part of this record were imported, the
        // comparison with the earlier figures would show it.
        byte[] json = Encoding.UTF8.GetBytes("{\"stats\":[{\"gameId\":\"countdown\",\"difficulty\":\"Fast\",\"gamesPlayed\":500}]}");
        byte[] gzip = Gzip(json);
        string good = Code(json.Length, gzip);
        // The cases follow the reading from the outside in: Base64, prefix, gzip, UTF-8, JSON,
        // then the shape of the records. Where possible only one thing is wrong, as in "not
        // UTF-8", whose length of 2 is correct. In "a record that is not an object" a good record
        // comes before the bad 7, so storing records while reading would be caught.
        return new TheoryData<string, string>
        {
            { "empty", "" },
            { "the success message", SettingsModal.ImportedText },
            { "the failure message", SettingsModal.ImportFailedText },
            { "not Base64", "ab$cd!ef" },
            { "fewer than four bytes", Convert.ToBase64String([1, 2, 3]) },
            { "a length and nothing more", Code(json.Length, []) },
            { "a negative length", Code(-1, gzip) },
            { "an absurd length", Code(int.MaxValue, gzip) },
            { "a length beyond the stream", Code(json.Length + 1, gzip) },
            { "not gzip", Code(json.Length, json) },
            { "a truncated stream", Code(json.Length, gzip[..(gzip.Length / 2)]) },
            { "a truncated code", good[..(good.Length / 2)] },
            { "not UTF-8", Code(2, Gzip([0xC3, 0x28])) },
            { "not JSON", CodeOfJson("stats: lots") },
            { "JSON null", CodeOfJson("null") },
            { "no stats key", CodeOfJson("{\"records\":[]}") },
            { "stats null", CodeOfJson("{\"stats\":null}") },
            { "stats not an array", CodeOfJson("{\"stats\":5}") },
            { "a record that is not an object", CodeOfJson("{\"stats\":[{\"gameId\":\"countdown\",\"difficulty\":\"Fast\",\"gamesPlayed\":500},7]}") },
            { "a count that is text", CodeOfJson("{\"stats\":[{\"gameId\":\"countdown\",\"difficulty\":\"Fast\",\"gamesPlayed\":\"500\"}]}") },
            { "a count beyond int", CodeOfJson("{\"stats\":[{\"gameId\":\"countdown\",\"difficulty\":\"Fast\",\"gamesPlayed\":5000000000}]}") },
            { "a top-level array", CodeOfJson("[{\"gameId\":\"countdown\",\"difficulty\":\"Fast\",\"gamesPlayed\":500}]") },
        };
    }

    /// <summary>
    /// The kind plays no part in the import; it is the assertion's message and names the row that
    /// failed.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadCodes))]
    public void ACodeThatCannotBeReadIsRefusedAndChangesNothing(string kind, string code)
    {
        StoreSomething();
        List<(int, int, float, int)> before = Everything();

        Assert.False(StatsCode.SetStatsCode(Controller, code), kind);

        Assert.Equal(before, Everything());
    }

    [Fact]
    public void TheDialogSaysWhetherTheImportWorked()
    {
        SettingsModal settings = shell.Scene.FindComponent<SettingsModal>()!;
        Store(CountdownTable.Id, "Fast", 3, 2, 1.5f, 7);

        // The field has not been given a code yet, so the read is refused and the message takes
        // the place of the field's text.
        settings.ReadCode();
        Assert.Equal("Something went wrong...", settings.statsInput!.Text);

        settings.GetCode();
        string code = settings.statsInput.Text;
        Assert.Equal(StatsCode.GetStatsCode(Controller), code);
        Assert.True(settings.statsInput.IsFocused);
        Assert.Equal(code, settings.statsInput.SelectedText);

        // Zeroing the figure first means that the 3 found below can only come from the import.
        Store(CountdownTable.Id, "Fast", 0, 0, 0, 0);
        settings.ReadCode();
        Assert.Equal("Stats imported!", settings.statsInput.Text);
        Assert.Equal(3, StatsOf(CountdownTable.Id, "Fast").GamesPlayed.Val);

        // The field now holds the success message, which is no code itself, so a second read fails
        // instead of repeating the import.
        settings.ReadCode();
        Assert.Equal("Something went wrong...", settings.statsInput.Text);
    }

    [Fact]
    public void RecordsAreReadLeniently()
    {
        StoreSomething();
        // Keys in another order, an unknown key, a missing figure, an old game version, and white
        // space inside the code.
        string code = CodeOfJson("{\"extra\":true,\"stats\":["
            + "{\"bestScore\":9,\"difficulty\":\"Normal\",\"gameVersion\":1,\"gameId\":\"countdown\",\"gamesPlayed\":4,\"colour\":\"red\",\"averageScore\":2.25},"
            + "{\"gameId\":\"plain\",\"difficulty\":\"Slow\",\"gamesPlayed\":5}]}");
        // Position 10 falls inside a Base64 group of four characters, so the white space has to be
        // skipped even in the middle of a group.
        code = code[..10] + "\n  " + code[10..];

        Assert.True(StatsCode.SetStatsCode(Controller, code));

        Gamemode.Stats normal = StatsOf(CountdownTable.Id, "Normal");
        // Nothing was stored for this pair, so 4, 2.25 and 9 come from the code, and the absent
        // gamesWon reads as 0.
        Assert.Equal((4, 0, 2.25f, 9), (normal.GamesPlayed.Val, normal.GamesWon.Val, normal.AverageScore.Val, normal.BestScore.Val));
        Assert.Equal(5, StatsOf("plain", "Slow").GamesPlayed.Val);
        // Pairs the code does not mention keep their figures: an import replaces record by record
        // and does not clear the store first.
        Assert.Equal(3, StatsOf(CountdownTable.Id, "Fast").GamesPlayed.Val);
        Assert.Equal(10, StatsOf(CountdownTable.Id, "Slow").GamesPlayed.Val);
    }

    /// <summary>
    /// Valid by itself, with 3 wins in 8 games, and for a pair StoreSomething leaves empty, so
    /// storing it would change Everything().
    /// </summary>
    private const string FitRecord = "{\"gameId\":\"countdown\",\"difficulty\":\"Normal\",\"gamesPlayed\":8,\"gamesWon\":3}";

    /// <summary>Records no device of this app could have written, each behind a record that could.</summary>
    public static TheoryData<string, string> UnfitRecords => new()
    {
        { "a game the app does not have", "{\"gameId\":\"hanabi\",\"difficulty\":\"Slow\",\"gamesPlayed\":5}" },
        { "no game", "{\"difficulty\":\"Slow\",\"gamesPlayed\":5}" },
        { "a game of another case", "{\"gameId\":\"Plain\",\"difficulty\":\"Slow\",\"gamesPlayed\":5}" },
        { "a difficulty the app does not have", "{\"gameId\":\"plain\",\"difficulty\":\"Impossible\",\"gamesPlayed\":77}" },
        { "no difficulty", "{\"gameId\":\"plain\",\"gamesPlayed\":77}" },
        { "fewer than no games", "{\"gameId\":\"plain\",\"difficulty\":\"Fast\",\"gamesPlayed\":-1}" },
        { "fewer than no wins", "{\"gameId\":\"plain\",\"difficulty\":\"Fast\",\"gamesPlayed\":3,\"gamesWon\":-2}" },
        { "more wins than games", "{\"gameId\":\"plain\",\"difficulty\":\"Fast\",\"gamesPlayed\":1,\"gamesWon\":2147483647}" },
        { "the same game and difficulty twice", FitRecord },
    };

    /// <summary>
    /// The fit record comes first, so all records must be checked before any is stored; otherwise
    /// its 8 games would remain after the refusal.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnfitRecords))]
    public void A_code_with_any_unfit_record_is_refused_whole_and_changes_nothing(string kind, string record)
    {
        StoreSomething();
        List<(int, int, float, int)> before = Everything();

        Assert.False(StatsCode.SetStatsCode(Controller, CodeOfJson("{\"stats\":[" + FitRecord + "," + record + "]}")), kind);

        Assert.Equal(before, Everything());
        // Everything() reads only the known games, so a figure stored for an unknown one has to be
        // looked for by its key.
        Assert.False(PowerPrefs.HasKey("hanabi_Slow_games_played"), kind);
    }

    [Fact]
    public void A_code_of_thousands_of_made_up_games_stores_nothing()
    {
        StoreSomething();
        List<(int, int, float, int)> before = Everything();
        // The figures are plausible, with wins equal to games, so the unknown game ids alone make
        // these records unfit.
        string records = string.Join(",", Enumerable.Range(0, 5_000).Select(i =>
            $"{{\"gameId\":\"game_{i}\",\"difficulty\":\"Fast\",\"gamesPlayed\":{i},\"gamesWon\":{i}}}"));

        Assert.False(StatsCode.SetStatsCode(Controller, CodeOfJson("{\"stats\":[" + records + "]}")));

        Assert.Equal(before, Everything());
        Assert.False(PowerPrefs.HasKey("game_0_Fast_games_played"));
        Assert.False(PowerPrefs.HasKey("game_4999_Fast_games_won"));
    }

    [Fact]
    public void AnEmptyListImportsNothingAndSucceeds()
    {
        StoreSomething();
        List<(int, int, float, int)> before = Everything();

        // With no record there is none to refuse, and an empty list does not mean that the stored
        // figures should be cleared.
        Assert.True(StatsCode.SetStatsCode(Controller, CodeOfJson("{\"stats\":[]}")));

        Assert.Equal(before, Everything());
    }

    [Fact]
    public void AClaimedLengthDoesNotMakeTheReaderAllocateIt()
    {
        // The largest length a code may claim, in front of a few bytes of data.
        string code = Code(StatsCode.MaxTextBytes, Gzip(Encoding.UTF8.GetBytes("{\"stats\":[]}")));

        // The counter covers this thread only, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.False(StatsCode.SetStatsCode(Controller, code));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The real text is 12 bytes long. The quarter leaves room for ordinary allocations, while
        // a buffer of the claimed size would be four times over the limit.
        Assert.True(allocated < StatsCode.MaxTextBytes / 4, $"{allocated} bytes allocated");
    }
}
