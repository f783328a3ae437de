/*
 * Picks the titles of the rules-text lessons that fit a new table, a move about to be made or a
 * move just made. Each choice rests only on the move and the states passed in, and nothing here
 * records what was already yielded, so a title can come up again on later moves. PostMoveTutorial
 * passes card plays on to AfterPlay and yields its titles in place.
 */
using ismcts;
using ismcts_games.FrenchTarot;
using ismcts_games.Shared.Tarot;

/// <summary>Which lessons of the rules text a situation calls for; each shows once per table.</summary>
public sealed partial class FrenchTarotGamemode
{
    public override IEnumerable<string> InitialTutorial(FrenchTarot state) => ["Overview", "Suits", "Trumps", "Players", "Deal"];

    /// <summary>
    /// Trick holds slots, so the opening card's suit is looked up through Cards. The card that
    /// opens a trick finds it empty and yields nothing.
    /// </summary>
    public override IEnumerable<string> PreMoveTutorial(FrenchTarot before, Move move)
    {
        // Following the suit of the card that opened the trick.
        if (move is PlayCard play && before.Trick.Count > 0 && play.card.suit == before.Cards[before.Trick[0]].suit)
        {
            yield return "Following Suit";
        }
    }

    /// <summary>
    /// The tests are independent, so one move can yield several titles: a Garde Sans bid gives
    /// "Bids", then "Garde Sans".
    /// </summary>
    public override IEnumerable<string> PostMoveTutorial(FrenchTarot before, Move move, FrenchTarot after)
    {
        if (move is MakeBid or Pass)
        {
            yield return "Bids";
        }
        if (move is MakeBid { bid: Bid.GardeSans })
        {
            yield return "Garde Sans";
        }
        if (move is MakeBid { bid: Bid.GardeContre })
        {
            yield return "Garde Contre";
        }
        // Declining to announce a slam yields nothing.
        if (move is AnnounceSlam { slam: true })
        {
            yield return "Slam";
        }
        if (move is DeclareHandful)
        {
            yield return "Handful";
            yield return "Single handful";
            yield return "Double handful";
            yield return "Triple handful";
        }
        if (move is TakeChien or RevealChien)
        {
            yield return "The Dog";
        }
        if (move is PlayCard play)
        {
            foreach (string title in AfterPlay(before, play, after))
            {
                yield return title;
            }
        }
        if (move is TakeTrick)
        {
            yield return "Card Score";
        }
        // A deal in which one side took every trick.
        if (after.GameOver && after.Declarer >= 0 && after.Tricks[after.Declarer] is 0 or FrenchTarot.HAND)
        {
            // Declarer is checked before it indexes Tricks, as it can be negative. Zero tricks
            // means the defenders took them all.
            yield return "Slam";
        }
    }

    private static IEnumerable<string> AfterPlay(FrenchTarot before, PlayCard play, FrenchTarot after)
    {
        yield return "Tricks";
        Card card = play.card;
        if (card.suit == Suit.Fool)
        {
            yield return "The Excuse";
        }
        bool petit = card.suit == Suit.Trump && card.rank == Rank.One;
        if (petit || (card.suit == Suit.Trump && card.rank == Rank.TwentyOne))
        {
            yield return "Oudlers";
            yield return "0 Oudlers";
            yield return "1 Oudler";
            yield return "2 Oudlers";
            yield return "3 Oudlers";
        }
        // The petit played as the mover's last card.
        if (petit && after.Hands[before.CurrentPlayer].Count == 0)
        {
            // The mover comes from the state before the play, the hand from the one after, where
            // the petit has already left it.
            yield return "Petit au bout";
        }
    }
}
