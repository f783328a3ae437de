using CardTable.Host;
using ismcts;

/// <summary>
/// Base of everything a table shows that follows the game. The table hands every view the whole
/// state when a deal is set up (<see cref="OnInfo"/>) and each applied move (<see cref="OnMove"/>);
/// a view that lets the human act submits moves through <see cref="TryMove"/>. A view must sit
/// under a table: it finds it among its own object and its parents.
/// </summary>
public abstract class Effect : Component
{
    private Gamemode? _gamemode;

    /// <summary>The table above this view, found on first use and kept.</summary>
    public Gamemode Game => _gamemode ??= SceneObject.GetComponentInParent<Gamemode>(includeInactive: true)
        ?? throw new InvalidOperationException($"The view {GetType().Name} on \"{SceneObject.Name}\" sits under no table.");

    /// <summary>The table above this view, or none; for views that may outlive or precede their table.</summary>
    protected Gamemode? GameOrNull => _gamemode ??= SceneObject.GetComponentInParent<Gamemode>(includeInactive: true);

    protected override void OnCreate()
    {
        base.OnCreate();
        Gamemode? game = GameOrNull;
        if (game is null)
        {
            Log.Error($"The view {GetType().Name} on \"{SceneObject.Name}\" sits under no table and cannot follow a game.");
            return;
        }
        game.AddTemporaryEffect(this);
    }

    protected override void OnRemove()
    {
        GameOrNull?.RemoveTemporaryEffect(this);
        base.OnRemove();
    }

    /// <summary>A full refresh from the whole state, without animation. Player is the human's seat, -1 with computers only.</summary>
    public abstract void OnInfo(State state, PixelImage?[] avatars, string[] names, int player);

    /// <summary>
    /// The change made by one applied move. The old state is the table's own copy from before the
    /// move; the new state is the live one, which the next move changes in place, so keep no reference to it.
    /// </summary>
    public abstract void OnMove(State oldState, Move move, State newState, int player, Gamemode.Animate animate);

    /// <summary>
    /// Offers a move of the human. The table refuses what is not legal now or not the human's turn;
    /// a refusal changes nothing. True when the table took the move.
    /// </summary>
    public bool TryMove(string moveId) =>
        Game.Move(moveId, Gamemode.EnforcePerspective.Yes, Gamemode.Animate.Animate, Gamemode.DoTryWaitMove.Yes, Gamemode.DoSaveGame.Yes);

    /// <summary>A full refresh of this view now, when the table has a match going.</summary>
    protected void RequestInfo() => Game.SetupEffect(this);
}

/// <summary>
/// A view of one game's table: it receives the game's own state class (none for a state of another
/// class) and reaches its table as the game's own table class.
/// </summary>
public abstract class Effect<TState, TGamemode> : Effect
    where TState : State
    where TGamemode : Gamemode<TState>
{
    /// <summary>The table as the game's own class; none when the view sits under another game's table.</summary>
    public new TGamemode? Game => base.Game as TGamemode;

    public sealed override void OnInfo(State state, PixelImage?[] avatars, string[] names, int player) =>
        OnInfo(state as TState, avatars, names, player);

    public sealed override void OnMove(State oldState, Move move, State newState, int player, Gamemode.Animate animate) =>
        OnMove(oldState as TState, move, newState as TState, player, animate);

    public abstract void OnMove(TState? oldState, Move move, TState? newState, int player, Gamemode.Animate animate);

    public abstract void OnInfo(TState? state, PixelImage?[] avatars, string[] names, int player);
}
