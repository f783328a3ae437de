using System.Numerics;
using ismcts;
using ismcts_games.Shared.AceTen;

namespace ismcts_games.Skat;

/// <summary>Ten tricks: follow the first card if able; the highest trick value takes the trick.</summary>
public sealed partial class Skat
{
    private void AddPlayMoves(MoveList list)
    {
        if (Trick.Count == PLAYERS)
        {
            list.AddRange(moveTakeTrick);
            return;
        }
        PlayCard[] plays = movePlayCard[DeclarationKind(game)];
        uint held = BySuit.Held(turn);
        uint following = held;
        if (Trick.Count > 0)
        {
            // Must follow the first card if able.
            Card lead = cards[Trick[0]];
            following = 0;
            for (uint left = held; left != 0; left &= left - 1)
            {
                int place = BitOperations.TrailingZeroCount(left);
                if (FollowsSuit(cards[BySuit.SlotAt(turn, place)], lead))
                {
                    following |= 1u << place;
                }
            }
            // Otherwise any card.
            if (following == 0)
            {
                following = held;
            }
        }
        foreach (int slot in BySuit.Slots(turn, following))
        {
            list.Add(plays[CardIndex(cards[slot])]);
        }
    }

    private void MakePlayCard(PlayCard play)
    {
        int seat = turn;
        int slot = FindSlot(seat, play.card);
        if (slot < 0)
        {
            return;
        }
        BySuit.Remove(seat, slot);
        handsView = null;
        Trick.Add(slot);
        RevealToOthers(slot, seat);

        // Not following shows a void in the led cards for the rest of the deal.
        if (Trick.Count > 1 && !FollowsSuit(cards[slot], cards[Trick[0]]))
        {
            RecordVoid(seat, cards[Trick[0]]);
        }

        turn = Trick.Count == PLAYERS ? TrickWinner(seat) : (seat + 1) % PLAYERS;
    }

    /// <summary>The highest trick value wins, the earliest card on a tie; <paramref name="lastSeat"/> played the third card.</summary>
    private int TrickWinner(int lastSeat)
    {
        Suit leadSuit = cards[Trick[0]].suit;
        int best = 0;
        int bestValue = GetTrumpValue(cards[Trick[0]], leadSuit);
        for (int i = 1; i < Trick.Count; i++)
        {
            int value = GetTrumpValue(cards[Trick[i]], leadSuit);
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
            CardPoints[winner] += cards[slot].rank.GetPointValue();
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
