using ismcts;
using ismcts_games.Shared.Tarot;

namespace ismcts_games.FrenchTarot;

/// <summary>
/// Lays one card aside into the new chien. Plain cards go face down; a trump, laid aside only
/// when nothing else may be, is shown (<see cref="show"/>).
/// </summary>
public sealed class DiscardChien(Card card, bool show) : Move
{
    /// <summary>One shared move per card and visibility, so each identifier is built once.</summary>
    private static readonly DiscardChien[] shared = BuildShared();

    public readonly bool show = show;
    public readonly Card card = card;

    protected override string GetMoveID() => "discard_" + card + (show ? "_True" : "_False");

    public override string PrivateNamePrior => "Discard " + card;

    public override string PublicNameAfter => "Discard card";

    public override double MoveOrder => card.GetCode(0);

    internal static DiscardChien Of(Card card, bool show)
    {
        int index = CardIndex.Of(card);
        return index < 0 ? new DiscardChien(card, show) : shared[2 * index + (show ? 1 : 0)];
    }

    private static DiscardChien[] BuildShared()
    {
        var moves = new DiscardChien[2 * CardIndex.Size];
        for (int i = 0; i < CardIndex.Size; i++)
        {
            moves[2 * i] = new DiscardChien(CardIndex.Deck[i], false);
            moves[2 * i + 1] = new DiscardChien(CardIndex.Deck[i], true);
        }
        return moves;
    }
}
