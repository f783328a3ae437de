using System.Text;
using System.Text.Json.Nodes;
using CardTable.Host;
using ismcts;

namespace Reliability.Tests;

/// <summary>
/// A real save of every table, damaged in many ways and continued from the game dialog: the match
/// either goes on, consistent with the save, or the save is discarded quietly and the person is back
/// at the menu. Nothing throws or hangs, and neither another difficulty's save nor any statistic changes.
/// </summary>
public sealed class SaveDamageTests
{
    // A real save per table, made once by playing: the damage rows of a table share it.
    private static readonly Dictionary<string, string> realSaves = [];

    private static string RealSave(Template template)
    {
        string game = SaveShell.NameOf(template);
        lock (realSaves)
        {
            if (!realSaves.TryGetValue(game, out string? text))
            {
                using var shell = new SaveShell();
                text = shell.PlayAndSave(template, 8);
                realSaves[game] = text;
            }
            return text;
        }
    }

    /// <summary>Every damage, by name: what it does to the save's text, given the table's rules.</summary>
    private static readonly Dictionary<string, Func<string, Gamemode, string>> damages = new()
    {
        ["truncated to half"] = (text, _) => text[..(text.Length / 2)],
        ["truncated by one character"] = (text, _) => text[..^1],
        ["empty"] = (_, _) => "",
        ["white space"] = (_, _) => " \n\t ",
        ["not JSON"] = (_, _) => "this is no saved match",
        ["JSON null"] = (_, _) => "null",
        ["an empty object"] = (_, _) => "{}",
        ["an array"] = (_, _) => "[1, 2, 3]",
        ["nested too deep"] = (_, _) => new string('[', 5000) + new string(']', 5000),
        ["bytes flipped"] = (text, _) => Flip(text, seed: 1, count: 6),
        ["many bytes flipped"] = (text, _) => Flip(text, seed: 2, count: 40),
        ["control characters"] = (text, _) => text.Insert(text.Length / 3, "\u0000\u0001\u001b"),
        ["the other difficulty's name"] = (text, _) => Edit(text, save => save["difficulty"] = "Slow"),
        ["an unknown difficulty"] = (text, _) => Edit(text, save => save["difficulty"] = "Nightmare"),
        ["no difficulty"] = (text, _) => Edit(text, save => save.Remove("difficulty")),
        ["another version"] = (text, _) => Edit(text, save => save["version"] = "0.0.1_2_1"),
        ["no version"] = (text, _) => Edit(text, save => save.Remove("version")),
        ["an unknown move"] = (text, _) => EditMoves(text, moves => moves[moves.Count / 2] = "fly_away"),
        ["a null move"] = (text, _) => Edit(text, save => save["moveIds"]!.AsArray()[0] = null),
        ["an illegal move in the replay"] = (text, rules) => EditMoves(text, moves => moves.Insert(moves.Count / 2, IllegalAt(text, rules, moves.Count / 2))),
        ["a next round in the middle of a deal"] = (text, _) => EditMoves(text, moves => moves.Insert(2, Gamemode.NEXT_ROUND_MOVE_ID)),
        ["the moves twice"] = (text, _) => EditMoves(text, moves => moves.AddRange(moves.ToArray())),
        ["the last moves lost"] = (text, _) => EditMoves(text, moves => moves.RemoveRange(moves.Count - 3, 3)),
        ["no moves"] = (text, _) => EditMoves(text, moves => moves.Clear()),
        ["a huge list of moves"] = (text, _) => EditMoves(text, moves => moves.AddRange(Enumerable.Repeat("fly_away", 200_000))),
        ["moves of the wrong type"] = (text, _) => Edit(text, save => save["moveIds"] = 5),
        ["a seed of the wrong type"] = (text, _) => Edit(text, save => save["seed"] = "many"),
        ["a seed beyond int"] = (text, _) => Edit(text, save => save["seed"] = JsonNode.Parse("1e40")),
        ["another seed"] = (text, _) => Edit(text, save => save["seed"] = int.MaxValue),
        ["a seat beyond int"] = (text, _) => Edit(text, save => save["perspective"] = 2147483648L),
        ["a seat past the table"] = (text, _) => Edit(text, save => save["perspective"] = 9),
        ["a seat below -1"] = (text, _) => Edit(text, save => save["perspective"] = -5),
        ["a seat of the wrong type"] = (text, _) => Edit(text, save => save["perspective"] = true),
        ["a tutorial flag of the wrong type"] = (text, _) => Edit(text, save => save["tutorial"] = "yes"),
        ["avatars of the wrong type"] = (text, _) => Edit(text, save => save["avatars"] = new JsonObject()),
        ["an avatar too few"] = (text, _) => Edit(text, save => save["avatars"]!.AsArray().RemoveAt(0)),
        ["unknown avatars"] = (text, _) => Edit(text, save => save["avatars"] = new JsonArray(Enumerable.Range(0, save["avatars"]!.AsArray().Count).Select(i => (JsonNode?)("Nobody " + i)).ToArray())),
        ["options out of range"] = (text, _) => Edit(text, save => save["settings"] = new JsonArray(JsonValue.Create(99999), JsonValue.Create(-3))),
        ["options beyond int"] = (text, _) => Edit(text, save => save["settings"] = JsonNode.Parse("[99999999999]")),
        ["keys doubled"] = (text, _) => text.Replace("\"seed\":", "\"seed\":1,\"seed\":", StringComparison.Ordinal),
        ["an extra key"] = (text, _) => Edit(text, save => save["colour"] = "red"),
    };

