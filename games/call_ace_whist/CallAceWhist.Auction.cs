using ismcts_games.Shared.French;

namespace ismcts_games.CallAceWhist;

/// <summary>The auction: seats bid up the ladder or pass for good, until three have passed.</summary>
public sealed partial class CallAceWhist
{
    private void PassBid()
    {
        Passed[turn] = true;
        EndAuctionTurn();
    }

    private void MakeBid(Bid bid)
    {
        Bid = bid;
        Declarer = turn;
        EndAuctionTurn();
    }

    private void EndAuctionTurn()
    {
        int passes = 0;
        foreach (bool passed in Passed)
        {
            passes += passed ? 1 : 0;
        }
        // Four passes: the deal is void and nothing more happens.
        if (passes == PLAYERS)
        {
            return;
        }
        // Three passes after a bid: the last bidder declares.
        if (passes == PLAYERS - 1 && Bid != NoBid)
        {
            StartDeclaration();
        }
        // The turn goes to the next seat still in; after a won auction that is the declarer.
        do
        {
            turn = NextTurn;
        }
        while (Passed[turn]);
    }

    private void StartDeclaration()
    {
        CurrentStage = Stage.Declaration;
        turn = Declarer;
        // A Tournee shows the top card of the pile at once.
        if (Bid.attachment == BidAttachment.Tournee)
        {
            TurnUpTopCard();
        }
        // Good Ones play clubs as trump.
        if (Bid.attachment == BidAttachment.GoodOnes)
        {
            Trump = Suit.Clubs;
        }
    }
}
