using CardTable.Host;
using ismcts;

namespace App.Tests.Shell;

/// <summary>
/// A table for the shell's tests: a counting game small enough to play out in a moment. Six
/// counters lie on the table; in turn each seat takes one or two, and whoever takes the last wins.
/// Seat 0 moves first, so a new match with a human waits for the human.
/// </summary>
public sealed class CountdownGame : State
{
    private static readonly Move[] takes = [new TakeMove(1), new TakeMove(2)];
    private static readonly Move[] lastOne = [new TakeMove(1)];

    public CountdownGame(int left = 6, int player = 0, int winner = -1)
    {
        Left = left;
        Player = player;
        Winner = winner;
    }

    public int Left { get; private set; }

    public int Player { get; private set; }

    public int Winner { get; private set; }

    protected override int GetPlayers() => 2;

    protected override Move[] GetMoves() => Left == 0 ? [] : Left == 1 ? lastOne : takes;

    protected override int GetCurrentPlayer() => Player;

    protected override bool IsGameOver() => Left == 0;

    protected override double[] GetReward() => [Winner == 0 ? 1 : 0, Winner == 1 ? 1 : 0];

    protected override State MakeClone() => new CountdownGame(Left, Player, Winner);

    public override State? NextRound() => null;

    public override bool UseMoveHeuristics() => false;

    protected override void MakeMove(Move move)
    {
        Left -= ((TakeMove)move).Count;
        if (Left == 0)
        {
            Winner = Player;
        }
        Player = 1 - Player;
    }

    protected override void MakeDeterminization(int perspective)
    {
    }
}

public sealed class TakeMove(int count) : Move
{
    public int Count { get; } = count;

    protected override string GetMoveID() => "take_" + Count;

    public override string PrivateNamePrior => "Take " + Count;
}

/// <summary>The counting game's table: three names, one option row of its own, two tutorials.</summary>
public class CountdownTable : Gamemode<CountdownGame>
{
    public const string Id = "countdown";

    public static readonly PixelImage IconPicture = SolidPicture("icon_countdown", 230, 40, 200);

    public static readonly Template Template = new("Countdown table", root =>
        root.AddComponent<CountdownTable>(t =>
        {
            t.icon = IconPicture;
            t.rules = "Taking: Take one or two counters.\nWinning: Whoever takes the last counter wins.";
        }));

    /// <summary>Shared with the plain table, which changes only its names, id and options.</summary>
    protected static readonly TableFacts CountdownFacts = new(["Countdown", "Last Counter", "Nim"], "Take one or two; take the last to win.", Id, 4, new(5), HigherScoreIsBetter: true)
    {
        Settings = [new("Counters", ["Six", "Nine", "Twelve"], 1)],
    };

    protected override TableFacts Facts => CountdownFacts;

    public override bool ListMove(Move move) => true;

    public override CountdownGame GetNewState(int seed, int[] settings) => new(6 + 3 * (settings.Length > 0 ? settings[0] : 0));

    public override int GetScore(CountdownGame state, int perspective) => state.Winner == perspective ? 1 : 0;

    public override bool CanUndoMove(CountdownGame state, Move move) => true;

    public override int[] GetWinners(CountdownGame state) => state.Winner < 0 ? [] : [state.Winner];

    public override IEnumerable<string> InitialTutorial(CountdownGame state) => [];

    public override IEnumerable<string> PostMoveTutorial(CountdownGame before, Move move, CountdownGame after) => [];

    public override IEnumerable<string> PreMoveTutorial(CountdownGame before, Move move) => [];

    public override bool IsOnlyMovePublicKnowledge(CountdownGame state, Move move) => true;

    public static PixelImage SolidPicture(string name, byte r, byte g, byte b)
    {
        var image = new PixelImage(32, 32) { Name = name };
        for (int i = 0; i < image.Rgba.Length; i += 4)
        {
            image.Rgba[i] = r;
            image.Rgba[i + 1] = g;
            image.Rgba[i + 2] = b;
            image.Rgba[i + 3] = 255;
        }
        return image;
    }
}

/// <summary>A second game with a single name and no options or rules, which the menu must take as they are.</summary>
public sealed class PlainTable : CountdownTable
{
    public new static readonly Template Template = new("Plain table", root =>
        root.AddComponent<PlainTable>(t => t.icon = SolidPicture("icon_plain", 40, 90, 230)));

    protected override TableFacts Facts { get; } = CountdownFacts with { Names = ["Plain"], GameID = "plain", Settings = [] };
}
