using CardTable.Host;
using ismcts;

public sealed partial class ExternalController
{
    private DateTime thinkStartTime;
    private bool thinking;
    private Ismcts? engineBeforeThinking;
    private float lastAiMoveTime = -99999f;

    /// <summary>Game thread: queues the line for the log and for every widget that keeps what it needs.</summary>
    private void OnWrite(string message, string identifier, object[] data)
    {
        lock (lockObject)
        {
            if (!IsCurrentThread)
            {
                return;
            }
            // Taken here, on the game thread, so the record names the engine of exactly this decision.
            Ismcts? engine = game?.CurrentIsmcts;
            dispatch.Enqueue(() => ShowWrite(message, identifier, data, engine));
        }
    }

    private void OnClear()
    {
        lock (lockObject)
        {
            if (IsCurrentThread)
            {
                dispatch.Enqueue(ClearText);
            }
        }
    }

    /// <summary>Game thread: shows the widget for the question and waits for its answer.</summary>
    private string? OnRead(string identifier, object[] data)
    {
        lock (lockObject)
        {
            ThrowIfLeft();
            input = null;
            dispatch.Enqueue(() => ShowRead(identifier, data));
            while (input is null)
            {
                Monitor.Wait(lockObject);
                ThrowIfLeft();
            }
            return input;
        }
    }

    /// <summary>A match the screen has left takes no answers meant for the next one.</summary>
    private void ThrowIfLeft()
    {
        if (!IsCurrentThread)
        {
            throw new OperationCanceledException("The external screen left this match.");
        }
    }

    private void ShowRead(string identifier, object[] data)
    {
        foreach (IExternalInput widget in inputs)
        {
            if (widget.MatchesRead(identifier))
            {
                widget.sceneObject.SetActive(true);
                widget.TryRead(identifier, data);
                return;
            }
        }
    }

    private void ShowWrite(string message, string identifier, object[] data, Ismcts? engine)
    {
        if (identifier == "thinking")
        {
            thinkStartTime = DateTime.Now;
            thinking = true;
            engineBeforeThinking = engine;
        }
        else if (thinking && identifier == "move")
        {
            thinking = false;
            double seconds = (DateTime.Now - thinkStartTime).TotalSeconds;
            if (game is { } match)
            {
                // A decision with a single legal move runs no search: the engine stays the previous one.
                int iterations = engine is not null && engine != engineBeforeThinking ? engine.Iterations : 0;
                double ips = seconds > 0 ? iterations / seconds : 0;
                LastIPS = new GameController.IController.IPS(seconds, iterations, ips, match.Settings.ThrottleLevel);
            }
            lastAiMoveTime = Scene!.Clock.Time;
        }
        else if (identifier is "new_round" or "game_over")
        {
            lastAiMoveTime = Scene!.Clock.Time;
        }
        foreach (IExternalInput widget in inputs)
        {
            widget.TryWrite(message, identifier, data);
        }
        AddText(message);
    }
}