    public static TheoryData<string, string> Rows()
    {
        var rows = new TheoryData<string, string>();
        foreach (Template template in SaveShell.Tables)
        {
            foreach (string damage in damages.Keys)
            {
                rows.Add(SaveShell.NameOf(template), damage);
            }
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_damaged_save_continues_consistently_or_is_discarded_quietly(string game, string damage)
    {
        Template template = SaveShell.Named(game);
        string real = RealSave(template);
        string damaged = damages[damage](real, SaveShell.Rules(template));

        using var shell = new SaveShell();
        // The other difficulties' own saves and every statistic, as a person who played a while has them.
        SaveShell.StatsOf(template, shell.Slow).SaveData.Val = Edit(real, save => save["difficulty"] = shell.Slow.Name);
        SaveShell.StatsOf(template, shell.Fast).SaveData.Val = Edit(real, save => save["difficulty"] = shell.Fast.Name);
        foreach (Template table in SaveShell.Tables)
        {
            foreach (Difficulty difficulty in shell.controller.Difficulties)
            {
                Gamemode.Stats stats = SaveShell.StatsOf(table, difficulty);
                stats.GamesPlayed.Val = 7;
                stats.GamesWon.Val = 3;
                stats.AverageScore.Val = 2.5f;
                stats.BestScore.Val = 11;
            }
        }
        SaveShell.StatsOf(template, shell.Normal).SaveData.Val = damaged;
        string before = Stored(shell);

        shell.Tap(game);
        if (!shell.IsVisible("Continue"))
        {
            // Nothing to continue: the dialog offers none, and nothing changed.
            Assert.True(string.IsNullOrEmpty(damaged), $"{damage}: the dialog offers no Continue for a save that is there");
            Assert.Equal(before, Stored(shell));
            return;
        }
        Assert.True(shell.host.TapButton("Continue"));

        Assert.True(shell.RunUntil(() => !FadeTransition.I!.IsFading && (shell.AtMenu || shell.Table is { } t && SaveShell.Quiet(t)), 60),
            $"{damage}: the table never came to rest");
        string normal = SaveShell.StatsOf(template, shell.Normal).SaveData.Val;
        if (shell.AtMenu)
        {
            // Refused: the damaged save went, quietly, with a warning in the log.
            Assert.Equal("", normal);
            Assert.Contains(shell.host.Scene.Log.Snapshot(), e => e.Level == LogLevel.Warning && e.Message.Contains(SaveShell.Rules(template).GameID, StringComparison.Ordinal));
        }
        else
        {
            // Continued: the match is the one the save holds (the computers may have played on),
            // and it is saved again for its own difficulty.
            Gamemode table = shell.Table!;
            Gamemode.Save was = SaveShell.Read(damaged);
            Gamemode.Save now = SaveShell.Read(normal);
            Assert.Equal(shell.Normal.Name, now.difficulty);
            Assert.Equal(was.moveIds, now.moveIds.Take(was.moveIds.Length));
            Assert.Equal(was.seed, table.Seed);
            Assert.Equal(was.perspective, table.Perspective);
            Assert.Same(shell.Normal, table.Difficulty);
        }
        // Nothing failed on the way; computers thinking a thousandth of a second may find no move, which is theirs to report.
        Assert.DoesNotContain(shell.host.Scene.Log.Snapshot(), e => e.Level >= LogLevel.Error && !e.Message.Contains("the search returned no move", StringComparison.Ordinal));
        // Nothing else changed: the other difficulties' saves and every statistic.
        SaveShell.StatsOf(template, shell.Normal).SaveData.Val = damaged;
        Assert.Equal(before, Stored(shell));
    }

    /// <summary>Everything stored that a damaged save must not reach: every save and statistic of every table and difficulty.</summary>
    private static string Stored(SaveShell shell)
    {
        var lines = new List<string>();
        foreach (Template table in SaveShell.Tables)
        {
            foreach (Difficulty difficulty in shell.controller.Difficulties)
            {
                Gamemode.Stats stats = SaveShell.StatsOf(table, difficulty);
                lines.Add(FormattableString.Invariant(
                    $"{SaveShell.NameOf(table)} {difficulty.Name}: {stats.GamesPlayed.Val} {stats.GamesWon.Val} {stats.AverageScore.Val} {stats.BestScore.Val} {stats.SaveData.Val}"));
            }
        }
        return string.Join("\n", lines);
    }

    private static string Flip(string text, int seed, int count)
    {
        var random = new SeededRandom(seed);
        var chars = new StringBuilder(text);
        for (int i = 0; i < count; i++)
        {
            int at = random.NextInt(chars.Length);
            chars[at] = (char)(' ' + random.NextInt(95));
        }
        return chars.ToString();
    }

    private static string Edit(string text, Action<JsonObject> edit)
    {
        JsonObject save = JsonNode.Parse(text)!.AsObject();
        edit(save);
        return save.ToJsonString();
    }

    private static string EditMoves(string text, Action<List<string>> edit) => Edit(text, save =>
    {
        List<string> moves = save["moveIds"]!.AsArray().Select(m => m!.GetValue<string>()).ToList();
        edit(moves);
        save["moveIds"] = new JsonArray(moves.Select(m => (JsonNode?)m).ToArray());
    });

    /// <summary>A move identifier of the game that the deal does not allow after the first moves of the save.</summary>
    private static string IllegalAt(string text, Gamemode rules, int after)
    {
        Gamemode.Save save = SaveShell.Read(text);
        State state = rules.GetState(save.seed, save.settings);
        var seen = new List<string>();
        foreach (string id in save.moveIds.Take(after))
        {
            state = id == Gamemode.NEXT_ROUND_MOVE_ID ? state.NextRound()! : Play(state, id);
            seen.Add(id);
        }
        // A move made earlier, or one of another seat's: taken from the game's own identifiers.
        string? illegal = seen.Concat(save.moveIds).FirstOrDefault(id => id != Gamemode.NEXT_ROUND_MOVE_ID && state.FindMove(id) is null);
        return illegal ?? Gamemode.NEXT_ROUND_MOVE_ID;
    }

    private static State Play(State state, string id)
    {
        state.Move(state.FindMove(id)!);
        return state;
    }
}
