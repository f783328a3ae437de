using ismcts;
using ismcts_games.BlackLady;

namespace App.Tests.Match;

/// <summary>
/// The smallest honest Black Lady table: the game's rules behind the match framework, with a
/// search budget the tests set and one option row, so that saves carry an option index.
/// </summary>
public sealed class TestBlackLadyTable : Gamemode<BlackLady>
{
    /// <summary>The search's minimum iterations; tiny by default so that matches run in moments.</summary>
    public int minIterations = 4;

    protected override TableFacts Facts { get; } = new(["Test Black Lady"], "Black Lady for tests.", "test_black_lady", 1, new(4), HigherScoreIsBetter: false)
    {
        Settings = [new Setting("Speed", ["Slow", "Fast"], 0)],
    };

    public override bool ListMove(Move move) => move is not Pass and not PlayCard;

    public override BlackLady GetNewState(int seed, int[] settings) => new(seed, new SeededRandom(seed).NextInt(BlackLady.PLAYERS));

    public override int GetScore(BlackLady state, int perspective) => state.Penalty[perspective];

    public override bool CanUndoMove(BlackLady state, Move move) => move is Pass or PlayCard or TakeTrick;

    public override int[] GetWinners(BlackLady state)
    {
        int best = state.Penalty.Min();
        return Enumerable.Range(0, state.Players).Where(seat => state.Penalty[seat] == best).ToArray();
    }

    public override IEnumerable<string> InitialTutorial(BlackLady state) => ["Overview"];

    public override IEnumerable<string> PostMoveTutorial(BlackLady before, Move move, BlackLady after)
    {
        if (move is TakeTrick)
        {
            yield return "Winning a trick";
        }
    }

    public override IEnumerable<string> PreMoveTutorial(BlackLady before, Move move) => [];

    public override AISettings GetAISettings(BlackLady? state) => new(minIterations);

    public override bool IsOnlyMovePublicKnowledge(BlackLady state, Move move) =>
        move is PlayCard play && (play.card == BlackLady.TwoClubs || state.Hands[state.CurrentPlayer].Count == 1);
}

/// <summary>Writes down every call the table makes on its views, in order.</summary>
public sealed class RecordingView : Effect<BlackLady, TestBlackLadyTable>
{
    public readonly List<string> calls = [];
    public readonly List<string> moves = [];

    public override void OnInfo(BlackLady? state, CardTable.Host.PixelImage?[] avatars, string[] names, int player) =>
        calls.Add(state is null ? "info none" : $"info round {state.Round} seat {player}");

    public override void OnMove(BlackLady? oldState, Move move, BlackLady? newState, int player, Gamemode.Animate animate)
    {
        calls.Add($"move {move.MoveID} seat {player} {animate}");
        moves.Add(move.MoveID);
    }
}

/// <summary>What a Black Lady position is: the same text for two states means the same deal at the same moment.</summary>
public static class BlackLadyPrint
{
    public static string Of(BlackLady state)
    {
        string Slots(IEnumerable<int> slots) => string.Join(",", slots.OrderBy(s => s).Select(s => state.Cards[s].ToString()));
        return string.Join(" | ",
            $"round {state.Round}",
            $"dealer {state.Dealer}",
            $"turn {state.CurrentPlayer}",
            "hands " + string.Join(";", state.Hands.Select(h => Slots(h))),
            "passed " + string.Join(";", state.Passed.Select(h => Slots(h))),
            "trick " + string.Join(",", state.Trick.Select(s => state.Cards[s].ToString())),
            "deal " + string.Join(",", state.RoundPenalty),
            "match " + string.Join(",", state.Penalty),
            "moves " + string.Join(",", state.Moves.Select(m => m.MoveID)));
    }
}
