using ismcts;

namespace ismcts_games.Skat;

/// <summary>
/// The auction: a caller raises by one to four ladder steps against the listener, who holds or
/// passes; when either passes, the third seat calls against the one who stayed. The last seat
/// standing declares at the highest bid.
/// </summary>
public sealed partial class Skat
{
    /// <summary>The seat that may bid against the listener, or the listener himself when nobody is left.</summary>
    public int NextCaller
    {
        get
        {
            int next = (Declarer + 1) % PLAYERS;
            if (!Passed[next])
            {
                return next;
            }
            int after = (Declarer + 2) % PLAYERS;
            if (!Passed[after])
            {
                return after;
            }
            return Declarer;
        }
    }

    /// <summary>The value of the highest bid; 0 while nobody has bid.</summary>
    public int BidValue => BidIndex < 0 ? 0 : Bid.possibleBidValues[BidIndex];

    private Move[] GetAuctionMoves()
    {
        // The caller raises by one to four steps, never past the top of the ladder.
        if (turn != Declarer)
        {
            return moveCallerBids[BidIndex + 1];
        }
        // The listener holds or passes while someone may still call against him.
        if (NextCaller != Declarer)
        {
            return moveRespondPass;
        }
        // Both others passed without a bid (any bid with nobody left to call ends the auction).
        return moveListenerOpen;
    }

    private void MakeCall(Call call)
    {
        BidIndex = call.bidIndex;
        turn = Declarer;
        // A listener who calls alone wins the auction at once.
        if (NextCaller == Declarer)
        {
            SetDeclarationStage();
        }
    }

    private void MakeRespond() => turn = NextCaller;

    private void MakePass()
    {
        int passer = turn;
        // A listener who passes leaves the caller listening.
        if (passer == Declarer)
        {
            Declarer = NextCaller;
        }
        Passed[passer] = true;
        turn = NextCaller;
        // Nobody left to call against a standing bid: the auction is won.
        if (NextCaller == Declarer && BidIndex >= 0)
        {
            SetDeclarationStage();
            return;
        }
        // All passed: Ramsch when the match plays it; otherwise the deal is over.
        if (IsRamsch)
        {
            StartRamsch();
        }
    }

    private void SetDeclarationStage()
    {
        CurrentStage = Stage.DeclareHand;
        OriginalHand.Clear();
        foreach (int slot in BySuit.Slots(Declarer))
        {
            OriginalHand.Add(slot);
        }
        foreach (int slot in SkatCards)
        {
            OriginalHand.Add(slot);
        }
    }

    /// <summary>Everybody plays for himself, without declarer and without the skat; forehand leads.</summary>
    private void StartRamsch()
    {
        CurrentStage = Stage.Play;
        Declarer = -1;
        game = new Bid { isHand = true };
        turn = (Dealer + 1) % PLAYERS;
    }
}
