/*
 * Offers one suit as trump; the suit decides the identifier, the label and the spoken line.
 */
using System.Globalization;
using ismcts;
using ismcts_games.Shared.AceTen;

namespace ismcts_games.Skat;

public sealed class DeclareSuit(Suit suit) : Move
{
    public readonly Suit suit = suit;

    private int? baseValue;

    /// <summary>
    /// Computed from a Bid with this trump when the label is first read, then reused.
    /// </summary>
    private int BaseValue => baseValue ??= new Bid { trump = suit }.BaseValue;

    protected override string GetMoveID() => "declare_" + suit;

    public override string PrivateNamePrior =>
        "Declare " + suit + " (base value " + BaseValue.ToString(CultureInfo.InvariantCulture) + ")";

    public override IEnumerable<string> AiComments => [suit + " game."];
}
