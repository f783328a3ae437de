using ismcts;
using ismcts_games.TexasHoldEm;

public sealed partial class TexasHoldEmGamemode
{
    /// <summary>The game in short and the hand ranking from the best down, at every hand.</summary>
    public override IEnumerable<string> InitialTutorial(TexasHoldEm state) =>
    [
        "Overview", "Hole Cards", "Game Course", "Preflop", "Betting Round", "Hands",
        "Straight Flush", "Four of a Kind", "Full House", "Flush", "Straight",
        "Three of a Kind", "Two Pair", "One Pair", "High Card",
    ];

    public override IEnumerable<string> PreMoveTutorial(TexasHoldEm before, Move move) => [];

    /// <summary>What the step just made shows; a stage's title comes after each of its moves but shows once.</summary>
    public override IEnumerable<string> PostMoveTutorial(TexasHoldEm before, Move move, TexasHoldEm after)
    {
        if (move is DealTable)
        {
            yield return "Community Cards";
        }
        if (move is SmallBlind or BigBlind)
        {
            yield return "Blinds";
        }
        switch (after.CurrentStage)
        {
            case TexasHoldEm.Stage.Flop:
                yield return "Flop";
                break;
            case TexasHoldEm.Stage.River:
                yield return "River";
                break;
            case TexasHoldEm.Stage.Turn:
                yield return "Turn";
                break;
        }
        if (move is Showdown)
        {
            yield return "Showdown";
        }
    }
}
