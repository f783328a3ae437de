using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.BlackLady;

/// <summary>Turns a clone into one layout the observer thinks possible, known to every seat from then on.</summary>
public sealed partial class BlackLady
{
    /// <summary>
    /// Deals the hidden cards from what the seat knows (any other perspective: from what all
    /// know, so even the mover's own hand is dealt anew), then lets every observer know that layout.
    /// </summary>
    protected override void MakeDeterminization(int perspective)
    {
        Cards = knowledge.Draw(perspective, PLAYERS);
    }
}
