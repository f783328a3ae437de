using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.OhHell;

/// <summary>Plays one card of the hand to the trick.</summary>
public sealed class PlayCard(Card card) : Move
{
    /// <summary>One shared move per card, so that the search builds each identifier once.</summary>
    private static readonly PlayCard[] shared = BuildShared();

    public readonly Card card = card;

    /// <summary>The list of this move alone, for a hand that has no other choice; shared, as nobody writes into it.</summary>
    internal Move[] Alone => alone ??= [this];

    private Move[]? alone;

    protected override string GetMoveID() => "play_" + card;

    public override string PrivateNamePrior => "Play " + card;

    public override string PublicNameAfter => "Play Card";

    public override double MoveOrder => card.GetCode(0);

    /// <summary>The shared move for a card of the deck.</summary>
    internal static PlayCard Of(Card card)
    {
        int index = CardIndex.Of(card);
        return index < 0 ? new PlayCard(card) : shared[index];
    }

    private static PlayCard[] BuildShared()
    {
        var moves = new PlayCard[CardIndex.Size];
        foreach (Card c in CardIndex.Deck)
        {
            moves[CardIndex.Of(c)] = new PlayCard(c);
        }
        return moves;
    }
}
