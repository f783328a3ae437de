/// <summary>
/// Draws the cards of one family: it names a card by its rank and suit, and gives a card's picture
/// that card's face (a blank card leaves the picture as it is).
/// </summary>
public interface ICardFace<TSuit, TRank, TCard>
{
    static abstract TCard Named(TRank rank, TSuit suit);

    void SetCard(TCard card);

    /// <summary>The picture this face is drawn on.</summary>
    CardEffectBase? CardBase { get; }
}
