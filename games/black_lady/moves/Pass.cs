using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.BlackLady;

/// <summary>Puts one card aside for the seat it is passed to; the others see only that a card went.</summary>
public sealed class Pass(Card card) : Move
{
    internal static readonly CardMoves<Pass> Shared = new(c => new Pass(c));

    public readonly Card card = card;

    protected override string GetMoveID() => "pass_" + card;

    public override string PrivateNamePrior => "Pass " + card;

    public override string PublicNameAfter => "Pass card";

    public override double MoveOrder => card.GetCode(0);
}
