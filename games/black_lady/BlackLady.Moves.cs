using ismcts;
using ismcts_games.Shared.French;
using ismcts_games.Shared.French.Tricks;

namespace ismcts_games.BlackLady;

/// <summary>The legal moves: passing, leading and following. Card moves come in hand order.</summary>
public sealed partial class BlackLady
{
    protected override Move[] GetMoves() => ListedMoves();

    protected override void AddMoves(MoveList list)
    {
        // A finished deal offers no move.
        if (GameOver)
        {
            return;
        }
        // Cards change hands before the first trick.
        if (stage == Stage.Pass)
        {
            AddPassMoves(list);
            return;
        }
        // Four cards down: the winner takes the trick.
        if (Trick.Count == PLAYERS)
        {
            list.AddRange(moveTakeTrick);
            return;
        }
        if (Trick.Count == 0)
        {
            AddLeadMoves(list);
            return;
        }
        TrickPlays.AddFollowing(list, PlayCard.At(RoundPenaltySum), BySuit, cards, turn, Trick);
    }

    private void AddPassMoves(MoveList list)
    {
        // Nobody passes in a hold deal.
        if (IsHoldRound)
        {
            list.AddRange(moveTakeCards);
            return;
        }
        // Once the dealer has put three cards aside, the passed cards are taken up.
        if (Passed[turn].Count >= PASS)
        {
            list.AddRange(moveTakeCards);
            return;
        }
        // Any card of the hand may be passed.
        TrickPlays.AddCards(list, Pass.Shared, BySuit, cards, turn, BySuit.Held(turn));
    }

    private void AddLeadMoves(MoveList list)
    {
        // The holder of the two of clubs must lead it.
        if (SlotInHand(turn, TwoClubs) >= 0)
        {
            list.AddRange(movePlayTwoClubs);
            return;
        }
        CardMoves<PlayCard> plays = PlayCard.At(RoundPenaltySum);
        uint others = BySuit.Held(turn) & ~BySuit.PlacesOf(turn, (int)Suit.Hearts);
        // Hearts may not be led before they are broken, unless the hand holds nothing else.
        if (!HeartsBroken && others != 0)
        {
            TrickPlays.AddCards(list, plays, BySuit, cards, turn, others);
            return;
        }
        // Otherwise any card may be led.
        TrickPlays.AddCards(list, plays, BySuit, cards, turn, BySuit.Held(turn));
    }

    /// <summary>Some seat has taken a heart; the queen alone does not break hearts.</summary>
    public bool HeartsBroken
    {
        get
        {
            foreach (int penalty in RoundPenalty)
            {
                if (penalty > 0 && penalty != BLACK_LADY_PENALTY)
                {
                    return true;
                }
            }
            return false;
        }
    }

    private Suit LeadSuit => cards[Trick[0]].suit;

    private int RoundPenaltySum => RoundPenalty[0] + RoundPenalty[1] + RoundPenalty[2] + RoundPenalty[3];
}
