namespace ismcts_games.FrenchTarot;

/// <summary>
/// The bidding: from the seat after the dealer, each seat in turn passes or outbids; a seat that
/// bid speaks again when its turn comes round, a seat that passed never does.
/// </summary>
public sealed partial class FrenchTarot
{
    /// <summary>The next seat after the current one that has not passed; the current seat when all three others have.</summary>
    private int NextBidder
    {
        get
        {
            for (int k = 1; k < PLAYERS; k++)
            {
                int seat = (turn + k) % PLAYERS;
                if (!Passed[seat])
                {
                    return seat;
                }
            }
            return turn;
        }
    }

    private int PassedCount
    {
        get
        {
            int count = 0;
            foreach (bool passed in Passed)
            {
                if (passed)
                {
                    count++;
                }
            }
            return count;
        }
    }

    private bool AllPassed => PassedCount == PLAYERS;

    private void PassBid()
    {
        Passed[turn] = true;
        EndOfSpeech();
    }

    private void Outbid(Bid bid)
    {
        Declarer = turn;
        Bid = bid;
        lastBid[turn] = bid;
        EndOfSpeech();
    }

    private void EndOfSpeech()
    {
        turn = NextBidder;
        // The bidding goes on until three seats have passed after a bid; four passes end the deal.
        if (Declarer < 0 || PassedCount != PLAYERS - 1)
        {
            return;
        }
        turn = Declarer;
        // Only Prise and Garde show the chien and hand it to the declarer.
        CurrentStage = Bid.DoesDeclarerTakeChienne() ? Stage.RevealChien : Stage.Declaration;
    }
}
