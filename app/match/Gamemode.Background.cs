using CardTable.Host;
using ismcts;

public partial class Gamemode
{
    // Long enough for the human to see whose turn it is before a computer plays its only card.
    private const double OnlyMoveWaitSeconds = 0.5;

    /// <summary>The move to play when the pending task fails or brings back nothing usable.</summary>
    private string? waitedMoveFallback;

    protected override void OnFrame()
    {
        base.OnFrame();
        OrbTask<string>? task = waitedMove;
        if (task is null || Paused)
        {
            return;
        }
        if (task.Completed)
        {
            if (task.Result is { } moveId && Move(moveId, EnforcePerspective.No, Animate.Animate, DoTryWaitMove.Yes, DoSaveGame.Yes))
            {
                return;
            }
            Log.Error($"{GameID}: the background move \"{task.Result}\" is not legal now; playing \"{waitedMoveFallback}\" instead.");
            PlayFallback(task);
            return;
        }
        if (task.Failed)
        {
            Log.Error($"{GameID}: the background move failed ({task.Error?.Message}); playing \"{waitedMoveFallback}\" instead.");
            PlayFallback(task);
        }
    }

    private void PlayFallback(OrbTask<string> task)
    {
        string? fallback = waitedMoveFallback;
        // Whatever happens, this task is done with: a turn must never wait on it again.
        if (ReferenceEquals(waitedMove, task))
        {
            waitedMove = null;
        }
        if (fallback is null || !Move(fallback, EnforcePerspective.No, Animate.Animate, DoTryWaitMove.Yes, DoSaveGame.Yes))
        {
            Log.Error($"{GameID}: no move could be played for seat {CurrentState?.CurrentPlayer}.");
        }
    }

    /// <summary>Starts the next background move: an environment move after its wait, or a computer player's search.</summary>
    private void TryWaitMove()
    {
        if (waitedMove is { Running: true })
        {
            return;
        }
        State? state = CurrentState;
        // A finished deal waits for the next round; a finished match for the game-over buttons.
        if (state is null || state.GameOver)
        {
            return;
        }
        Move? environment = state.Moves.FirstOrDefault(m => m.IsEnvironmentMove);
        if (environment is not null)
        {
            waitedMove = EnvironmentThread(environment);
            waitedMoveFallback = environment.MoveID;
            return;
        }
        // The human's turn: the human moves.
        if (state.CurrentPlayer == Perspective)
        {
            return;
        }
        if (Difficulty is null)
        {
            Log.Error($"{GameID}: a computer player is to move but the match has no difficulty.");
            return;
        }
        waitedMove = AIThread(state);
        waitedMoveFallback = state.Moves[0].MoveID;
    }

    /// <summary>
    /// A computer player's decision on its own thread. Everything it touches is made here, on the
    /// frame thread: its own copy of the deal, its own engine and its budget.
    /// </summary>
    private OrbTask<string> AIThread(State state)
    {
        var engine = new Ismcts();
        State clone = state.Clone();
        IsmctsSettings settings = Difficulty!.GetSettings(GetAISettings(clone), clone.CurrentPlayer, Seed);
        Move[] moves = clone.Moves;
        string firstLegal = moves[0].MoveID;
        string? onlyPublic = moves.Length == 1 && IsOnlyMovePublic(clone, moves[0]) ? moves[0].MoveID : null;
        var cancelled = new CancelFlag();
        string gameId = GameID;

        return new OrbTask<string>(
            () =>
            {
                if (onlyPublic is not null)
                {
                    MatchClock.Wait(OnlyMoveWaitSeconds, cancelled.IsSet);
                    return onlyPublic;
                }
                if (cancelled.IsSet())
                {
                    return firstLegal;
                }
                // The token reaches the search however soon after this check the cancel comes.
                Move[]? ranked = engine.Search(clone, settings, cancelled.Token);
                LastIPS = new GameController.IController.IPS(engine.TotalTime, engine.Iterations, engine.IPS, settings.ThrottleLevel);
                if (ranked is null || ranked.Length == 0)
                {
                    if (!cancelled.IsSet())
                    {
                        Log.Error($"{gameId}: the search returned no move; playing the first legal move \"{firstLegal}\".");
                    }
                    return firstLegal;
                }
                return ranked[0].MoveID;
            },
            cancelled.Set);
    }

    /// <summary>Waits the environment move's own time on a thread of its own, then hands the move back.</summary>
    private static OrbTask<string> EnvironmentThread(Move environment)
    {
        var cancelled = new CancelFlag();
        double waitSeconds = environment.EnvironmentMoveWaitTime;
        string moveId = environment.MoveID;
        return new OrbTask<string>(
            () =>
            {
                MatchClock.Wait(waitSeconds, cancelled.IsSet);
                return moveId;
            },
            cancelled.Set);
    }

    private void CancelWaitedMove()
    {
        waitedMove?.Cancel();
        waitedMove = null;
        waitedMoveFallback = null;
    }

    /// <summary>A flag the frame thread sets and a background wait polls or hands to the search.</summary>
    private sealed class CancelFlag
    {
        private readonly CancellationTokenSource source = new();

        public CancellationToken Token => source.Token;

        public void Set() => source.Cancel();

        public bool IsSet() => source.IsCancellationRequested;
    }
}
