using ismcts;
using ismcts_games.GermanWhist;

public sealed partial class GermanWhistGamemode
{
    /// <summary>The game in short, the first phase and the trump suit, at every deal.</summary>
    public override IEnumerable<string> InitialTutorial(GermanWhist state) => ["Overview", "Phase One", "Trump suit"];

    /// <summary>Asked for each of the human's legal moves.</summary>
    public override IEnumerable<string> PreMoveTutorial(GermanWhist before, Move move) =>
        move is Play ? ["Following suit"] : [];

    /// <summary>What the move just made shows the human, in the order it matters.</summary>
    public override IEnumerable<string> PostMoveTutorial(GermanWhist before, Move move, GermanWhist after)
    {
        if (move is Play)
        {
            yield return "Tricks";
        }
        if (move is TakeTrick)
        {
            yield return "Winning a trick";
        }
        // The stock is gone: the counted tricks begin.
        if (after.Stock.Count == 0)
        {
            yield return "Phase Two";
        }
        if (move is Draw)
        {
            yield return "Gaining cards";
        }
    }
}
