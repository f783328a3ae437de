/*
 * Holds one suit and builds the move's identifier, prompt and spoken comment from its name.
 */
using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.CallAceWhist;

/// <summary>Names the trump suit.</summary>
public sealed class DeclareTrump(Suit suit) : Move
{
    public readonly Suit suit = suit;

    /// <summary>
    /// Suit.Hearts gives "declare_trump_Hearts", so the identifiers differ by suit.
    /// </summary>
    protected override string GetMoveID() => "declare_trump_" + suit;

    public override string PrivateNamePrior => "Declare " + suit + " as Trump";

    public override IEnumerable<string> AiComments => ["The trump suit is " + suit];
}
