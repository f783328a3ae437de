using CardTable.Host;
using ismcts;
using ismcts_games.TexasHoldEm;

/// <summary>One seat's bet of the current betting round; gathered into the pot when the round closes.</summary>
public sealed class TexasHoldEmBets : Effect<TexasHoldEm, TexasHoldEmGamemode>
{
    public ChipStackBase? stackBase;

    /// <summary>The seat whose bet this is (template value).</summary>
    public int perspective;

    public override void OnInfo(TexasHoldEm? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (stackBase is null)
        {
            return;
        }
        stackBase.Setup(TexasHoldEmTable.ChipUnit, TexasHoldEmTable.ChipPrefix, "");
        stackBase.SetAmount(0, true);
    }

    public override void OnMove(TexasHoldEm? oldState, Move move, TexasHoldEm? newState, int player, Gamemode.Animate animate)
    {
        if (oldState is null || stackBase is null || Game is not { Pot: { } pot })
        {
            return;
        }
        if (move is GatherPot)
        {
            stackBase.TransferAmount(oldState.Bets[perspective], pot, animate);
        }
    }
}
