using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.NuukRummy;

/// <summary>
/// Lays a card face up on the seat's own pile. <see cref="heuristic"/> only steers playouts
/// towards throwing deadwood and is no part of the identifier.
/// </summary>
public sealed class Discard(Card card, double heuristic) : Move
{
    internal const double DeadwoodWeight = 1.0;
    internal const double MeldedWeight = 0.05;

    /// <summary>One shared move per card and weight, so that identifiers are built once for every search.</summary>
    private static readonly CardMoves<Discard> melded = new(c => new Discard(c, MeldedWeight));

    private static readonly CardMoves<Discard> deadwood = new(c => new Discard(c, DeadwoodWeight));

    public readonly Card card = card;
    public readonly double heuristic = heuristic;

    protected override string GetMoveID() => "discard_" + card;

    public override string PrivateNamePrior => "Discard " + card;

    public override string PublicNameAfter => "Discard card";

    public override double Heuristic => heuristic;

    public override double MoveOrder => card.GetCode(0);

    internal static Discard Of(Card card, bool isDeadwood) => (isDeadwood ? deadwood : melded).Of(card);
}
