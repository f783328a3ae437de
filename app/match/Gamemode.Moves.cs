using ismcts;

public partial class Gamemode
{
    private bool? matchOver;

    /// <summary>
    /// The deal is over and no deal follows. Kept until the state next changes, because the undo
    /// button asks every frame and asking the rules means building the next deal.
    /// </summary>
    protected bool MatchOver => matchOver ??= CurrentState is { GameOver: true } state && state.NextRound() is null;

    /// <summary>
    /// Applies one move, or starts the next deal for <see cref="NEXT_ROUND_MOVE_ID"/>. Refuses
    /// (false, nothing changes) while paused, once the deal or the match is over, off the human's
    /// turn when asked to enforce it, and for an identifier that is no legal move now.
    /// </summary>
    public bool Move(string moveId, EnforcePerspective enforcePerspective, Animate animate, DoTryWaitMove tryWaitMove, DoSaveGame saveGame)
    {
        // Background results wait for the pause to end; so do the human's taps.
        if (Paused)
        {
            return false;
        }
        return Apply(moveId, enforcePerspective, animate, tryWaitMove, saveGame);
    }

    private bool Apply(string moveId, EnforcePerspective enforcePerspective, Animate animate, DoTryWaitMove tryWaitMove, DoSaveGame saveGame)
    {
        State? state = CurrentState;
        if (state is null)
        {
            return false;
        }
        // A finished deal waits for the round-over buttons.
        if (moveId == NEXT_ROUND_MOVE_ID && state.GameOver && !MatchOver)
        {
            // Only a step that runs counts: one the fade service drops leaves the deal waiting.
            return RunFaded(() => NextRoundStep(state, tryWaitMove, saveGame));
        }
        // Nothing is played on a finished deal.
        if (state.GameOver)
        {
            return false;
        }
        // The human moves only on the human's turn.
        if (enforcePerspective == EnforcePerspective.Yes && state.CurrentPlayer != Perspective)
        {
            return false;
        }
        // Only a legal move of this moment is played.
        Move? move = state.FindMove(moveId);
        if (move is null)
        {
            return false;
        }

        CancelWaitedMove();
        State before = state.Clone();
        previousStates.Add(new History(before, move.MoveID));
        state.Move(move);
        matchOver = null;
        foreach (Effect effect in AllEffects.ToArray())
        {
            effect.OnMove(before, move, state, Perspective, animate);
        }

        if (!MatchOver)
        {
            if (saveGame == DoSaveGame.Yes)
            {
                SaveGame();
            }
            if (tryWaitMove == DoTryWaitMove.Yes)
            {
                TryWaitMove();
            }
        }
        else
        {
            LogEndGameStats();
        }
        return true;
    }

    /// <summary>Replaces a finished deal by the next one; runs at full black.</summary>
    private void NextRoundStep(State finished, DoTryWaitMove tryWaitMove, DoSaveGame saveGame)
    {
        // Something else rebuilt the table between the request and full black.
        if (!ReferenceEquals(CurrentState, finished) || !finished.GameOver)
        {
            return;
        }
        State? next = finished.NextRound();
        if (next is null)
        {
            return;
        }
        CancelWaitedMove();
        previousStates.Add(new History(finished.Clone(), NEXT_ROUND_MOVE_ID));
        DestroyTemporaryEffects();
        CurrentState = next;
        SetupBaseEffects();
        if (tryWaitMove == DoTryWaitMove.Yes)
        {
            TryWaitMove();
        }
        if (saveGame == DoSaveGame.Yes)
        {
            SaveGame();
        }
    }

    /// <summary>
    /// Runs a step of the whole table behind a fade. True when the step ran or will run at full
    /// black; false when the fade service dropped it because another fade is under way.
    /// </summary>
    private static bool RunFaded(Action step)
    {
        bool ran = false;
        object? fade = FadeTransition.BeginFade(() =>
        {
            ran = true;
            step();
        });
        return ran || fade is not null;
    }
}
