using ismcts;
using ismcts_games.NuukRummy;

public sealed partial class NuukRummyGamemode
{
    /// <summary>The ways a knock hand multiplies what the others pay, from the going out itself to the jokers.</summary>
    private static readonly string[] knockTutorials = ["Multiplier", "Eightfold", "Quadruple", "Double", "Using jokers"];

    /// <summary>The game in short, its melds and how a deal ends, at every deal.</summary>
    public override IEnumerable<string> InitialTutorial(NuukRummy state) => ["Overview", "Melds", "Knocking"];

    /// <summary>Asked for each of the human's legal moves.</summary>
    public override IEnumerable<string> PreMoveTutorial(NuukRummy before, Move move) => move switch
    {
        DrawDeck => ["Draw from deck"],
        Knock => ["Going out", .. knockTutorials],
        Discard => ["Discard"],
        DrawDicard => ["Draw from discard"],
        _ => [],
    };

    /// <summary>What the move just made shows the human.</summary>
    public override IEnumerable<string> PostMoveTutorial(NuukRummy before, Move move, NuukRummy after) => move switch
    {
        RevealJoker => ["Jokers"],
        Knock => ["Knocking", .. knockTutorials],
        _ => [],
    };
}
