using ismcts;

namespace ismcts_games.TexasHoldEm;

/// <summary>How each move changes the hand: the blinds, the betting decisions and the end of a betting round.</summary>
public sealed partial class TexasHoldEm
{
    /// <summary>Moves are not validated: callers take them from Moves.</summary>
    protected override void MakeMove(Move move)
    {
        switch (move)
        {
            case SmallBlind:
                PostSmallBlind();
                return;
            case BigBlind:
                PostBigBlind();
                return;
            case GatherPot:
                GatherBets();
                return;
            case DealTable deal:
                DealBoard(deal.showdown);
                return;
            case Showdown:
                ShowHands();
                return;
            case DeclareWinner:
                SettleNextLevel();
                return;
            case TakePot pot:
                PayLevel(pot.stake, pot.winners);
                return;
            // "Bet _" names the move class; a bare "Bet" would mean the method below.
            case Bet _:
                Bet(BET_SIZE);
                break;
            case Raise:
                Bet(bet - bets[act] + BET_SIZE);
                break;
            case Call:
                Bet(bet - bets[act]);
                break;
            case Check:
                status[act] = PlayerStatus.In;
                break;
            case Fold:
                status[act] = PlayerStatus.Folded;
                break;
        }
        // After a decision the round either closes, and the bets are gathered, or passes on.
        if (BettingRoundOver())
        {
            act = Dealer;
            precalculatedMoves = gatherPotMoves;
            return;
        }
        act = NextToAct;
    }

    /// <summary>The blind is 5; posting it is no decision, so the seat still has to act.</summary>
    private void PostSmallBlind()
    {
        Bet(SMALL_BLIND);
        if (status[act] == PlayerStatus.In)
        {
            status[act] = PlayerStatus.Pending;
        }
        act = NextToAct;
        precalculatedMoves = bigBlindMoves;
    }

    /// <summary>
    /// The blind is 10, and the seat keeps its option to raise. The bet to call stays at 10 even
    /// when the seat cannot pay it all. No end-of-round test follows: with nobody else left to
    /// act the big blind itself is offered the betting moves.
    /// </summary>
    private void PostBigBlind()
    {
        Bet(BIG_BLIND);
        if (status[act] == PlayerStatus.In)
        {
            status[act] = PlayerStatus.Pending;
        }
        act = NextToAct;
        precalculatedMoves = null;
    }

    /// <summary>Seat to act puts chips in, never more than it has.</summary>
    private void Bet(int amount)
    {
        amount = Math.Min(amount, chips[act]);
        chips[act] -= amount;
        bets[act] += amount;
        // A higher bet makes everyone who had matched the old one act again.
        if (bets[act] > bet)
        {
            bet = bets[act];
            for (int s = 0; s < PLAYERS; s++)
            {
                if (s != act && status[s] == PlayerStatus.In)
                {
                    status[s] = PlayerStatus.Pending;
                }
            }
        }
        // A seat that has put in its last chip is all-in; one that has matched the bet is in.
        if (chips[act] < 1)
        {
            status[act] = PlayerStatus.AllIn;
        }
        else if (bets[act] >= bet)
        {
            status[act] = PlayerStatus.In;
        }
    }

    /// <summary>
    /// The round is over when nobody with chips still has to act; also when the one seat left to
    /// act is the only one that has not folded, which then has nobody to bet against.
    /// </summary>
    private bool BettingRoundOver()
    {
        int pending = 0;
        int folded = 0;
        int last = -1;
        for (int s = 0; s < PLAYERS; s++)
        {
            if (status[s] == PlayerStatus.Pending && chips[s] >= 1)
            {
                pending++;
                last = s;
            }
            else if (status[s] == PlayerStatus.Folded)
            {
                folded++;
            }
        }
        // Everyone else has folded: the last seat wins without acting.
        if (pending == 1 && folded == PLAYERS - 1)
        {
            status[last] = PlayerStatus.In;
            return true;
        }
        return pending == 0;
    }
}
