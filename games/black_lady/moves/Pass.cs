using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.BlackLady;

/// <summary>Puts one card aside for the seat it is passed to; the others see only that a card went.</summary>
public sealed class Pass(Card card) : Move
{
    /// <summary>One shared move per card, so that its identifier is built once for every search.</summary>
    private static readonly Pass[] shared = BuildShared();

    public readonly Card card = card;

    protected override string GetMoveID() => "pass_" + card;

    public override string PrivateNamePrior => "Pass " + card;

    public override string PublicNameAfter => "Pass card";

    public override double MoveOrder => card.GetCode(0);

    /// <summary>The shared move for a card of the deck.</summary>
    internal static Pass Of(Card card)
    {
        int index = CardIndex.Of(card);
        return index < 0 ? new Pass(card) : shared[index];
    }

    private static Pass[] BuildShared()
    {
        var moves = new Pass[CardIndex.Size];
        foreach (Card c in CardIndex.Deck)
        {
            moves[CardIndex.Of(c)] = new Pass(c);
        }
        return moves;
    }
}
