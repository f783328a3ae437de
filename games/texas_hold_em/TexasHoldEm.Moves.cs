using ismcts;

namespace ismcts_games.TexasHoldEm;

/// <summary>The legal moves: a prepared table step, or the betting choices of the seat to act.</summary>
public sealed partial class TexasHoldEm
{
    private static readonly Move[] openMoves = [moveFold, moveCheck, moveBet];
    private static readonly Move[] optionMoves = [moveFold, moveCheck, moveRaise];
    private static readonly Move[] callMoves = [moveFold, moveCall];
    private static readonly Move[] callOrRaiseMoves = [moveFold, moveCall, moveRaise];

    protected override Move[] GetMoves() => ListedMoves();

    protected override void AddMoves(MoveList list)
    {
        // A settled hand offers no move.
        if (gameOver)
        {
            return;
        }
        // Blinds, gathering, dealing and paying out are made by the table, one step at a time.
        if (precalculatedMoves is not null)
        {
            list.AddRange(precalculatedMoves);
            return;
        }
        // A seat that has matched the bet may check, or open or raise even if that takes its last chips.
        if (bets[act] == bet)
        {
            list.AddRange(bet == 0 ? openMoves : optionMoves);
            return;
        }
        // Facing a bet: nobody raises once the bet has reached 40, nor with fewer chips than the bet plus 10.
        bool canRaise = bet < MAX_RAISE && chips[act] >= bet + BET_SIZE;
        list.AddRange(canRaise ? callOrRaiseMoves : callMoves);
    }
}
