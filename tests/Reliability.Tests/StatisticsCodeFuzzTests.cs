/*
 * Feeds random and mutated strings to StatsCode.SetStatsCode and checks that each is either stored
 * as it reads or refused with the stored state unchanged. Rows pairs every mutation name with a
 * seed; the theory exports one real code, unpacks its JSON text and lets the named delegate derive
 * 1000 codes from the two. Stored takes a textual snapshot before each import, which is compared
 * after a refusal, while StoreSomething puts the figures back after an acceptance, so the next
 * code meets the same figures. The draws of a row come from one seeded generator, so a failing row
 * can be repeated.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using CardTable.Host;
using ismcts;

namespace Reliability.Tests;

/// <summary>
/// Thousands of seeded random and mutated statistics codes, from a real exported one: none throws,
/// and each is either taken with counts a device can have or refused with nothing stored changed.
/// </summary>
public sealed class StatisticsCodeFuzzTests
{
    private const int CodesPerRow = 1000;

    /// <summary>
    /// Used to read an accepted code back. IncludeFields fills values held in public fields, and
    /// the named literals let the string "NaN", which EditRecords can write as averageScore, be
    /// read as a number instead of throwing.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>
    /// EditRecords writes these ids into records and Stored watches their keys, so the two must
    /// share the list. Upper case, a trailing space and the empty string check that an id is not
    /// matched loosely.
    /// </summary>
    private static readonly string[] MadeUpGames = ["hanabi", "game_1", "", "SKAT", "skat ", "nuuk_rummy_2"];

    /// <summary>One way of making a code from the real one, given a seeded generator.</summary>
    private static readonly Dictionary<string, Func<string, string, SeededRandom, string>> mutations = new()
    {
        ["random text"] = (_, _, r) => RandomText(r, r.NextInt(200), "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/=$ \n"),
        ["random bytes as Base64"] = (_, _, r) => Convert.ToBase64String(RandomBytes(r, r.NextInt(300))),
        ["characters of the code changed"] = (code, _, r) => Change(code, r, 1 + r.NextInt(6)),
        ["the code cut short"] = (code, _, r) => code[..r.NextInt(code.Length)],
        ["bytes of the compressed text changed"] = (code, _, r) => ChangeBytes(code, r),
        ["characters of the text changed"] = (_, json, r) => Compress(Change(json, r, 1 + r.NextInt(4))),
        ["the text cut short"] = (_, json, r) => Compress(json[..r.NextInt(json.Length)]),
        ["records edited"] = (_, json, r) => Compress(EditRecords(json, r)),
    };

    /// <summary>
    /// The eight mutations get seeds 1 to 8 in dictionary order and the extra "records edited" rows
    /// get 9 to 12, which makes 12 rows. Adding a mutation shifts the seeds of those that follow
    /// it.
    /// </summary>
    public static TheoryData<string, int> Rows()
    {
        var rows = new TheoryData<string, int>();
        int seed = 1;
        foreach (string mutation in mutations.Keys)
        {
            rows.Add(mutation, seed++);
        }
        // The richest source of near-misses gets more seeds.
        for (int i = 0; i < 4; i++)
        {
            rows.Add("records edited", seed++);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void No_code_throws_and_each_is_taken_consistently_or_refused_with_nothing_changed(string mutation, int seed)
    {
        using var shell = new SaveShell();
        GameController controller = shell.controller;
        // The figures must be in place before the export, because EditRecords needs at least one
        // record in the code to pick from.
        StoreSomething(shell);
        string real = StatsCode.GetStatsCode(controller);
        string json = StatsCode.DecompressString(real);
        // One generator serves the whole row, so code number i depends on the draws before it and
        // can only be reproduced by running the row from its start.
        var random = new SeededRandom(seed);
        int taken = 0;

        for (int i = 0; i < CodesPerRow; i++)
        {
            string code = mutations[mutation](real, json, random);
            string before = Stored(shell);

            bool accepted = StatsCode.SetStatsCode(controller, code);

            if (!accepted)
            {
                Assert.True(before == Stored(shell), $"{mutation} #{i}: a refused code changed what is stored: {code}");
                continue;
            }
            taken++;
            // The expected figures come from unpacking the code here, apart from the import, and
            // are then compared with what was stored.
            StatsCode.GamemodeDifficultyStats[] records = JsonSerializer.Deserialize<StatsCode.StatsSave>(StatsCode.DecompressString(code), Json).stats!;
            foreach (StatsCode.GamemodeDifficultyStats record in records)
            {
                Assert.Contains(record.gameId, SaveShell.Tables.Select(t => SaveShell.Rules(t).GameID));
                Assert.Contains(record.difficulty, controller.Difficulties.Select(d => d.Name));
                // This range also rules out a negative gamesPlayed, since nothing lies between 0
                // and, say, -3.
                Assert.InRange(record.gamesWon, 0, record.gamesPlayed);
                // Each record is checked after the whole import, so when a code names the same
                // game and difficulty twice, both records must match the one stored result.
                Gamemode.Stats stored = new(record.gameId, record.gameVersion, controller.Difficulties.Single(d => d.Name == record.difficulty));
                Assert.Equal((record.gamesPlayed, record.gamesWon, record.averageScore, record.bestScore),
                    (stored.GamesPlayed.Val, stored.GamesWon.Val, stored.AverageScore.Val, stored.BestScore.Val));
            }
            // Whatever the code does not name stays as it was; put the stored figures back for the next code.
            StoreSomething(shell);
        }
        // The mutations are not all fatal: some codes are still taken, so both paths are tried.
        if (mutation == "records edited")
        {
            // At least 1 and at most 999 codes must be taken. The other mutations have no such
            // bound, as they may well produce nothing acceptable.
            Assert.InRange(taken, 1, CodesPerRow - 1);
        }
        // Stored is compared only after a refusal, so these two checks also catch keys that an
        // accepted code left behind for a game without a table.
        Assert.False(PowerPrefs.HasKey("hanabi_Fast_games_played"));
        Assert.False(PowerPrefs.HasKey("game_1_Normal_games_won"));
    }

    /// <summary>Figures for every game and difficulty, and a saved match the import must not touch.</summary>
    private static void StoreSomething(SaveShell shell)
    {
        int n = 0;
        foreach (Template table in SaveShell.Tables)
        {
            foreach (Difficulty difficulty in shell.controller.Difficulties)
            {
                Gamemode.Stats stats = SaveShell.StatsOf(table, difficulty);
                n++;
                // Each pair of table and difficulty gets its own n, so figures stored under the
                // wrong pair show up. For n = 9 they are 19 played, 2 won, average 11.25 and best
                // 91. Wins stay at 6 or below and games at 11 or above, so the export is
                // consistent, and multiples of 1.25 are exact in binary.
                stats.GamesPlayed.Val = 10 + n;
                stats.GamesWon.Val = n % 7;
                stats.AverageScore.Val = n * 1.25f;
                stats.BestScore.Val = 100 - n;
            }
        }
        SaveShell.StatsOf(SaveShell.Tables[0], shell.Normal).SaveData.Val = "{\"a saved match\":true}";
    }

    /// <summary>Everything an import could reach: every statistic of every table and difficulty, the saves, and the keys of made-up games.</summary>
    private static string Stored(SaveShell shell)
    {
        var lines = new List<string>();
        foreach (Template table in SaveShell.Tables)
        {
            foreach (Difficulty difficulty in shell.controller.Difficulties)
            {
                Gamemode.Stats stats = SaveShell.StatsOf(table, difficulty);
                // Invariant formatting keeps the snapshot independent of the machine's culture.
                lines.Add(FormattableString.Invariant(
                    $"{SaveShell.Rules(table).GameID} {difficulty.Name} {stats.GamesPlayed.Val} {stats.GamesWon.Val} {stats.AverageScore.Val} {stats.BestScore.Val} {stats.SaveData.Val}"));
            }
        }
        foreach (string game in MadeUpGames)
        {
            foreach (string difficulty in new[] { "Fast", "Normal", "Slow", "Impossible" })
            {
                lines.Add($"{game}_{difficulty} {PowerPrefs.HasKey(game + "_" + difficulty + "_games_played")}");
            }
        }
        return string.Join("\n", lines);
    }

    /// <summary>
    /// Packing the edited text again gets it past decompression, so that the import's handling of
    /// the JSON and the records is what gets tried.
    /// </summary>
    private static string Compress(string text) => StatsCode.CompressString(text);

    private static string RandomText(SeededRandom random, int length, string alphabet)
    {
        var text = new StringBuilder(length);
        for (int i = 0; i < length; i++)
        {
            text.Append(alphabet[random.NextInt(alphabet.Length)]);
        }
        return text.ToString();
    }

    private static byte[] RandomBytes(SeededRandom random, int length)
    {
        byte[] bytes = new byte[length];
        for (int i = 0; i < length; i++)
        {
            bytes[i] = (byte)random.NextInt(256);
        }
        return bytes;
    }

    /// <summary>
    /// Overwrites count positions with printable ASCII, from 32 to 126, and keeps the length. A
    /// position can be drawn twice or receive the character it already had, so the result may equal
    /// the input.
    /// </summary>
    private static string Change(string text, SeededRandom random, int count)
    {
        if (text.Length == 0)
        {
            return text;
        }
        var chars = new StringBuilder(text);
        for (int i = 0; i < count; i++)
        {
            chars[random.NextInt(chars.Length)] = (char)(' ' + random.NextInt(95));
        }
        return chars.ToString();
    }

    /// <summary>The real code with some of its bytes changed: in the length, the gzip header or the compressed text.</summary>
    private static string ChangeBytes(string code, SeededRandom random)
    {
        byte[] bytes = Convert.FromBase64String(code);
        int count = 1 + random.NextInt(3);
        for (int i = 0; i < count; i++)
        {
            // Flips one bit of one byte: with bit 3 drawn, 0x1F becomes 0x17. Drawing the same bit
            // twice restores it.
            bytes[random.NextInt(bytes.Length)] ^= (byte)(1 << random.NextInt(8));
        }
        // One code in four also has its first four bytes replaced by -1, int.MaxValue or a number
        // from 0 to 4999.
        if (random.NextInt(4) == 0)
        {
            // A length that claims another size.
            BinaryPrimitives.WriteInt32LittleEndian(bytes, random.NextInt(3) switch { 0 => -1, 1 => int.MaxValue, _ => random.NextInt(5000) });
        }
        return Convert.ToBase64String(bytes);
    }

    /// <summary>The real records with a few of them changed as a made-up or damaged code would have them.</summary>
    private static string EditRecords(string json, SeededRandom random)
    {
        JsonObject root = JsonNode.Parse(json)!.AsObject();
        JsonArray records = root["stats"]!.AsArray();
        // Zero, one or two edits; with zero the real records stay as they are, which gives the row
        // codes that can be taken.
        int edits = random.NextInt(3);
        for (int e = 0; e < edits; e++)
        {
            // Both edits may fall on the same record, so a case can meet values left by the one
            // before it.
            JsonObject record = records[random.NextInt(records.Count)]!.AsObject();
            switch (random.NextInt(12))
            {
                case 0:
                    record["gameId"] = MadeUpGames[random.NextInt(MadeUpGames.Length)];
                    break;
                case 1:
                    record["gamesPlayed"] = -1 - random.NextInt(1000);
                    break;
                case 2:
                    record["gamesWon"] = -1 - random.NextInt(1000);
                    break;
                case 3:
                    // Parsed as a double from its text because an earlier edit may have left 1e12
                    // here, and added up as a long because the sum can pass the int range. With 12
                    // played and a draw of 0, 13 are won.
                    record["gamesWon"] = (long)double.Parse(record["gamesPlayed"]!.ToJsonString(), CultureInfo.InvariantCulture) + 1 + random.NextInt(int.MaxValue / 2);
                    break;
                case 4:
                    record["gamesPlayed"] = int.MaxValue;
                    break;
                case 5:
                    record["gamesPlayed"] = JsonNode.Parse("1e12");
                    break;
                case 6:
                    record["difficulty"] = random.NextInt(2) == 0 ? "Impossible" : null;
                    break;
                case 7:
                    record["averageScore"] = JsonNode.Parse("\"NaN\"");
                    break;
                case 8:
                    record["bestScore"] = random.NextInt(2) == 0 ? int.MinValue : "best";
                    break;
                case 9:
                    // A JSON node can have only one parent, so adding the record itself again
                    // would throw.
                    records.Add(record.DeepClone());
                    break;
                case 10:
                    record.Remove("gameVersion");
                    record.Remove("bestScore");
                    break;
                default:
                    // A fit change: fewer games and wins, still consistent.
                    int played = random.NextInt(50);
                    // Wins are drawn from 0 up to and including played, so 0 played gives 0 won.
                    // The average runs from -125 to 124.875 in eighths, which a float holds
                    // exactly, so the equality check on a taken code is fair.
                    record["gamesPlayed"] = played;
                    record["gamesWon"] = random.NextInt(played + 1);
                    record["averageScore"] = (random.NextInt(2000) - 1000) / 8.0;
                    break;
            }
        }
        // Now and then a record of a game made up from scratch.
        if (random.NextInt(5) == 0)
        {
            records.Add(new JsonObject
            {
                ["gameId"] = "game_" + random.NextInt(20_000).ToString(CultureInfo.InvariantCulture),
                ["difficulty"] = "Fast",
                ["gamesPlayed"] = 5,
                ["gamesWon"] = 1,
            });
        }
        return root.ToJsonString();
    }
}
