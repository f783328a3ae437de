using ismcts;

namespace ismcts_external;

public abstract partial class Game<TState>
{
    private const string FailureText = "Something went wrong... Did you input something wrong?";

    /// <summary>
    /// One step of the match. A step that fails is rolled back to where it began, so the same
    /// question comes again; no failure leaves the step loop.
    /// </summary>
    public override void Iterate()
    {
        if (GameOver)
        {
            return;
        }
        TState? backup = history.Count > 0 ? (TState)State.Clone() : null;
        List<string>? logBackup = chatHistory.Count > 0 ? [.. chatHistory.Peek()] : null;
        try
        {
            Step();
        }
        catch (Exception e) when (e is not (ThreadInterruptedException or OperationCanceledException))
        {
            // Interrupts and cancellations are how the screen ends the game thread, not failures.
            Rollback(backup, logBackup);
        }
    }

    private void Step()
    {
        if (history.Count == 0)
        {
            AddNewGame(NewState());
        }
        if (undo)
        {
            ProcessUndo();
            return;
        }
        Snapshot();
        if (!State.GameOver && State.Moves.Length > 0)
        {
            Sample();
            Move? move = ChooseMove();
            // No move was made: this step and the one before it are taken back.
            if (move is null)
            {
                Undo();
                return;
            }
            int mover = State.CurrentPlayer;
            string name = Ai[mover] ? PrivateMoveName(move) : PublicMoveName(move);
            LogHistory(Names[mover] + (move.IsEnvironmentMove ? " (Environment)" : string.Empty) + ": " + name + "\n", "move");
            Move legal = GetMoveInformation(move) ?? move;
            State.Move(legal);
            return;
        }
        TState? next = (TState?)State.NextRound();
        if (next is not null)
        {
            LogHistory("New round.\n", "new_round");
        }
        else
        {
            LogHistory("Game over. Press enter to start over.\n", "game_over");
        }
        AddNewGame(next);
    }

    /// <summary>Environment moves come first, then the engine's search, then the person's answer.</summary>
    private Move? ChooseMove()
    {
        foreach (Move candidate in State.Moves)
        {
            if (candidate.IsEnvironmentMove)
            {
                return candidate;
            }
        }
        if (Ai[State.CurrentPlayer])
        {
            Write("Thinking... ", "thinking");
            if (State.Moves.Length == 1)
            {
                return State.Moves[0];
            }
            var engine = new Ismcts();
            CurrentIsmcts = engine;
            Move[]? ranked = engine.Search(State, Settings);
            if (ranked is null || ranked.Length == 0)
            {
                throw new InvalidOperationException("The search returned no move.");
            }
            return State.FindMove(ranked[0].MoveID) ?? ranked[0];
        }
        string? moveId = GetMoveID();
        Write("Processing... ", "processing");
        return SampleForMove(moveId);
    }

    /// <summary>Takes back the step in progress and the one completed before it, then replays the log.</summary>
    private void ProcessUndo()
    {
        Clear();
        WriteLine("Undo!", string.Empty);
        layoutStale = true;
        history.Pop();
        chatHistory.Pop();
        if (history.Count > 0)
        {
            history.Pop();
        }
        if (chatHistory.Count > 0)
        {
            chatHistory.Pop();
        }
        foreach (List<string> lines in chatHistory.Reverse())
        {
            foreach (string line in lines)
            {
                WriteLine(line, string.Empty);
            }
        }
        undo = false;
    }

    /// <summary>
    /// Puts back the state the failed step began from, on top of the entry that already holds
    /// it; a later undo relies on that copy.
    /// </summary>
    private void Rollback(TState? backup, List<string>? logBackup)
    {
        Clear();
        WriteLine(FailureText, "exception");
        layoutStale = true;
        if (history.Count > 0)
        {
            history.Pop();
        }
        if (chatHistory.Count > 0)
        {
            chatHistory.Pop();
        }
        if (backup is not null)
        {
            history.Push(backup);
            chatHistory.Push(logBackup ?? []);
        }
    }

    /// <summary>Starts a round: its state, a clean log, clean knowledge and what the engine seats are dealt.</summary>
    protected void AddNewGame(TState? state)
    {
        history.Push(state);
        if (state is null)
        {
            return;
        }
        chatHistory.Push([]);
        CleanPublicInformationSet();
        foreach (int p in AiPerspectives)
        {
            CleanPrivateInformationSet(p);
        }
        GetInitialInformation();
    }

    /// <summary>The step works on a copy, so the entry below keeps the state from before the step.</summary>
    protected void Snapshot()
    {
        history.Push((TState)State.Clone());
        chatHistory.Push([]);
    }

    protected void LogHistory(string str, string id, params object[] objs)
    {
        WriteLine(str, id, objs);
        chatHistory.Peek().Add(str);
    }
}
