using ismcts;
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

    private void AddPlayMoves(MoveList list)
    {
        // Four cards down: the winner takes the trick.
        if (Trick.Count == PLAYERS)
        {
            list.AddRange(movesTakeTrick);
            return;
        }
        Suit lead = GetLeadSuit();
        int max = GetMaxTrump();
        Span<int> plays = stackalloc int[HAND + CHIEN];
        int n = 0;
        int trumps = 0;
        int higherTrumps = 0;
        int fool = -1;
        foreach (int slot in BySuit.Slots(turn))
        {
            Card card = cards[slot];
            if (card.suit == Suit.Trump)
            {
                trumps++;
                if ((int)card.rank > max)
                {
                    higherTrumps++;
                }
            }
            else if (card.suit == Suit.Fool)
            {
                fool = slot;
            }
            if (MayPlayAtOnce(card, lead, max))
            {
                plays[n++] = slot;
            }
        }
        bool foolListed = lead == Suit.None;
        if (n == 0)
        {
            if (higherTrumps > 0)
            {
                // Cannot follow: must overtrump if able.
                n = CollectTrumps(plays, max);
            }
            else if (trumps > 0)
            {
                // Must trump, even under, when no trump beats the trick.
                n = CollectTrumps(plays, 0);
            }
            else
            {
                // Neither the suit nor a trump: anything may be discarded, the Fool included.
                n = CollectAll(plays);
                foolListed = true;
            }
        }
        // The Fool may always be played.
        if (fool >= 0 && !foolListed)
        {
            plays[n++] = fool;
        }
        for (int i = 0; i < n; i++)
        {
            list.Add(PlayCard.Of(cards[plays[i]]));
        }
        // A handful is shown before the seat's first card, which the seat then plays.
        int handfuls = HandfulsOffered(trumps + (fool >= 0 ? 1 : 0));
        for (int i = 0; i < handfuls; i++)
        {
            list.Add(movesHandful[i]);
        }
    }

    /// <summary>Any card on a free lead; otherwise the lead suit, and on a trump lead only a higher trump.</summary>
    private static bool MayPlayAtOnce(Card card, Suit lead, int max)
    {
        if (lead == Suit.None)
        {
            return true;
        }
        if (card.suit != lead)
        {
            return false;
        }
        return lead != Suit.Trump || (int)card.rank > max;
    }

    /// <summary>The hand's trumps ranked above <paramref name="above"/>, in hand order.</summary>
    private int CollectTrumps(Span<int> plays, int above)
    {
        int n = 0;
        foreach (int slot in BySuit.Slots(turn))
        {
            Card card = cards[slot];
            if (card.suit == Suit.Trump && (int)card.rank > above)
            {
                plays[n++] = slot;
            }
        }
        return n;
    }

    private int CollectAll(Span<int> plays)
    {
        int n = 0;
        foreach (int slot in BySuit.Slots(turn))
        {
            plays[n++] = slot;
        }
        return n;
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
