/*
 * Identifies the move by its card, which also gives its private name and ordering value, while the
 * public name after the move leaves the card out.
 */
using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.GermanWhist;

/// <summary>Plays one card of the hand to the trick.</summary>
public sealed class Play(Card card) : Move
{
    internal static readonly CardMoves<Play> Shared = new(c => new Play(c));

    public readonly Card card = card;

    protected override string GetMoveID() => "play_" + card;

    public override string PrivateNamePrior => "Play " + card;

    public override string PublicNameAfter => "Play card";

    public override double MoveOrder => card.GetCode(0);
}
