using CardTable.Host;
using ismcts;
using ismcts_games.TexasHoldEm;

/// <summary>The chips in front of one seat; each blind, bet, call and raise sends some to the seat's bet.</summary>
public sealed class TexasHoldEmChips : Effect<TexasHoldEm, TexasHoldEmGamemode>
{
    public ChipStackBase? stackBase;

    /// <summary>The seat whose chips these are (template value).</summary>
    public int perspective;

    public override void OnInfo(TexasHoldEm? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is null || stackBase is null)
        {
            return;
        }
        stackBase.Setup(TexasHoldEmTable.ChipUnit, TexasHoldEmTable.ChipPrefix, "");
        stackBase.SetAmount(state.Chips[perspective], true);
    }

    public override void OnMove(TexasHoldEm? oldState, Move move, TexasHoldEm? newState, int player, Gamemode.Animate animate)
    {
        if (oldState is null || newState is null || stackBase is null || Game is not { } game)
        {
            return;
        }
        // Only the seat that put chips in sees them move; the others transfer nothing.
        if (move is Raise or Bet or Call or BigBlind or SmallBlind)
        {
            stackBase.TransferAmount(newState.Bets[perspective] - oldState.Bets[perspective], game.BetChips[perspective], animate);
        }
    }
}
