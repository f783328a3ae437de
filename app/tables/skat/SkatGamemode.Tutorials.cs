/*
 * Picks lesson titles by key: a fixed list opens the table, nothing is offered before a move, and
 * the rest follow once a move has been made. PostMoveTutorial mixes two sources, conditions on the
 * resulting state and, through AfterMove, the kind of move just made. Both are lazy iterators that
 * keep no record of what they have yielded, so the same title can come up again on later moves,
 * and showing it once is left to the caller.
 */
using ismcts;
using ismcts_games.Skat;

/// <summary>Which lessons of the rules text a situation calls for; each shows once per table.</summary>
public sealed partial class SkatGamemode
{
    public override IEnumerable<string> InitialTutorial(Skat state) =>
        ["Overview", "Shortened deck", "Ace-Ten", "Underpromotion", "Goal", "Bidding"];

    public override IEnumerable<string> PreMoveTutorial(Skat before, Move move) => [];

    public override IEnumerable<string> PostMoveTutorial(Skat before, Move move, Skat after)
    {
        // A deal that everybody passed goes on as Ramsch.
        if (after.IsRamsch)
        {
            // Tests the state, not the move, so it is yielded again after each move while the deal
            // is Ramsch.
            yield return "Ramsch";
        }
        if (move is not null)
        {
            foreach (string title in AfterMove(move))
            {
                yield return title;
            }
        }
        if (after.CurrentStage == Skat.Stage.Play)
        {
            yield return "Gameplay";
        }
        // Matadors count in every declared game but null, and in a deal passed out without Ramsch too.
        if (after.GameOver && !after.game.isNull && !after.IsRamsch)
        {
            yield return "Matadors";
            yield return "Matadors example";
        }
    }

    private static IEnumerable<string> AfterMove(Move move)
    {
        // The shared titles are split around the specific ones to keep reading order: a grand
        // yields Game type, Game value, Trump cards, Grand game, Multiplier, Schneider, Schwarz.
        bool declared = move is DeclareGrand or DeclareSuit or DeclareNull;
        if (declared)
        {
            yield return "Game type";
            yield return "Game value";
        }
        if (move is DeclareSuit)
        {
            yield return "Trump cards";
            yield return "Suit game";
        }
        if (move is DeclareGrand)
        {
            yield return "Trump cards";
            yield return "Grand game";
        }
        if (move is DeclareNull)
        {
            yield return "Null game";
            yield return "Null modifiers";
        }
        if (declared)
        {
            yield return "Multiplier";
            yield return "Schneider";
            yield return "Schwarz";
        }
        if (move is DeclineSkat)
        {
            yield return "Skat";
            yield return "Hand";
        }
        if (move is DeclareAnnouncement announce)
        {
            // An announcement outside these three maps to null and adds no lesson.
            string? title = announce.announcement switch
            {
                Bid.Announcement.Schneider => "Announce Schneider",
                Bid.Announcement.Schwarz => "Announce Schwarz",
                Bid.Announcement.Open => "Open",
                _ => null,
            };
            if (title is not null)
            {
                yield return title;
            }
        }
        if (move is TakeTrick)
        {
            yield return "Winning a trick";
            yield return "Points";
        }
        if (move is TakeSkat)
        {
            yield return "Skat";
        }
    }
}
