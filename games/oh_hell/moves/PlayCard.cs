/*
 * Identifies the play by card, not slot: OhHell lists these moves from Shared, and SlotInHand
 * finds the mover's slot again when one is made.
 */
using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.OhHell;

/// <summary>Plays one card of the hand to the trick.</summary>
public sealed class PlayCard(Card card) : Move
{
    internal static readonly CardMoves<PlayCard> Shared = new(c => new PlayCard(c));

    public readonly Card card = card;

    protected override string GetMoveID() => "play_" + card;

    public override string PrivateNamePrior => "Play " + card;

    public override string PublicNameAfter => "Play Card";

    public override double MoveOrder => card.GetCode(0);
}
