namespace ismcts_games.Shared.French;

/// <summary>Numbers the 52 cards by their compact code, to look up per-card tables without hashing.</summary>
public static class CardIndex
{
    public const int Size = 64;

    public static readonly Card[] Deck = Card.GetDeck(0, 0);

    /// <summary>The card's place in the tables, or -1 for a card that is no part of the 52.</summary>
    public static int Of(Card card)
    {
        // A joker's code has empty rank bits and the empty card none at all.
        uint code = (uint)card.GetCode(0);
        return code < Size && (code & 15) != 0 ? (int)code : -1;
    }
}
