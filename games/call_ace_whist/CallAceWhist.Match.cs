using ismcts;

namespace ismcts_games.CallAceWhist;

/// <summary>A match is four deals, the dealer moving on by one seat each time.</summary>
public sealed partial class CallAceWhist
{
    /// <summary>The next deal with the match points carried over, or none after the fourth; a void deal counts.</summary>
    public override State? NextRound()
    {
        if (Round + 1 >= ROUNDS)
        {
            return null;
        }
        return new CallAceWhist(seed + 1, (Dealer + 1) % PLAYERS, Round + 1, (int[])Points.Clone());
    }
}
