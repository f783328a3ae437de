using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.CallAceWhist;

/// <summary>How each move changes the deal. Moves are not validated: callers take them from Moves.</summary>
public sealed partial class CallAceWhist
{
    protected override void MakeMove(Move move)
    {
        switch (move)
        {
            // Tricks first: nearly every step of a playout is one of them.
            case PlayCard play:
                PlayToTrick(play.card);
                break;
            case TakeTrick:
                TakeTrickAndCount();
                break;
            case BidPass:
                PassBid();
                break;
            case BidMake make:
                MakeBid(make.bid);
                break;
            case DeclareAccept:
                AcceptTopCard();
                break;
            case DeclareReject:
                RejectTopCard();
                break;
            case DeclareTrump trump:
                DeclareTrumpSuit(trump.suit);
                break;
            case DeclareAce ace:
                CallAce(ace.suit);
                break;
            case ExchangeAccept give:
                GiveToExchange(give.card);
                break;
            case ExchangePass:
                KeepHand();
                break;
            case ExchangeTake:
                TakeExchange();
                break;
        }
    }

    private void PlayToTrick(Card card)
    {
        int player = turn;
        int slot = SlotInHand(player, card);
        // A card the seat does not hold changes nothing.
        if (slot < 0)
        {
            return;
        }
        BySuit.Remove(player, slot);
        handsView = null;
        Trick.Add(slot);
        // The called ace shows who the partner is.
        if (card.rank == Rank.Ace && card.suit == PartnerAce)
        {
            Partner = player;
        }
        // Play goes round the table until four cards are down; then the winner is to move.
        turn = Trick.Count == PLAYERS ? TrickWinner() : NextTurn;
        RevealPlayedCard(player, slot);
    }

    private void TakeTrickAndCount()
    {
        Tricks[turn]++;
        Trick.Clear();
        int taken = Tricks[0] + Tricks[1] + Tricks[2] + Tricks[3];
        // An open contract shows the declarer's hand after the first trick.
        if (taken == 1 && Bid.bidValue.IsOpen())
        {
            RevealHand(Declarer);
        }
        // A solo declarer who takes one trick too many has lost at once.
        bool overTaken = Declarer >= 0 && Tricks[Declarer] > Bid.bidValue.GetMaxAcceptable();
        if (taken == HAND || overTaken)
        {
            EndDeal();
        }
    }

    /// <summary>
    /// A joker lead wins; otherwise the highest trump, or failing one the highest card of the
    /// lead suit. The ace ranks lowest in a solo contract, and a joker that is not led never wins.
    /// </summary>
    private int TrickWinner()
    {
        Suit lead = cards[Trick[0]].suit;
        // The lead came from the seat after the one that played the fourth card.
        int leader = (turn + 1) % PLAYERS;
        if (lead == Suit.Joker)
        {
            return leader;
        }
        Suit winning = lead;
        foreach (int slot in Trick)
        {
            if (SuitBit(Trump) != 0 && cards[slot].suit == Trump)
            {
                winning = Trump;
                break;
            }
        }
        bool aceHigh = !IsSoloContract;
        int best = -1;
        int bestValue = -1;
        for (int i = 0; i < Trick.Count; i++)
        {
            Card card = cards[Trick[i]];
            int value = card.rank.GetValue(aceHigh);
            if (card.suit == winning && value > bestValue)
            {
                best = i;
                bestValue = value;
            }
        }
        return (best + leader) % PLAYERS;
    }

    /// <summary>Every hand is put away and the deal's scores join the match points.</summary>
    private void EndDeal()
    {
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            BySuit.Clear(seat);
        }
        handsView = null;
        // A deal's score depends on tricks and sides alone, never on the points booked so far.
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            Points[seat] += GetScore(seat);
        }
    }
}
