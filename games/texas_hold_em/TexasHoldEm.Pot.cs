using ismcts;

namespace ismcts_games.TexasHoldEm;

/// <summary>Paying the pot level by level: each level goes to the best hand among the seats that paid into it.</summary>
public sealed partial class TexasHoldEm
{
    /// <summary>
    /// The next level is the smallest stake of a seat still in; it goes to the best hand among
    /// the seats still in with a stake, shared on a tie. Once no such seat is left, a folded
    /// seat's unmatched stake goes back to it.
    /// </summary>
    private void SettleNextLevel()
    {
        if (!scored)
        {
            ScoreAllHands();
        }
        int level = int.MaxValue;
        uint best = 0;
        bool any = false;
        for (int s = 0; s < PLAYERS; s++)
        {
            if (status[s] == PlayerStatus.Folded || stakes[s] < 1)
            {
                continue;
            }
            any = true;
            level = Math.Min(level, stakes[s]);
            best = Math.Max(best, handScores[s]);
        }
        // The level goes to the best hand among the seats still in that paid into it; a tie shares it.
        if (any)
        {
            int winners = 0;
            for (int s = 0; s < PLAYERS; s++)
            {
                if (status[s] != PlayerStatus.Folded && stakes[s] >= 1 && handScores[s] == best)
                {
                    winners |= 1 << s;
                    act = s;
                }
            }
            precalculatedMoves = TakePot.Offer(level, winners);
            return;
        }
        // Only folded seats still have stakes: the first of them takes its own back.
        for (int s = 0; s < PLAYERS; s++)
        {
            if (stakes[s] >= 1)
            {
                act = s;
                precalculatedMoves = TakePot.Offer(stakes[s], 1 << s);
                return;
            }
        }
        // Nothing is left to pay: the hand is settled rather than asked to settle again.
        gameOver = true;
        precalculatedMoves = null;
    }

    /// <summary>Each seat's best hand, worked out once at the first level; a seat dealt no cards scores 0.</summary>
    private void ScoreAllHands()
    {
        for (int s = 0; s < PLAYERS; s++)
        {
            handScores[s] = status[s] == PlayerStatus.Folded && initialChips[s] <= 0 ? 0 : GetHandScore(s);
        }
        scored = true;
    }

    /// <summary>
    /// Takes up to the level from every stake, folded or not, and shares it equally; the odd chips
    /// go to the first winner, the lowest seat. A folded seat to act takes back its own stake.
    /// </summary>
    private void PayLevel(int stake, int[] winners)
    {
        if (status[act] == PlayerStatus.Folded)
        {
            chips[act] += stakes[act];
            stakes[act] = 0;
        }
        else
        {
            int sum = 0;
            for (int s = 0; s < PLAYERS; s++)
            {
                int taken = Math.Min(stakes[s], stake);
                stakes[s] -= taken;
                sum += taken;
            }
            int share = sum / winners.Length;
            foreach (int w in winners)
            {
                chips[w] += share;
            }
            chips[winners[0]] += sum - share * winners.Length;
        }
        // The hand is settled once every stake is paid; otherwise the next level is compared.
        if (stakes[0] < 1 && stakes[1] < 1 && stakes[2] < 1 && stakes[3] < 1)
        {
            gameOver = true;
            precalculatedMoves = null;
            return;
        }
        act = Dealer;
        precalculatedMoves = declareWinnerMoves;
    }
}
