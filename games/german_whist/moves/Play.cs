using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.GermanWhist;

/// <summary>Plays one card of the hand to the trick.</summary>
public sealed class Play(Card card) : Move
{
    /// <summary>One shared move per card, so that the search builds each identifier once.</summary>
    private static readonly Play[] shared = BuildShared();

    public readonly Card card = card;

    /// <summary>The list of this move alone, for a hand that has no other choice; shared, as nobody writes into it.</summary>
    internal Move[] Alone => alone ??= [this];

    private Move[]? alone;

    protected override string GetMoveID() => "play_" + card;

    public override string PrivateNamePrior => "Play " + card;

    public override string PublicNameAfter => "Play card";

    public override double MoveOrder => card.GetCode(0);

    /// <summary>The shared move for a card of the deck.</summary>
    internal static Play Of(Card card)
    {
        int index = CardIndex.Of(card);
        return index < 0 ? new Play(card) : shared[index];
    }

    private static Play[] BuildShared()
    {
        var moves = new Play[CardIndex.Size];
        foreach (Card c in CardIndex.Deck)
        {
            moves[CardIndex.Of(c)] = new Play(c);
        }
        return moves;
    }
}
