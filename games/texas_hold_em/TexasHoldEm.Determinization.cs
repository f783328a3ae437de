using ismcts_games.Shared.French;

namespace ismcts_games.TexasHoldEm;

/// <summary>Turns a clone into one layout the observer thinks possible, known to every seat from then on.</summary>
public sealed partial class TexasHoldEm
{
    /// <summary>
    /// Deals the 13 slots from what the seat knows (any other perspective: from what all know, so
    /// even the mover's own hole cards are dealt anew), then lets every observer know that layout.
    /// </summary>
    protected override void MakeDeterminization(int perspective)
    {
        Cards = knowledge.Draw(perspective, PLAYERS);
    }
}
