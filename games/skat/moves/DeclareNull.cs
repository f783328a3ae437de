/*
 * Offers the null game as a move; isHand changes the Bid behind the points in the label, while the
 * identifier is the same either way.
 */
using System.Globalization;
using ismcts;

namespace ismcts_games.Skat;

public sealed class DeclareNull(bool isHand) : Move
{
    private static readonly string[] Comments = ["Null game."];

    public readonly bool isHand = isHand;

    protected override string GetMoveID() => "declare_null";

    public override string PrivateNamePrior =>
        "Declare Null (" + new Bid { isNull = true, isHand = isHand }.GameValue.ToString(CultureInfo.InvariantCulture) + " pts)";

    public override IEnumerable<string> AiComments => Comments;
}
