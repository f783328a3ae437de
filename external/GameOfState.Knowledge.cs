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
    /// Draws layouts until the wanted move is legal: a card a seat played becomes legal once a
    /// layout gives that seat the card. Ends early, with none, when an undo is asked for.
    /// </summary>
    protected Move? SampleForMove(string? moveId)
    {
        if (moveId is null)
        {
            return null;
        }
        while (true)
        {
            Sample();
            Move? found = State.FindMove(moveId);
            if (found is not null)
            {
                return found;
            }
            if (undo)
            {
                return null;
            }
        }
    }

    /// <summary>A layout consistent with what the engine seats know together; the cached moves were for the old one.</summary>
    protected void Sample()
    {
        DoSampleShared(AiPerspectives);
        State.ClearCache();
    }

    private void ApplyPublic(List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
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
