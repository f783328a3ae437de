using System.Numerics;
using ismcts;
using ismcts_games.Shared.Hands;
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
        SeatHands hand = BySuit;
        uint held = hand.Held(turn);
        // Must follow the first card if able; otherwise any card.
        uint following = Trick.Count > 0 ? Following(hand, cards[Trick[0]]) : held;
        if (following == 0)
        {
            following = held;
        }
        foreach (int slot in hand.Slots(turn, following))
        {
            list.Add(plays[CardIndex(cards[slot])]);
        }
    }

    /// <summary>The places of the mover's hand whose cards follow the led card: <see cref="Follows"/> by suit masks.</summary>
    private uint Following(SeatHands hand, Card lead)
    {
        // Null game: jacks belong to their suits.
        if (game.isNull)
        {
            return hand.PlacesOf(turn, (int)lead.suit);
        }
        uint ofLeadSuit = hand.PlacesOf(turn, (int)lead.suit);
        // Grand and Ramsch: a led jack asks for a jack.
        if (game.IsGrand)
        {
            return lead.rank == Rank.Jack ? Jacks(hand, hand.Held(turn)) : ofLeadSuit & ~Jacks(hand, ofLeadSuit);
        }
        // Suit game: a led jack or trump asks for a trump, jacks included.
        if (lead.rank == Rank.Jack || lead.suit == game.trump)
        {
            return Jacks(hand, hand.Held(turn)) | hand.PlacesOf(turn, (int)game.trump);
        }
        return ofLeadSuit & ~Jacks(hand, ofLeadSuit);
    }

    /// <summary>The places among <paramref name="places"/> of the mover's hand that hold a jack.</summary>
    private uint Jacks(SeatHands hand, uint places)
    {
        uint jacks = 0;
        for (uint left = places; left != 0; left &= left - 1)
        {
            int place = BitOperations.TrailingZeroCount(left);
            if (cards[hand.SlotAt(turn, place)].rank == Rank.Jack)
            {
                jacks |= 1u << place;
            }
        }
        return jacks;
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
        RecordVoid(seat, slot);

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
