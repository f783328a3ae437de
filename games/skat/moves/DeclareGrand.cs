/*
 * Offers the grand as a move, taking the value in its label from a default Bid, which is neither
 * null nor has a trump suit.
 */
using System.Globalization;
using ismcts;

namespace ismcts_games.Skat;

public sealed class DeclareGrand : Move
{
    private static readonly string[] Comments = ["Grand game."];

    /// <summary>
    /// Null until the label is first asked for, then kept.
    /// </summary>
    private int? baseValue;

    private int BaseValue => baseValue ??= default(Bid).BaseValue;

    protected override string GetMoveID() => "declare_grand";

    public override string PrivateNamePrior =>
        "Declare Grand (base value " + BaseValue.ToString(CultureInfo.InvariantCulture) + ")";

    public override IEnumerable<string> AiComments => Comments;
}
