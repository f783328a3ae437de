using ismcts;
using ismcts_games.OhHell;

public sealed partial class OhHellGamemode
{
    /// <summary>The game in short and the deal plan at every deal; the blind one-card deal when the match plays it.</summary>
    public override IEnumerable<string> InitialTutorial(OhHell state)
    {
        yield return "Overview";
        yield return "Rounds";
        if (state.LastCardOpen)
        {
            yield return "Card 1 round reversal";
        }
    }

    /// <summary>Asked for each of the human's legal moves.</summary>
    public override IEnumerable<string> PreMoveTutorial(OhHell before, Move move) =>
        move is Bid ? ["Bidding"] : [];

    /// <summary>What the move just made shows the human, in the order it matters.</summary>
    public override IEnumerable<string> PostMoveTutorial(OhHell before, Move move, OhHell after)
    {
        if (move is PlayCard play)
        {
            yield return "Gameplay";
            // Following the suit led, or showing a void in it.
            if (before.Trick.Count > 0)
            {
                yield return play.card.suit == before.Cards[before.Trick[0]].suit ? "Following suit" : "Going void";
            }
        }
        if (move is TakeTrick)
        {
            yield return "Winning a trick";
        }
        if (after.GameOver)
        {
            yield return "Scoring";
        }
    }
}
