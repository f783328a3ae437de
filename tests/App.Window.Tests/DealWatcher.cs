using CardTable.Host;
using ismcts;

namespace App.Window.Tests;

/// <summary>
/// The deal the table's views are shown, for the test's questions on the frame thread. The view
/// that hears of it is made after the table, and the table drops such views with every deal; a
/// watch that kept its first view would see a finished deal for ever once the next one starts
/// (all seats passing, say). So a question asked after a new deal puts a fresh view under the
/// table, which the table shows the running deal at once.
/// </summary>
public sealed class DealWatcher<TState, TGamemode>
    where TState : State
    where TGamemode : Gamemode
{
    private readonly TGamemode table;
    private DealView view;

    /// <summary>Starts to watch the table; make it on the frame thread.</summary>
    public DealWatcher(TGamemode table)
    {
        this.table = table;
        view = Attach();
    }

    /// <summary>The running deal as the views were last shown it; ask on the frame thread.</summary>
    public TState? Deal
    {
        get
        {
            if (view.IsDestroyed)
            {
                view = Attach();
            }
            return view.deal;
        }
    }

    private DealView Attach() => table.SceneObject.AddChild("Watcher").AddComponent<DealView>();

    private sealed class DealView : Effect
    {
        public TState? deal;

        public override void OnInfo(State state, PixelImage?[] avatars, string[] names, int player) => deal = state as TState;

        public override void OnMove(State oldState, Move move, State newState, int player, Gamemode.Animate animate) => deal = newState as TState;
    }
}
