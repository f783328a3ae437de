using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.BlackLady;

/// <summary>The legal moves: passing, leading and following. Card moves come in hand order.</summary>
public sealed partial class BlackLady
{
    private static readonly Move[] noMoves = [];

    protected override Move[] GetMoves()
    {
        // A finished deal offers no move.
        if (IsGameOver())
        {
            return noMoves;
        }
        // Cards change hands before the first trick.
        if (stage == Stage.Pass)
        {
            return PassMoves();
        }
        // Four cards down: the winner takes the trick.
        if (Trick.Count == PLAYERS)
        {
            return moveTakeTrick;
        }
        return Trick.Count == 0 ? LeadMoves() : FollowMoves();
    }

    private Move[] PassMoves()
    {
        // Nobody passes in a hold deal.
        if (IsHoldRound)
        {
            return moveTakeCards;
        }
        // Once the dealer has put three cards aside, the passed cards are taken up.
        if (Passed[turn].Count >= PASS)
        {
            return moveTakeCards;
        }
        // Any card of the hand may be passed.
        HandSet hand = Hands[turn];
        var moves = new Move[hand.Count];
        int n = 0;
        foreach (int slot in hand)
        {
            moves[n++] = Pass.Of(Cards[slot]);
        }
        return moves;
    }

    private Move[] LeadMoves()
    {
        HandSet hand = Hands[turn];
        // The holder of the two of clubs must lead it.
        if (HoldsCard(hand, TwoClubs))
        {
            return movePlayTwoClubs;
        }
        int others = hand.Count - CountSuit(hand, Suit.Hearts);
        // Hearts may not be led before they are broken, unless the hand holds nothing else.
        if (!HeartsBroken && others > 0)
        {
            return Plays(hand, Suit.Hearts, false, others);
        }
        // Otherwise any card may be led.
        return AllPlays(hand);
    }

    private Move[] FollowMoves()
    {
        HandSet hand = Hands[turn];
        Suit lead = LeadSuit;
        int following = CountSuit(hand, lead);
        // Must follow suit if able.
        if (following > 0)
        {
            return Plays(hand, lead, true, following);
        }
        // A seat void in the lead suit may play any card.
        return AllPlays(hand);
    }

    /// <summary>Some seat has taken a heart; the queen alone does not break hearts.</summary>
    private bool HeartsBroken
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

    private Suit LeadSuit => Cards[Trick[0]].suit;

    private int RoundPenaltySum => RoundPenalty[0] + RoundPenalty[1] + RoundPenalty[2] + RoundPenalty[3];

    private bool HoldsCard(HandSet hand, Card card)
    {
        foreach (int slot in hand)
        {
            if (Cards[slot] == card)
            {
                return true;
            }
        }
        return false;
    }

    private int CountSuit(HandSet hand, Suit suit)
    {
        int count = 0;
        foreach (int slot in hand)
        {
            if (Cards[slot].suit == suit)
            {
                count++;
            }
        }
        return count;
    }

    private Move[] AllPlays(HandSet hand)
    {
        int penalty = RoundPenaltySum;
        var moves = new Move[hand.Count];
        int n = 0;
        foreach (int slot in hand)
        {
            moves[n++] = PlayCard.Of(Cards[slot], penalty);
        }
        return moves;
    }

    /// <summary>The <paramref name="count"/> plays of the cards whose suit is (or, with <paramref name="match"/> false, is not) the suit.</summary>
    private Move[] Plays(HandSet hand, Suit suit, bool match, int count)
    {
        int penalty = RoundPenaltySum;
        var moves = new Move[count];
        int n = 0;
        foreach (int slot in hand)
        {
            if ((Cards[slot].suit == suit) == match)
            {
                moves[n++] = PlayCard.Of(Cards[slot], penalty);
            }
        }
        return moves;
    }
}
