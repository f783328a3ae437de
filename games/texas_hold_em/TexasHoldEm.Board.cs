using ismcts;

namespace ismcts_games.TexasHoldEm;

/// <summary>Between the betting rounds: gathering the bets, dealing the board and showing the hands.</summary>
public sealed partial class TexasHoldEm
{
    /// <summary>Board cards dealt so far: none before the flop, three on it, then one more each round.</summary>
    private int BoardDealt => CurrentStage switch
    {
        Stage.Preflop => 0,
        Stage.Flop => 3,
        Stage.Turn => 4,
        _ => 5,
    };

    /// <summary>
    /// The slot of a seat's hand row: its hole cards if it was dealt in (it had chips), then the
    /// board dealt so far; -1 where no card is.
    /// </summary>
    public int HandSlot(int seat, int i)
    {
        if (i < 2)
        {
            return initialChips[seat] > 0 ? 2 * seat + i : -1;
        }
        return i - 2 < BoardDealt ? FIRST_BOARD_SLOT + i - 2 : -1;
    }

    /// <summary>The round's bets join the stakes; then the pot is won, the board dealt, or the hands shown.</summary>
    private void GatherBets()
    {
        bet = 0;
        int notFolded = 0;
        int last = -1;
        int withChips = 0;
        for (int s = 0; s < PLAYERS; s++)
        {
            stakes[s] += bets[s];
            bets[s] = 0;
            if (status[s] == PlayerStatus.Folded)
            {
                continue;
            }
            notFolded++;
            last = s;
            if (chips[s] >= 1)
            {
                withChips++;
            }
            // Everyone still in with chips acts again in the next round.
            if (status[s] != PlayerStatus.AllIn)
            {
                status[s] = PlayerStatus.Pending;
            }
        }
        // The last seat standing takes its pot at once, and no more board cards are dealt.
        if (notFolded == 1)
        {
            act = last;
            precalculatedMoves = TakePot.Offer(stakes[last], 1 << last);
            return;
        }
        act = Dealer;
        // With fewer than two seats able to bet, or after the river, the hands are shown.
        precalculatedMoves = withChips < 2 || CurrentStage == Stage.River ? showdownMoves : dealTableMoves;
    }

    /// <summary>
    /// Flop, turn or river. Between betting rounds the first seat after the dealer that can bet
    /// acts next; after a showdown the board is dealt out step by step, and the step at the river
    /// deals nothing but calls for the winner.
    /// </summary>
    private void DealBoard(bool showdown)
    {
        if (gameOver)
        {
            return;
        }
        if (!showdown)
        {
            precalculatedMoves = null;
            act = Dealer;
            act = NextToAct;
        }
        switch (CurrentStage)
        {
            case Stage.Preflop:
                RevealBoardCard(0);
                RevealBoardCard(1);
                RevealBoardCard(2);
                CurrentStage = Stage.Flop;
                break;
            case Stage.Flop:
                RevealBoardCard(3);
                CurrentStage = Stage.Turn;
                break;
            case Stage.Turn:
                RevealBoardCard(4);
                CurrentStage = Stage.River;
                break;
            case Stage.River:
                act = Dealer;
                precalculatedMoves = declareWinnerMoves;
                break;
        }
    }

    /// <summary>Every seat still in shows its hole cards; before the river the rest of the board follows without betting.</summary>
    private void ShowHands()
    {
        for (int s = 0; s < PLAYERS; s++)
        {
            if (status[s] != PlayerStatus.Folded)
            {
                RevealHoleCards(s);
            }
        }
        act = Dealer;
        precalculatedMoves = CurrentStage == Stage.River ? declareWinnerMoves : dealTableShowdownMoves;
    }
}
