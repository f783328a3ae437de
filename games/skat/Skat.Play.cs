using ismcts;
using ismcts_games.Shared.AceTen;

namespace ismcts_games.Skat;

/// <summary>Ten tricks: follow the first card if able; the highest trick value takes the trick.</summary>
public sealed partial class Skat
{
    private Move[] GetPlayMoves()
    {
        if (Trick.Count == PLAYERS)
        {
            return moveTakeTrick;
        }
        HandSet hand = Hands[turn];
        PlayCard[] plays = movePlayCard[DeclarationKind(game)];
        bool any = Trick.Count == 0;
        int count = hand.Count;
        if (!any)
        {
            // Must follow the first card if able.
            Card lead = Cards[Trick[0]];
            count = 0;
            foreach (int slot in hand)
            {
                if (FollowsSuit(Cards[slot], lead))
                {
                    count++;
                }
            }
            // Otherwise any card.
            if (count == 0)
            {
                any = true;
                count = hand.Count;
            }
        }
        var moves = new Move[count];
        int n = 0;
        foreach (int slot in hand)
        {
            if (any || FollowsSuit(Cards[slot], Cards[Trick[0]]))
            {
                moves[n++] = plays[CardIndex(Cards[slot])];
            }
        }
        return moves;
    }

    private void MakePlayCard(PlayCard play)
    {
        int seat = turn;
        int slot = FindSlot(Hands[seat], play.card);
        if (slot < 0)
        {
            return;
        }
        Hands[seat].Remove(slot);
        Trick.Add(slot);
        RevealToOthers(slot, seat);

        // Not following shows a void in the led cards for the rest of the deal.
        if (Trick.Count > 1 && !FollowsSuit(Cards[slot], Cards[Trick[0]]))
        {
            RecordVoid(seat, Cards[Trick[0]]);
        }

        turn = Trick.Count == PLAYERS ? TrickWinner(seat) : (seat + 1) % PLAYERS;
    }

    /// <summary>The highest trick value wins, the earliest card on a tie; <paramref name="lastSeat"/> played the third card.</summary>
    private int TrickWinner(int lastSeat)
    {
        Suit leadSuit = Cards[Trick[0]].suit;
        int best = 0;
        int bestValue = GetTrumpValue(Cards[Trick[0]], leadSuit);
        for (int i = 1; i < Trick.Count; i++)
        {
            int value = GetTrumpValue(Cards[Trick[i]], leadSuit);
            if (value > bestValue)
            {
                best = i;
                bestValue = value;
            }
        }
        return (best + lastSeat + 1) % PLAYERS;
    }

    private void MakeTakeTrick()
    {
        int winner = turn;
        foreach (int slot in Trick)
        {
            CardPoints[winner] += Cards[slot].rank.GetPointValue();
        }
        Tricks[winner]++;
        Trick.Clear();

        // The winner leads next; the deal ends after ten tricks, a null game at the declarer's first.
        int taken = Tricks[0] + Tricks[1] + Tricks[2];
        if (taken == HAND || (!IsRamsch && game.isNull && Tricks[Declarer] > 0))
        {
            EndGameScoring();
        }
    }
}
