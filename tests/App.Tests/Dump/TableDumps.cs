using System.Text.Json;
using App.Tests.Shell;
using CardTable.Host;
using ismcts;

namespace App.Tests.Dump;

/// <summary>
/// Builds a table through the shell as a person meets it and dumps what it shows. The match is a
/// saved one the person continues: its seed is fixed, and the harness plays its moves by
/// identifier through the table, stopping where the person is to decide. So no computer player
/// thinks and nothing waits on a clock while the dump is taken.
/// </summary>
public static class TableDumps
{
    /// <summary>How long the table runs after it opens, so every card has eased to its place.</summary>
    private const float SettleSeconds = 3f;

    private const int MaxScriptedMoves = 500;

    /// <summary>The seat a person takes at a new match.</summary>
    private const int Person = 0;

    private static readonly JsonSerializerOptions SaveJson = new() { IncludeFields = true };

    /// <summary>
    /// The dump of the table from the given template at the person's first turn of the seed's
    /// first deal (the fresh table) or, with moves into the deal, at the person's first turn
    /// after that many moves.
    /// </summary>
    public static string Dump(Template template, int seed, int movesIntoDeal)
    {
        using var shell = new ShellHarness(tables: template);
        try
        {
            Gamemode prototype = template.Table();
            int[] settings = prototype.GetGamemodeSettings().Select(s => s.active).ToArray();
            string[] moves = Script(() => prototype.GetState(seed, settings), seed, movesIntoDeal);
            Save(shell, prototype, seed, settings, moves);

            shell.Tap(shell.GameButtonText(0));
            shell.Tap("Continue");
            shell.host.Run(SettleSeconds);

            Gamemode table = Assert.IsAssignableFrom<Gamemode>(shell.Table);
            Assert.Equal(Person, table.Perspective);
            return SceneDump.Of(table.SceneObject);
        }
        finally
        {
            shell.Table?.SceneObject.Destroy();
        }
    }

    /// <summary>
    /// The identifiers that lead to the person's (seat 0's) first turn of the deal and, with moves
    /// into the deal, to the person's first turn after that many moves: the deal's own steps
    /// (dealing, blinds) are played as they come, the choices drawn from the seed, never one that
    /// ends the deal. Where the draw leaves the person no later turn (the person folded, say),
    /// the next seed's draw is tried.
    /// </summary>
    private static string[] Script(Func<State> deal, int seed, int movesIntoDeal)
    {
        string[] first = [];
        for (int attempt = 0; attempt < 10; attempt++)
        {
            State state = deal();
            var random = new SeededRandom(seed + attempt);
            var ids = new List<string>();
            while (!IsPersonsTurn(state))
            {
                Assert.True(ids.Count < MaxScriptedMoves && PlayOne(state, ids, random), "the person never has a turn");
            }
            if (attempt == 0)
            {
                first = [.. ids];
            }
            if (movesIntoDeal == 0)
            {
                return first;
            }
            for (int played = 0; played < MaxScriptedMoves && PlayOne(state, ids, random); played++)
            {
                if (played + 1 >= movesIntoDeal && IsPersonsTurn(state))
                {
                    return [.. ids];
                }
            }
        }
        Assert.Fail($"the person has no turn {movesIntoDeal} moves into the deal");
        return first;
    }

    private static bool IsPersonsTurn(State state) => state.CurrentPlayer == Person && IsDecision(state);

    private static bool IsDecision(State state) => state.Moves.Length > 0 && !state.Moves.Any(m => m.IsEnvironmentMove);

    /// <summary>Plays a move drawn from those that do not end the deal; false where every move would.</summary>
    private static bool PlayOne(State state, List<string> ids, SeededRandom random)
    {
        Move[] goOn = state.Moves.Where(m => !EndsTheDeal(state, m)).ToArray();
        if (goOn.Length == 0)
        {
            return false;
        }
        Move move = goOn[random.NextInt(goOn.Length)];
        ids.Add(move.MoveID);
        state.Move(move);
        return true;
    }

    private static bool EndsTheDeal(State state, Move move)
    {
        State next = state.Clone();
        next.Move(next.FindMove(move.MoveID)!);
        return next.GameOver;
    }

    /// <summary>Writes the match as the table's own save, for every difficulty the dialog may have chosen.</summary>
    private static void Save(ShellHarness shell, Gamemode table, int seed, int[] settings, string[] moves)
    {
        int players = table.GetState(seed, settings).Players;
        string[] avatars = [.. Enumerable.Range(0, players).Select(s => s == Person ? "" : shell.controller.Avatars[s % shell.controller.Avatars.Count].Name)];
        foreach (Difficulty difficulty in shell.controller.Difficulties)
        {
            var save = new Gamemode.Save
            {
                version = Gamemode.Save.GetVersion(table),
                seed = seed,
                perspective = Person,
                difficulty = difficulty.Name,
                avatars = avatars,
                moveIds = moves,
                settings = settings,
            };
            new Gamemode.Stats(table.GameID, table.GameVersion, difficulty).SaveData.Val = JsonSerializer.Serialize(save, SaveJson);
        }
    }
}
