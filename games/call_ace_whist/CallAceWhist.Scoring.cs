using ismcts;

namespace ismcts_games.CallAceWhist;

/// <summary>The end of the deal, who made the contract and the zero-sum settlement in bid points.</summary>
public sealed partial class CallAceWhist
{
    /// <summary>Over when all four passed, or once every card is played (or put away by a lost solo).</summary>
    protected override bool IsGameOver()
    {
        if (AllPassed)
        {
            return true;
        }
        if (Trick.Count > 0)
        {
            return false;
        }
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            if (BySuit.Count(seat) > 0)
            {
                return false;
            }
        }
        return true;
    }

    private bool AllPassed => Passed[0] && Passed[1] && Passed[2] && Passed[3];

    /// <summary>The partner counts once known and not the declarer himself.</summary>
    private bool HasOtherPartner => Partner >= 0 && Partner != Declarer;

    private bool IsDeclaringSide(int seat) => seat == Declarer || (HasOtherPartner && seat == Partner);

    /// <summary>The declaring side took at least the tricks bid, and no more than a solo allows.</summary>
    public bool DidDeclarerWin
    {
        get
        {
            if (Declarer < 0)
            {
                return false;
            }
            int tricks = DeclaringTricks;
            return tricks >= Bid.bidValue.GetMinAcceptable() && tricks <= Bid.bidValue.GetMaxAcceptable();
        }
    }

    private int DeclaringTricks => Tricks[Declarer] + (HasOtherPartner ? Tricks[Partner] : 0);

    /// <summary>The tricks of the seat's side.</summary>
    public int GetTricks(int perspectivePlayer)
    {
        if (Declarer >= 0 && IsDeclaringSide(perspectivePlayer))
        {
            return DeclaringTricks;
        }
        int tricks = 0;
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            if (seat != Declarer && seat != Partner)
            {
                tricks += Tricks[seat];
            }
        }
        return tricks;
    }

    /// <summary>
    /// Each loser pays the bid's points, three times over when the losing side is one seat, and
    /// the winners share what the losers pay.
    /// </summary>
    public int GetScore(int perspectivePlayer)
    {
        // A void deal settles nothing.
        if (Declarer < 0)
        {
            return 0;
        }
        int declaring = HasOtherPartner ? 2 : 1;
        bool declarerWon = DidDeclarerWin;
        int winners = declarerWon ? declaring : PLAYERS - declaring;
        int losers = PLAYERS - winners;
        int value = Bid.Value;
        int loss = losers == 1 ? -3 * value : -value;
        int gain = -(losers * loss) / winners;
        return IsDeclaringSide(perspectivePlayer) == declarerWon ? gain : loss;
    }
}
