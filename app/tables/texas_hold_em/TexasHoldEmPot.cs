/*
 * Keeps the pot's chip stack in step with the game: a refresh empties it, and each TakePot move
 * sends the listed winners the chips they gained by it. Other moves leave the stack alone here.
 */
using CardTable.Host;
using ismcts;
using ismcts_games.TexasHoldEm;

/// <summary>The pot: the gathered bets, paid out level by level to each level's winners.</summary>
public sealed class TexasHoldEmPot : Effect<TexasHoldEm, TexasHoldEmGamemode>
{
    public ChipStackBase? stackBase;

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
        if (oldState is null || newState is null || stackBase is null || Game is not { } game || move is not TakePot take)
        {
            return;
        }
        foreach (int winner in take.winners)
        {
            // The share is the winner's chips after the move less those before, so a split needs
            // no arithmetic here: 120 rising to 170 sends 50.
            stackBase.TransferAmount(newState.Chips[winner] - oldState.Chips[winner], game.PlayerChips[winner], animate);
        }
    }
}
