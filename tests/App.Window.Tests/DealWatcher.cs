using CardTable.Host;
using ismcts;

namespace App.Window.Tests;

/// <summary>Keeps the deal the table's views are shown, for the test's questions on the frame thread.</summary>
public sealed class DealWatcher<TState, TGamemode> : Effect<TState, TGamemode>
    where TState : State
    where TGamemode : Gamemode<TState>
{
    public TState? deal;

    public override void OnInfo(TState? state, PixelImage?[] avatars, string[] names, int player) => deal = state;

    public override void OnMove(TState? oldState, Move move, TState? newState, int player, Gamemode.Animate animate) => deal = newState;
}
