using ismcts;

namespace Conformance;

/// <summary>Checks of what a determinized clone may and may not change.</summary>
public static class Sampling
{
    /// <summary>
    /// Determinizes a clone for the observer and checks that the sample keeps every slot the
    /// observer is sure of, is a layout the deal could hold, and leaves the real deal's knowledge
    /// as it was. Gives the sample.
    /// </summary>
    public static State DeterminizeKeepingKnowledge(GameFixture game, State state, int observer)
    {
        IReadOnlyList<object?> known = game.Known(state, observer);
        State clone = state.Clone();
        clone.Determinize(observer);
        IReadOnlyList<object> layout = game.Layout(clone);
        for (int slot = 0; slot < known.Count; slot++)
        {
            if (known[slot] is not null)
            {
                Assert.Equal(known[slot], layout[slot]);
            }
        }
        Assert.True(game.ConsistentLayout(state, clone), $"{game.Name}: inconsistent layout after determinizing for {observer}");
        // The real position's knowledge must not change by sampling a clone.
        Assert.Equal(known, game.Known(state, observer));
        return clone;
    }

    /// <summary>
    /// Whether one of a few determinizations for the perspective changes what the given view
    /// shows (a hand's cards, say), the visitor seeing every sample drawn.
    /// </summary>
    public static bool DealsAnew<TState, TValue>(TState state, int perspective, Func<TState, IEnumerable<TValue>> view, Action<TState>? eachSample = null, int tries = 10)
        where TState : State
    {
        TValue[] real = [.. view(state)];
        for (int i = 0; i < tries; i++)
        {
            var clone = (TState)state.Clone();
            clone.Determinize(perspective);
            eachSample?.Invoke(clone);
            if (!view(clone).SequenceEqual(real))
            {
                return true;
            }
        }
        return false;
    }
}
