using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.CallAceWhist;

/// <summary>Calls an ace: whoever holds it is the declarer's partner, known once it is played.</summary>
public sealed class DeclareAce(Suit suit) : Move
{
    public readonly Suit suit = suit;

    protected override string GetMoveID() => "declare_ace_" + suit;

    public override string PrivateNamePrior => "Declare Ace of " + suit + " as Partner";

    public override IEnumerable<string> AiComments => ["My partner is the Ace of " + suit];
}
