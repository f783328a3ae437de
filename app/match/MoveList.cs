using System.Collections;
using CardTable.Host;
using ismcts;

/// <summary>
/// Buttons for the human's legal moves that are not made by tapping a card (bids, passes,
/// declarations and the like). Shown only while the human is to move and has such a move.
/// </summary>
public sealed class MoveList : Effect
{
    // After a computer player's remark the human first gets time to read it.
    private const float CommentDelaySeconds = 2f;

    /// <summary>One move button: a button with a text label among its children.</summary>
    public Template? buttonTemplate;

    /// <summary>Where the move buttons go.</summary>
    public SceneObject? buttonContainer;

    private RoutineHandle? pendingRebuild;

    public override void OnInfo(State state, PixelImage?[] avatars, string[] names, int player) =>
        CheckSetActive(null, null, state, player, Gamemode.Animate.DontAnimate);

    public override void OnMove(State oldState, Move move, State newState, int player, Gamemode.Animate animate) =>
        CheckSetActive(oldState, move, newState, player, animate);

    private void CheckSetActive(State? oldState, Move? move, State state, int perspective, Gamemode.Animate animate)
    {
        ClearButtons();
        StopRoutine(pendingRebuild);
        pendingRebuild = null;
        bool humanToMove = !state.GameOver && perspective == state.CurrentPlayer;
        if (!humanToMove || state.Moves.Any(m => m.IsEnvironmentMove) || !state.Moves.Any(Game.ListMove))
        {
            // Hiding also stops a rebuild still waiting.
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        bool computerSpoke = move is not null && oldState is not null && animate == Gamemode.Animate.Animate
            && move.AiComments.Any() && oldState.CurrentPlayer != perspective;
        pendingRebuild = StartRoutine(Delay(computerSpoke ? CommentDelaySeconds : 0, Rebuild));
    }

    private IEnumerator Delay(float delay, Action callback)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }
        callback();
    }

    /// <summary>Lists the moves legal when it runs, from the table's live state.</summary>
    private void Rebuild()
    {
        ClearButtons();
        State? state = Game.LiveState;
        if (state is null || buttonTemplate is null || buttonContainer is null || Scene is not { } scene)
        {
            return;
        }
        foreach (Move move in state.Moves.Where(Game.ListMove))
        {
            SceneObject button = scene.Instantiate(buttonTemplate, buttonContainer);
            if (button.GetComponentInChildren<Label>(includeInactive: true) is { } label)
            {
                label.Text = move.PrivateNamePrior;
            }
            string moveId = move.MoveID;
            if (button.GetComponentInChildren<Button>(includeInactive: true) is { } clickable)
            {
                clickable.Clicked += () => TryMove(moveId);
            }
        }
    }

    private void ClearButtons()
    {
        if (buttonContainer is null)
        {
            return;
        }
        foreach (SceneObject child in buttonContainer.Children.ToArray())
        {
            child.Destroy();
        }
    }
}
