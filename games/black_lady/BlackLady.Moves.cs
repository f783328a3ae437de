using System.Numerics;
using ismcts;
using ismcts_games.Shared.French;
using ismcts_games.Shared.Hands;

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
        var moves = new Move[BySuit.Count(turn)];
        int n = 0;
        foreach (int slot in BySuit.Slots(turn))
        {
            moves[n++] = Pass.Of(cards[slot]);
        }
        return moves;
    }

    private Move[] LeadMoves()
    {
        // The holder of the two of clubs must lead it.
        if (SlotInHand(turn, TwoClubs) >= 0)
        {
            return movePlayTwoClubs;
        }
        uint others = BySuit.Held(turn) & ~BySuit.PlacesOf(turn, (int)Suit.Hearts);
        // Hearts may not be led before they are broken, unless the hand holds nothing else.
        if (!HeartsBroken && others != 0)
        {
            return Plays(others);
        }
        // Otherwise any card may be led.
        return Plays(BySuit.Held(turn));
    }

    private Move[] FollowMoves()
    {
        uint following = BySuit.PlacesOf(turn, (int)LeadSuit);
        // Must follow suit if able.
        if (following != 0)
        {
            return Plays(following);
        }
        // A seat void in the lead suit may play any card.
        return Plays(BySuit.Held(turn));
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

    /// <summary>The plays of the cards at the given places of the mover's hand, in hand order.</summary>
    private Move[] Plays(uint places)
    {
        Card[] layout = cards;
        int penalty = RoundPenaltySum;
        ReadOnlySpan<PlayCard> row = PlayCard.Row(penalty);
        // A single choice needs no list of its own.
        if ((places & (places - 1)) == 0 && places != 0)
        {
            return PlayCard.Of(row, layout[BySuit.SlotAt(turn, BitOperations.TrailingZeroCount(places))], penalty).Alone;
        }
        var moves = new Move[BitOperations.PopCount(places)];
        int n = 0;
        foreach (int slot in BySuit.Slots(turn, places))
        {
            moves[n++] = PlayCard.Of(row, layout[slot], penalty);
        }
        return moves;
    }
}
