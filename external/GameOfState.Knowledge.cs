using ismcts;

namespace ismcts_external;

public abstract partial class Game<TState>
{
    /// <summary>What every seat knows at the deal's start, then what each engine seat alone was dealt.</summary>
    protected void GetInitialInformation()
    {
        var observed = new List<object[]>();
        var excluded = new List<object[]>();
        var merged = new List<object[]>();
        AskInitialInformationPublic(observed, excluded, merged);
        ApplyPublic(observed, excluded, merged);
        foreach (int p in AiPerspectives)
        {
            ApplyPrivate(p, observed, excluded, merged);
            var ownObserved = new List<object[]>();
            var ownExcluded = new List<object[]>();
            var ownMerged = new List<object[]>();
            AskInitialInformation(p, ownObserved, ownExcluded, ownMerged);
            ApplyPrivate(p, ownObserved, ownExcluded, ownMerged);
        }
        Sample();
    }

    /// <summary>
    /// What the move reveals, publicly and to each engine seat; then a layout in which the move
    /// can be made, whose own legal move object is returned (none after an undo request).
    /// </summary>
    protected Move? GetMoveInformation(Move move)
    {
        var observed = new List<object[]>();
        var excluded = new List<object[]>();
        var merged = new List<object[]>();
        AskMoveInformationPublic(move, observed, excluded, merged);
        ApplyPublic(observed, excluded, merged);
        foreach (int p in AiPerspectives)
        {
            ApplyPrivate(p, observed, excluded, merged);
            var ownObserved = new List<object[]>();
            var ownExcluded = new List<object[]>();
            var ownMerged = new List<object[]>();
            AskMoveInformation(p, move, ownObserved, ownExcluded, ownMerged);
            ApplyPrivate(p, ownObserved, ownExcluded, ownMerged);
        }
        return SampleForMove(move.MoveID);
    }

    /// <summary>Which move a person's seat made, with whatever everybody learned from the question.</summary>
    protected string? GetMoveID()
    {
        var observed = new List<object[]>();
        var excluded = new List<object[]>();
        var merged = new List<object[]>();
        string? moveId = AskMoveID(observed, excluded, merged);
        ApplyPublic(observed, excluded, merged);
        foreach (int p in AiPerspectives)
        {
            ApplyPrivate(p, observed, excluded, merged);
        }
        return moveId;
    }

    /// <summary>
    /// Layouts drawn for one move before it counts as one that no layout allows. The adapters
    /// record what a person's move shows before it is looked for (the card played, the hand a
    /// knock lays down), so a move that can be made is as a rule found in the first layout; the
    /// bound keeps an impossible answer from spinning: it is refused well within a second.
    /// </summary>
    public const int SampleLimit = 20_000;

    /// <summary>Knowledge was applied after the current layout was drawn, so it may contradict it.</summary>
    private bool layoutStale = true;

    /// <summary>
    /// A layout in which the wanted move is legal: the current one while nothing was learned
    /// since it was drawn, else a bounded number of new ones. What the answer itself tells (the
    /// seat held that card) is knowledge applied before, so the layouts drawn here already
    /// honour it. None when an undo is asked for; a move that no layout allows fails the step,
    /// which refuses the answer and asks again.
    /// </summary>
    protected Move? SampleForMove(string? moveId)
    {
        if (moveId is null)
        {
            return null;
        }
        if (!layoutStale && State.FindMove(moveId) is Move current)
        {
            return current;
        }
        for (int attempt = 0; attempt < SampleLimit; attempt++)
        {
            if (undo)
            {
                return null;
            }
            Sample();
            Move? found = State.FindMove(moveId);
            if (found is not null)
            {
                return found;
            }
        }
        throw new InvalidOperationException("No layout allows the move " + moveId + ".");
    }

    /// <summary>A layout consistent with what the engine seats know together; the cached moves were for the old one.</summary>
    protected void Sample()
    {
        DoSampleShared(AiPerspectives);
        State.ClearCache();
        layoutStale = false;
    }

    private void ApplyPublic(List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        layoutStale |= observed.Count + excluded.Count + merged.Count > 0;
        foreach (object[] entry in observed)
        {
            ObservePublic(entry);
        }
        foreach (object[] entry in excluded)
        {
            ExcludePublic(entry);
        }
        foreach (object[] entry in merged)
        {
            MergePublic(entry);
        }
    }

    private void ApplyPrivate(int perspective, List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        layoutStale |= observed.Count + excluded.Count + merged.Count > 0;
        foreach (object[] entry in observed)
        {
            ObservePrivate(perspective, entry);
        }
        foreach (object[] entry in excluded)
        {
            ExcludePrivate(perspective, entry);
        }
        foreach (object[] entry in merged)
        {
            MergePrivate(perspective, entry);
        }
    }
}
