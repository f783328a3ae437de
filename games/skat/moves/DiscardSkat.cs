using ismcts;
using ismcts_games.Shared.AceTen;

namespace ismcts_games.Skat;

/// <summary>Lays one card away after taking the skat. Shares the "play_" form with card play; the two are never legal together.</summary>
public sealed class DiscardSkat(Card card, int order = 0) : Move
{
    public readonly Card card = card;

    /// <summary>Minus the card's sort value; callers that only compare identifiers pass 0.</summary>
    public readonly int order = order;

    protected override string GetMoveID() => "play_" + card;

    public override string PrivateNamePrior => "Discard " + card;

    public override string PublicNameAfter => "Discard card";

    public override double MoveOrder => order;
}
