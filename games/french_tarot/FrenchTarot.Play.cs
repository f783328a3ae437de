using System.Numerics;
using ismcts;
using ismcts_games.Shared.Hands;
using ismcts_games.Shared.Tarot;

namespace ismcts_games.FrenchTarot;

/// <summary>The tricks: what may be played, who wins, and what the declarer collects.</summary>
public sealed partial class FrenchTarot
{
    /// <summary>The half point the opponents owe a declarer who took their Fool's trick: a low pip, no oudler.</summary>
    private static readonly Card exchangeCard = new(Rank.Two, Suit.Hearts);

    /// <summary>The suit to follow: the first card's, or after a Fool lead the second card's; None while there is none.</summary>
    private Suit GetLeadSuit()
    {
        if (Trick.Count == 0)
        {
            return Suit.None;
        }
        Suit first = cards[Trick[0]].suit;
        if (first != Suit.Fool)
        {
            return first;
        }
        return Trick.Count > 1 ? cards[Trick[1]].suit : Suit.None;
    }

    /// <summary>The highest trump rank in the trick; 0 when it holds none.</summary>
    private int GetMaxTrump()
    {
        int max = 0;
        foreach (int slot in Trick)
        {
            Card card = cards[slot];
            if (card.suit == Suit.Trump && (int)card.rank > max)
            {
                max = (int)card.rank;
            }
        }
        return max;
    }

    /// <summary>
    /// The cards the seat may play, as places of its hand (see <see cref="SeatHands"/>), so the
    /// moves come in hand order; the Fool, playable at any time, comes last unless every card may go.
    /// </summary>
    private void AddPlayMoves(MoveList list)
    {
        // Four cards down: the winner takes the trick.
        if (Trick.Count == PLAYERS)
        {
            list.AddRange(movesTakeTrick);
            return;
        }
        SeatHands hand = BySuit;
        uint trumps = hand.PlacesOf(turn, (int)Suit.Trump);
        uint fool = hand.PlacesOf(turn, (int)Suit.Fool);
        uint plays = Playable(hand, trumps);
        foreach (int slot in hand.Slots(turn, plays))
        {
            list.Add(PlayCard.Of(cards[slot]));
        }
        // The Fool may always be played.
        if ((plays & fool) != fool)
        {
            foreach (int slot in hand.Slots(turn, fool))
            {
                list.Add(PlayCard.Of(cards[slot]));
            }
        }
        // A handful is shown before the seat's first card, which the seat then plays.
        int handfuls = HandfulsOffered(BitOperations.PopCount(trumps | fool));
        for (int i = 0; i < handfuls; i++)
        {
            list.Add(movesHandful[i]);
        }
    }

    /// <summary>The places of the cards the seat may play besides the Fool; all of them when any card may go.</summary>
    private uint Playable(SeatHands hand, uint trumps)
    {
        uint held = hand.Held(turn);
        Suit lead = GetLeadSuit();
        // Any card on a free lead.
        if (lead == Suit.None)
        {
            return held;
        }
        int max = GetMaxTrump();
        uint higherTrumps = TrumpsAbove(trumps, max);
        // Must follow the lead suit, and on a trump lead play a higher trump.
        uint following = lead == Suit.Trump ? higherTrumps : hand.PlacesOf(turn, (int)lead);
        if (following != 0)
        {
            return following;
        }
        // Cannot follow: must overtrump if able.
        if (higherTrumps != 0)
        {
            return higherTrumps;
        }
        // Must trump, even under, when no trump beats the trick.
        if (trumps != 0)
        {
            return trumps;
        }
        // Neither the suit nor a trump: anything may be discarded, the Fool included.
        return held;
    }

    /// <summary>The places among <paramref name="trumps"/> holding a trump ranked above <paramref name="max"/>.</summary>
    private uint TrumpsAbove(uint trumps, int max)
    {
        uint above = 0;
        for (uint left = trumps; left != 0; left &= left - 1)
        {
            int place = BitOperations.TrailingZeroCount(left);
            if ((int)cards[BySuit.SlotAt(turn, place)].rank > max)
            {
                above |= 1u << place;
            }
        }
        return above;
    }

    private void PlayToTrick(Card card)
    {
        Suit lead = GetLeadSuit();
        int max = GetMaxTrump();
        int slot = SlotInHand(turn, card);
        // A card the seat does not hold changes nothing.
        if (slot < 0)
        {
            return;
        }
        Trick.Add(slot);
        BySuit.Remove(turn, slot);
        handsView = null;
        if (card.suit == Suit.Fool)
        {
            FoolPlayer = turn;
        }
        RevealPlayedCard(turn, slot, lead, max);
        // Play goes round the table until four cards are down; then the winner is to move.
        turn = Trick.Count == PLAYERS ? GetTrickWinner() : (turn + 1) % PLAYERS;
    }

    private bool HandsEmpty
    {
        get
        {
            for (int seat = 0; seat < PLAYERS; seat++)
            {
                if (BySuit.Count(seat) > 0)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>Called with the fourth card down; the leader sits after the seat that played it.</summary>
    private int GetTrickWinner()
    {
        int leader = (turn + 1) % PLAYERS;
        // The Fool led to the last trick wins it only to complete a slam.
        if (HandsEmpty && cards[Trick[0]].suit == Suit.Fool)
        {
            bool declarerSlam = leader == Declarer && Tricks[Declarer] == HAND - 1;
            bool opponentsSlam = leader != Declarer && Tricks[Declarer] == 0;
            if (declarerSlam || opponentsSlam)
            {
                return leader;
            }
        }
        // The highest trump wins, else the highest card of the lead suit; the Fool never does.
        Suit winning = Suit.None;
        foreach (int slot in Trick)
        {
            if (cards[slot].suit == Suit.Trump)
            {
                winning = Suit.Trump;
                break;
            }
        }
        if (winning == Suit.None)
        {
            winning = GetLeadSuit();
        }
        int best = -1;
        int bestRank = 0;
        for (int i = 0; i < Trick.Count; i++)
        {
            Card card = cards[Trick[i]];
            if (card.suit == winning && (int)card.rank > bestRank)
            {
                best = i;
                bestRank = (int)card.rank;
            }
        }
        return (leader + Math.Max(best, 0)) % PLAYERS;
    }

    private void GatherTrick()
    {
        Tricks[turn]++;
        bool toDeclarer = turn == Declarer;
        if (toDeclarer)
        {
            foreach (int slot in Trick)
            {
                if (cards[slot].suit != Suit.Fool)
                {
                    AddDeclarerCard(cards[slot]);
                }
            }
        }
        if (FoolPlayer >= 0)
        {
            ExchangeFool(toDeclarer);
        }
        if (HandsEmpty)
        {
            EndOfDeal(toDeclarer);
        }
        Trick.Clear();
    }

    /// <summary>
    /// The Fool stays with the side that played it, which gives the winners a half point in
    /// exchange; only the last trick of a slam sends it to the winner.
    /// </summary>
    private void ExchangeFool(bool toDeclarer)
    {
        if (FoolPlayer == Declarer || Tricks[Declarer] == HAND)
        {
            AddDeclarerCard(CardIndex.Fool);
            if (!toDeclarer)
            {
                DeclarerPoints -= PIP_POINTS;
            }
        }
        else if (toDeclarer)
        {
            AddDeclarerCard(exchangeCard);
        }
        FoolPlayer = -1;
    }

    private void AddDeclarerCard(Card card)
    {
        DeclarerPoints += GetCardPoints(card);
        if (IsCardOudlers(card))
        {
            DeclarerOudlers++;
        }
    }
}
