using ismcts;
using ismcts_games.BlackLady;

public sealed partial class BlackLadyGamemode
{
    /// <summary>The game in short at every deal; the four passing directions once each, in the first four deals.</summary>
    public override IEnumerable<string> InitialTutorial(BlackLady state)
    {
        yield return "Overview";
        yield return "Deal";
        yield return "Passing";
        switch (state.Round)
        {
            case 0:
                yield return "Round 1";
                break;
            case 1:
                yield return "Round 2";
                break;
            case 2:
                yield return "Round 3";
                break;
            case 3:
                yield return "Round 4";
                break;
        }
    }

    public override IEnumerable<string> PreMoveTutorial(BlackLady before, Move move) => [];

    /// <summary>What the move just made shows the human, in the order it matters.</summary>
    public override IEnumerable<string> PostMoveTutorial(BlackLady before, Move move, BlackLady after)
    {
        if (move is PlayCard play)
        {
            // The Two of Clubs opens every deal.
            if (play.card == BlackLady.TwoClubs)
            {
                yield return "First trick";
            }
            else if (before.Trick.Count == 0)
            {
                yield return "Leading a trick";
            }
            // Following the suit led.
            if (before.Trick.Count > 0 && play.card.suit == before.Cards[before.Trick[0]].suit)
            {
                yield return "Following suit";
            }
        }
        if (move is TakeTrick)
        {
            yield return "Winning a trick";
        }
        // After a trick is taken, the seat still to move is the one that took it.
        if (after.RoundPenalty[before.CurrentPlayer] > 0)
        {
            yield return "Scoring";
        }
        if (after.RoundPenalty.Contains(BlackLady.TAKE_ALL_PENALTY))
        {
            yield return "Shooting the moon";
        }
        if (after.Penalty.Any(total => total >= BlackLady.MAX_PENALTY))
        {
            yield return "End game";
        }
    }
}
