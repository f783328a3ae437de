using System.Globalization;
using ismcts;
using ismcts_games.Shared.AceTen;

namespace ismcts_games.Skat;

public sealed class PlayCard(Card card, int order = 0) : Move
{
    public readonly Card card = card;

    /// <summary>Minus the card's sort value; callers that only compare identifiers pass 0.</summary>
    public readonly int order = order;

    protected override string GetMoveID() => "play_" + card;

    public override string PrivateNamePrior =>
        "Play " + card + " (" + card.rank.GetPointValue().ToString(CultureInfo.InvariantCulture) + " pts)";

    public override double MoveOrder => order;
}
