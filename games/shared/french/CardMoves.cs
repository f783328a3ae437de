using ismcts;

namespace ismcts_games.Shared.French;

/// <summary>
/// One move object per card of the 52, built once, so that the search builds each identifier once
/// instead of once per playout step and a step lists moves without making any.
/// </summary>
public sealed class CardMoves<TMove>
    where TMove : Move
{
    private readonly TMove[] moves = new TMove[CardIndex.Size];
    private readonly Func<Card, TMove> make;

    public CardMoves(Func<Card, TMove> make)
    {
        this.make = make;
        foreach (Card card in CardIndex.Deck)
        {
            moves[CardIndex.Of(card)] = make(card);
        }
    }

    /// <summary>The shared move for a card of the deck; a joker or the empty card gets one of its own.</summary>
    public TMove Of(Card card)
    {
        int index = CardIndex.Of(card);
        return index < 0 ? make(card) : moves[index];
    }
}
